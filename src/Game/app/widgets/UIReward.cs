/*
 * Fills a reward prefab from a RewardCfg: Create instantiates it and passes it to Init, which sets
 * the icon, the count or duration text and the endless mark.
 */
namespace Game;

/// <summary>One reward as an icon over its count or its duration.</summary>
public sealed class UIReward : TLNode
{
    public const string Address = "Common/UIReward.prefab";

    public static UIReward? Create(RewardCfg reward)
    {
        var widget = TLAddressableUtil.InstantiatePrefab<UIReward>(Address);
        widget?.Init(reward);
        return widget;
    }

    /// <summary>
    /// Without a BaseType the booster picks the number, so Rocket gives "Common-Reward-21";
    /// otherwise SubType does. When neither yields a number, the name is empty.
    /// </summary>
    public static string GetIconSource(RewardCfg reward) =>
        (reward.BaseType is null ? BoosterIconNumber(reward.BoosterID) : reward.SubType) is { } number ? $"Common-Reward-{number}" : "";

    public void Init(RewardCfg reward)
    {
        this.FindImg("Icon").AtlasName = GetIconSource(reward);
        // A null BaseType passes the second test, so an UnlimitedBooster without one still shows
        // the image.
        var isEndless = reward.Type != RewardType.Booster && reward.BaseType is not (RewardBaseType.Double or RewardBaseType.UnlimitedMainLife);
        this.FindImg("CountBg/Img").Active = isEndless;
        this.FindText("CountBg/CountText").TextString = reward.Type switch
        {
            RewardType.UnlimitedBooster => $"{DateUtility.MinutesToRewardFormat(reward.Num)} ",
            RewardType.Booster => $"x{reward.Num}",
            RewardType.Base => DateUtility.MinutesToRewardFormat(reward.Num),
            _ => "",
        };
        // Runs last, since the image's visibility and the text set above both affect this layout.
        Layout.Rebuild(Entity.Need("CountBg"));
    }

    private static int? BoosterIconNumber(BoosterID booster) => booster switch
    {
        BoosterID.Rocket => 21,
        BoosterID.Bomb => 22,
        BoosterID.Propeller => 23,
        BoosterID.Hammer => 31,
        BoosterID.CrossHammer => 32,
        BoosterID.Dice => 33,
        BoosterID.Bucket => 34,
        _ => null,
    };
}
