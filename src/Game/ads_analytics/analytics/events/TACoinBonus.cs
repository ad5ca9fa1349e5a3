/*
 * Numbers the sources of a gain that TAEventCoins carries. TAProperties.With turns a member into
 * its number, so renumbering would change what such a value means.
 */
namespace Game.Analysis;

/// <summary>Where gained coins came from.</summary>
public enum TACoinBonus
{
    Unknow = 0,
    LevelCompleted = 1,
    LuckySpin = 2,
    DailyBonus = 3,
    RoomReward = 4,
    CoinStoreVideo = 5,
    UnlimitedLevels = 6,
    TreasureCollect = 7,
    VideoBalloon = 8,
    UpdateReward = 9,
    Pay = 10,
    Race = 11,
    ExtraCoins = 12,
    DPFreeCoin = 13,
    DPAdvancedCoin = 14,
    DPBoxCoin = 15,
    JTFreeCoin = 16,
    JTAvancedCoin = 17,
    MTFreeCoin = 18,
    MTAvencedCoin = 19,
    MatchCoin = 20,
}
