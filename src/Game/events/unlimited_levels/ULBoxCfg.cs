namespace Game;

/// <summary>One filling of a box of the unlimited levels, and its <paramref name="Cost"/> in keys.</summary>
public sealed record ULBoxCfg(int ID, ULRewardIndex Index, int Cost, IReadOnlyList<RewardCfg> Rewards);
