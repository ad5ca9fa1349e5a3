namespace Game;

/// <summary>The sprites of rewards on the treasure tracks and the season pass. The name is empty where there is none.</summary>
public static class TCIcons
{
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
