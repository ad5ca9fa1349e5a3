namespace Game;

/// <summary>How the pass draws a reward: its sprite, and the amount under it.</summary>
public static class DreamPassIcons
{
    public static string Of(RewardCfg reward) => reward switch
    {
        { BaseType: RewardBaseType.Coin } => "Common-Reward-Money",
        { Type: RewardType.Base } => $"Common-Reward-{reward.SubType}",
        _ => RewardItem.GetBoosterIcon(reward.SubType),
    };

    /// <summary>Minutes of unlimited use or of double rewards, which read as a time and not as a count.</summary>
    public static bool IsTimed(RewardCfg reward) => reward.IsUnlimited() || reward.BaseType == RewardBaseType.Double;

    /// <summary>Coins as the bare number, minutes with their short unit, anything else after an "x".</summary>
    public static string AmountOf(RewardCfg reward) =>
        reward.IsCoin() ? TLString.ToString(reward.Num) : IsTimed(reward) ? DateUtility.MinutesShort(reward.Num) : $"x{reward.Num}";
}
