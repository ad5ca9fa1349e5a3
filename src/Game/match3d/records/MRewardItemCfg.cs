namespace Game;

/// <summary>The box for winning level <paramref name="ID"/>, at the end of a stage of <paramref name="PassNum"/> levels.</summary>
public sealed record MRewardItemCfg(int ID, int BoxID, int PassNum, IReadOnlyList<RewardCfg> Rewards);
