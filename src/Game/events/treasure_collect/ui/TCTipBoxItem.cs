namespace Game;

/// <summary>One reward of a box, as a row of the box's bubble.</summary>
public sealed class TCTipBoxItem : TLNode
{
    public const string Address = "TCPrefabs/TCTipBoxItem.prefab";

    private static readonly Vector2 IconSize = new(90, 87);
    private const float IconScale = 1.4f;

    public static TCTipBoxItem? Create(RewardCfg reward, Entity parent)
    {
        var row = TLAddressableUtil.InstantiatePrefab<TCTipBoxItem>(Address, parent);
        row?.Init(reward);
        return row;
    }

    /// <summary>A booster's count after an "x", coins bare, and anything timed in minutes.</summary>
    public static string GetIconCount(RewardCfg reward) => reward.Type switch
    {
        RewardType.Booster => $"x{reward.Num}",
        RewardType.Base when reward.IsCoin() => TLString.ToString(reward.Num),
        RewardType.Base or RewardType.UnlimitedBooster => DateUtility.MinutesToRewardFormat(reward.Num),
        _ => "",
    };

    private void Init(RewardCfg reward)
    {
        var icon = this.FindImg("Icon");
        icon.AtlasName = TCIcons.GetIconSource(reward);
        icon.Entity.Rect!.Size = IconSize;
        icon.Scale = IconScale;
        this.FindText("Number").TextString = GetIconCount(reward);
    }
}
