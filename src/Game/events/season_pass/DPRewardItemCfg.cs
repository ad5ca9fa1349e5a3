namespace Game;

/// <summary>One level of the season pass. <paramref name="Cost"/> is the season's medal total at which it is reached.</summary>
public sealed record DPRewardItemCfg(
    int ID, int Cost, IReadOnlyList<RewardCfg> NormalRewards, IReadOnlyList<RewardCfg> AdvancedRewards)
{
    public IReadOnlyList<RewardCfg> GetRewards(bool isNormal) => isNormal ? NormalRewards : AdvancedRewards;

    /// <summary>Several rewards on one card are shown as a box.</summary>
    public bool IsBoxReward(bool isNormal) => GetRewards(isNormal).Count > 1;
}
