namespace Game;

/// <summary>The race's size and prizes.</summary>
public static class RaceConstant
{
    public const int RaceLevelStart = 17;

    /// <summary>The home button shows, still locked, from this level.</summary>
    public const int PreviewLevel = 16;

    /// <summary>The levels from start to goal.</summary>
    public const int Length = 14;

    public const int RacerCount = 5;

    public static RewardCfg GetRewardCfg(int rank, RaceChallengeType type) => (rank, type) switch
    {
        (1, RaceChallengeType.IntervalRace2) => RewardCfg.CreateWithCoin(200),
        (1, RaceChallengeType.IntervalRace3) => RewardCfg.CreateWithCoin(300),
        (1, RaceChallengeType.ChampionRace) => RewardCfg.CreateWithCoin(600),
        (2, _) => RewardCfg.Create(RewardBaseType.UnlimitedMainLife, 10),
        (3 or 4 or 5, _) => RewardCfg.Create(RewardBaseType.UnlimitedMainLife, 5),
        _ => RewardCfg.CreateWithCoin(100),
    };
}
