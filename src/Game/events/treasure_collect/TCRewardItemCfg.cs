namespace Game;

/// <summary>One step of a treasure track. <paramref name="Cost"/> is the window's item total at which it is complete.</summary>
public sealed record TCRewardItemCfg(int ID, int Cost, IReadOnlyList<RewardCfg> Rewards)
{
    /// <summary>The step's reward, when it has just one.</summary>
    public RewardCfg? GetRewardCfg() => Rewards is [var only] ? only : null;

    public bool IsBox() => Rewards.Count > 1 || IsBigBox();

    public bool IsBigBox() => Rewards is [{ BaseType: RewardBaseType.Coin, Num: TCConstant.BigBoxCoins }, ..];

    public bool IsCoinReward() => GetRewardCfg()?.BaseType == RewardBaseType.Coin;

    public bool IsDouble() => GetRewardCfg()?.BaseType == RewardBaseType.Double;
}
