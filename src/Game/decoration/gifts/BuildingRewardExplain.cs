/*
 * Instantiates the bubble under the given parent, writes the remaining count into its tip and adds
 * a node for each reward; the caller then places, shows and later destroys it.
 */
namespace Game;

/// <summary>The bubble under a gift: what is inside, and how many slots are left until then.</summary>
public sealed class BuildingRewardExplain : AnimatedUIPanel
{
    public const string Address = "Building/BuildingRewardExplain.prefab";

    private const int CrowdedFrom = 4;
    private const float RoomySpacing = 16;

    public static BuildingRewardExplain Create(int remainCount, IReadOnlyList<RewardCfg> rewards, Entity parent)
    {
        var bubble = TLAddressableUtil.InstantiatePrefab<BuildingRewardExplain>(Address, parent)!;
        bubble.FindText("TipText").TextString = TextUtility.GetUIText("BrushAlert_RewardTip", $"<color=#FB2666FF>{remainCount}</color>");

        var row = bubble.Need<HorizontalLayoutGroup>("RewardItems");
        // Three rewards stand 16 apart; from four on the gap drops to 0.
        row.Spacing = rewards.Count < CrowdedFrom ? RoomySpacing : 0;
        foreach (var reward in rewards)
            BuildingRewardNode.Create(reward, row.Entity);
        return bubble;
    }
}
