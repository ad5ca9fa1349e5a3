using static Game.BoosterID;

namespace Game;

/// <summary>When the win streak opens, and the free boosters that it brings to a level.</summary>
public static class StreakWinConstant
{
    public const int StreakWinLevelStart = 15;

    private static readonly IReadOnlyList<RewardCfg>[] Rewards =
    [
        OneOfEach(BoosterID.Single),
        OneOfEach(Rocket, BoosterID.Single),
        OneOfEach(Rocket, Bomb, BoosterID.Single),
        OneOfEach(Rocket, Bomb, BoosterID.Single, Step),
        OneOfEach(Rocket, Bomb, Propeller, BoosterID.Single, Step),
    ];

    /// <summary>Null without a streak.</summary>
    public static IReadOnlyList<RewardCfg>? GetRewards(StreakWinType streak) => Rewards.ElementAtOrDefault((int)streak - 1);

    private static RewardCfg[] OneOfEach(params BoosterID[] boosters) =>
        [.. boosters.Select(booster => RewardCfg.Create(booster, 1))];
}
