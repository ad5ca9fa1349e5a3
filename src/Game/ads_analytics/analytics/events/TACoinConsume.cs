namespace Game.Analysis;

/// <summary>What coins were spent on. PlayOn6 stands for the sixth paid continue of a level and every later one.</summary>
public enum TACoinConsume
{
    Unknow = 0,
    RefillLives = 1,
    BuildingSkin = 2,
    Avatar = 3,
    RefillRose = 4,
    BuyBooster1 = 11,
    BuyBooster2 = 12,
    BuyBooster3 = 13,
    NCBooster = 14,
    BuyProp1 = 21,
    BuyProp2 = 22,
    BuyProp3 = 23,
    BuyProp4 = 24,
    NCProp = 25,
    PlayOn1 = 31,
    PlayOn2 = 32,
    PlayOn3 = 33,
    PlayOn4 = 34,
    PlayOn5 = 35,
    PlayOn6 = 36,
    NCPlayOn = 37,
    EnergyStore = 41,
    MatchPlayOn = 42,
    MatchPlayOnTime = 43,
    MatchOutBooster = 44,
    MatchBooster = 45,
}
