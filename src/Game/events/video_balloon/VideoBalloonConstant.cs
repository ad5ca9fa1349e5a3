using static Game.RewardCfg;

namespace Game;

/// <summary>How often the video balloon comes, and its prizes, which are all equally likely.</summary>
public static class VideoBalloonConstant
{
    public const int DailyLimitWithBalloonShow = 10;

    public static IReadOnlyList<RewardCfg> Rewards { get; } =
    [
        Create(BoosterID.Rocket, 1),
        Create(BoosterID.Bomb, 1),
        Create(BoosterID.Propeller, 1),
        Create(BoosterID.Dice, 1),
        Create(BoosterID.Bucket, 1),
        Create(RewardBaseType.MainLife, 1),
        Create(RewardBaseType.MainLife, 5),
        Create(RewardBaseType.UnlimitedMainLife, 5),
    ];
}
