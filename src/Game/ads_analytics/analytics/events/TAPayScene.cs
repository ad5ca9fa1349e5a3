/*
 * Numbers the places of sale that TAEventPay carries from its constructor on. Members put through
 * TAProperties.With become these numbers, so existing values should keep their meaning.
 */
namespace Game.Analysis;

/// <summary>Where a purchase was offered.</summary>
public enum TAPayScene
{
    /// <summary>
    /// TAEventPay takes this when its creator names no scene.
    /// </summary>
    Unknow = 0,
    MainCoinStore = 1,
    MainLifeStore = 2,
    OutOfLives = 3,
    PlayOn = 4,
    BuyBooster = 5,
    BuyProp = 6,
    BuyBuilding = 7,
    SpecialOffer = 8,
    PlayOnSpecial = 9,
    Pig = 10,
    Avatar = 11,
    NCCoinStore = 12,
    NCRoseStore = 13,
    NCOutOfLives = 14,
    NCPlayOn = 15,
    NCBooster = 16,
    NCProp = 17,
    DreamPass = 18,
    DreamPassPrompt = 19,
    JungleTreasure = 20,
    MysteriousTreasure = 21,
    EnergyStore = 22,
    MatchSpacePlayOn = 23,
    MatchTimePlayOn = 24,
    MatchOutBooster = 25,
    MatchBooster = 26,
    BuyAll = 27,
}
