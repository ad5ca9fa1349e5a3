namespace Game;

/// <summary>The sprites of rewards on the treasure tracks and the season pass. The name is empty where there is none.</summary>
public static class TCIcons
{
    /// <summary>The bee of the planes window, in the treasure hunt's own pop-ups.</summary>
    public const string PlanesItem = "TCMain-Single";

    /// <summary>The same bee on the level-start pop-up's progress widget.</summary>
    public const string PlanesPlayItem = "MainPlayAlert-TCSingle";

    /// <summary>The same bee on the win pop-up's badge.</summary>
    public const string PlanesBadge = "MainUI-Single";

    /// <summary>The same bee rising from the board.</summary>
    public const string PlanesLabel = "Elements-Normal-LightSingle";

    public static string GetIconSource(TCRewardItemCfg step, TCType type) =>
        step.IsBox() ? Sprite(BoxNumber(step.ID, type)) : GetIconSource(step.GetRewardCfg());

    public static string GetIconSource(RewardCfg? reward) => reward switch
    {
        { BaseType: RewardBaseType.Double } => Sprite(5),
        { BaseType: RewardBaseType.Coin } => Sprite(6),
        { BoosterID: BoosterID.CrossHammer } => Sprite(7),
        { BoosterID: BoosterID.Hammer } => Sprite(8),
        { BoosterID: BoosterID.Propeller } => Sprite(9),
        { BoosterID: BoosterID.Bomb } => Sprite(10),
        { BaseType: RewardBaseType.UnlimitedMainLife } => Sprite(11),
        { BoosterID: BoosterID.Rocket } => Sprite(12),
        { BoosterID: BoosterID.Dice } => Sprite(13),
        { BoosterID: BoosterID.Bucket } => Sprite(14),
        _ => "",
    };

    private static string Sprite(int number) => $"TCMain-RewardIcon-{number}";

    private static int BoxNumber(int step, TCType type) => (type, step) switch
    {
        (TCType.Yellow, 22) => 2,
        (TCType.Yellow, 24) => 3,
        (TCType.Yellow, 25) or (not TCType.Yellow, 20) => 4,
        _ => 1,
    };
}
