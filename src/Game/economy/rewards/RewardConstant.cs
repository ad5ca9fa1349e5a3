namespace Game;

/// <summary>The coins that a level pays, and the gifts of a room.</summary>
public static class RewardConstant
{
    public const int CoinsDifficultyNormal = 10;
    public const int CoinsDifficultyHard = 50;
    public const int CoinsDifficultySuperHard = 100;
    public const int CoinsDifficultChallenge = 150;

    public const int CoinsSingle = 1;
    public const int CoinsRowAndCol = 1;
    public const int CoinsArea = 1;
    public const int CoinsRainbow = 2;

    public const int OldCoinsSingle = 1;
    public const int OldCoinsRowAndCol = 2;
    public const int OldCoinsArea = 3;
    public const int OldCoinsRainbow = 5;

    private const int GiftLifeMinutes = 10;

    private static readonly IReadOnlyList<RewardCfg>[] RoomGifts =
    [
        Gift(BoosterID.Rocket),
        Gift(BoosterID.Bomb),
        Gift(BoosterID.Rocket, BoosterID.Bomb, BoosterID.Propeller),
    ];

    private static readonly IReadOnlyList<RewardCfg> SpareGift = [RewardCfg.CreateWithCoin(200)];

    /// <summary>Gift 1, 2 or 3, which is the same in every room. The rewards are shared: do not change them.</summary>
    public static IReadOnlyList<RewardCfg> GetBuildingRewards(int rewardIndex) =>
        RoomGifts.ElementAtOrDefault(rewardIndex - 1) ?? SpareGift;

    private static IReadOnlyList<RewardCfg> Gift(params BoosterID[] boosters) =>
        [RewardCfg.Create(RewardBaseType.UnlimitedMainLife, GiftLifeMinutes), .. boosters.Select(id => RewardCfg.Create(id, 1))];
}
