using static Game.RewardCfg;

namespace Game;

/// <summary>The lucky spin's prizes.</summary>
public static class RouletteConstant
{
    /// <summary>From this level the wheel opens by itself, once a day.</summary>
    public const int AutoPopLevel = 80;

    public const int SpinsPerPack = 5;

    /// <summary>The slots, in the wheel's order.</summary>
    public static IReadOnlyList<RewardCfg> Rewards { get; } =
    [
        Create(RewardBaseType.MainLife, 5),
        CreateUnlimited(BoosterID.Propeller, 5),
        Create(RewardBaseType.MainLife, 3),
        Create(RewardBaseType.UnlimitedMainLife, 5),
        Create(RewardBaseType.MainLife, 1),
        CreateUnlimited(BoosterID.Bomb, 5),
        Create(RewardBaseType.MainLife, 2),
        CreateUnlimited(BoosterID.Rocket, 5),
    ];

    /// <summary>The very first spin never lands on the two poorest slots.</summary>
    public static IReadOnlyList<int> FirstSpinSlots { get; } = [0, 1, 2, 3, 5, 7];

    public static IReadOnlyList<RewardCfg> PackRewards { get; } =
        [Create(BoosterID.Rocket, 1), Create(BoosterID.Bomb, 1), Create(RewardBaseType.UnlimitedMainLife, 15)];
}
