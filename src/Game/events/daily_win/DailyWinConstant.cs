using static Game.RewardCfg;

namespace Game;

/// <summary>The daily win's sticker card and the box for filling it.</summary>
public static class DailyWinConstant
{
    /// <summary>The card opens above this unlocked level.</summary>
    public const int DWLevelStart = 4;

    public const int StickerCount = 6;

    public static IReadOnlyList<RewardCfg> Rewards { get; } =
    [
        Create(BoosterID.Propeller, 1),
        CreateUnlimited(BoosterID.Bomb, 5),
        CreateUnlimited(BoosterID.Rocket, 5),
        CreateUnlimited(BoosterID.Propeller, 5),
        Create(BoosterID.Dice, 1),
        Create(BoosterID.Bucket, 1),
        Create(BoosterID.CrossHammer, 1),
        Create(BoosterID.Hammer, 1),
        Create(RewardBaseType.MainLife, 1),
        Create(BoosterID.Bomb, 1),
        Create(BoosterID.Rocket, 1),
    ];
}
