namespace Game.Analysis;

/// <summary>Where a video was watched. PlayOn32 is the second of a continue's chain of three, and is looked up by that name.</summary>
public enum TAVideoAdScene
{
    Unknow = 0,
    LuckySpin = 1,
    LevelBooster = 2,
    PlayOn = 3,
    FreeLife = 4,
    MainCoinStore = 5,
    BuildingSkin = 6,
    VideoBalloon = 7,
    PlayOn31 = 8,
    PlayOn32 = 9,
    PlayOn33 = 10,
    PlayOn21 = 11,
    PlayOn22 = 12,
    Avatar = 13,
    FreeRose = 14,
    LevelBoosterNC = 15,
    PlayOnNC = 16,
    ExtraCoins = 17,
    MatchSpacePlayOn = 18,
    MatchTimePlayOn = 19,
    MatchBooster = 20,
    MatchEnergyStore = 21,
}
