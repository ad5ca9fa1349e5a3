/*
 * Refills one bubble with a row of reward items, then places it and shifts it onto the screen by
 * its measured width.
 */
namespace Game;

/// <summary>A bubble that lists what is inside a box.</summary>
public sealed class CommonTipBox : TipBubble
{
    public const string Address = "Common/CommonTipBox.prefab";
    public const string ItemAddress = "Common/CommonTipBoxItem.prefab";

    private const float PointerMargin = 64;

    public static CommonTipBox? Create() => TLAddressableUtil.InstantiatePrefab<CommonTipBox>(Address);

    public void UpdateRewardsInfo(IEnumerable<RewardCfg> rewards, Entity parentsTrans, Vector2 position, float scaleWithPaid, float offsetY)
    {
        Init(false);
        var row = Entity.Need("Bg");
        // Takes the first child until none is left, so each must leave the row at once or the loop
        // would not end.
        while (row.Children is [var old, ..])
            old.DestroyNow();
        foreach (var reward in rewards)
            RewardItem.Create(ItemAddress, reward)?.Entity.SetParent(row);

        PlaceAt(parentsTrans, position, scaleWithPaid, offsetY);
        // Runs last: the width depends on the new items, and the shift on the position just set.
        CheckBubbleInScreen(row.Need<LayoutGroup>().Measure(Axis.Horizontal), PointerMargin);
    }
}
