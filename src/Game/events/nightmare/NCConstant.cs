using static Game.RewardCfg;

namespace Game;

/// <summary>The nightmare challenge's calendar, its three stages and their boxes.</summary>
public static class NCConstant
{
    /// <summary>The challenge opens above this main level.</summary>
    public const int NCLevelStart = 55;

    public const int NCMaxRound = 6;
    public const int StageCount = 3;

    // The last level of each stage.
    public const int NCStage1 = 3;
    public const int NCStage2 = 8;
    public const int NCStage3 = 13;

    // A second short, so that the countdowns never show the full number of days.
    public const int OpenSeconds = 3 * DateUtility.SecondsOneDay - 1;
    public const int ClosedSeconds = 4 * DateUtility.SecondsOneDay - 1;

    public static IReadOnlyList<RewardCfg> Reward1 { get; } = [Create(BoosterID.Rocket, 1), Create(BoosterID.Dice, 1)];

    public static IReadOnlyList<RewardCfg> Reward2 { get; } =
        [Create(BoosterID.Bomb, 1), Create(BoosterID.Propeller, 1), Create(BoosterID.Hammer, 1)];

    public static IReadOnlyList<RewardCfg> Reward3 { get; } =
    [
        Create(BoosterID.Rocket, 1),
        Create(BoosterID.Bomb, 1),
        Create(BoosterID.Propeller, 1),
        Create(BoosterID.CrossHammer, 1),
        Create(BoosterID.Bucket, 1),
        Create(RewardBaseType.UnlimitedMainLife, 30),
    ];

    public static int GetStage(int level) => level <= NCStage1 ? 1 : level <= NCStage2 ? 2 : 3;

    public static int GetStageMinLevel(int stage) => stage > 1 ? GetStageMaxLevel(stage - 1) + 1 : 1;

    public static int GetStageMaxLevel(int stage) => stage switch
    {
        3 => NCStage3,
        2 => NCStage2,
        _ => NCStage1,
    };

    public static IReadOnlyList<RewardCfg> GetRewardCfgs(int stage) => stage switch
    {
        3 => Reward3,
        2 => Reward2,
        _ => Reward1,
    };
}
