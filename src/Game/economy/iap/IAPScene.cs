namespace Game.IAP;

/// <summary>The screens that sell products or show their results.</summary>
[Flags]
public enum IAPScene
{
    None = 0,
    Main = 1,
    CoinStore = 2,
    LifeStore = 4,
    PlayOn = 8,
    SpecialOffer = 16,
    Pig = 32,
    NC = 64,
    DreamPass = 128,
    Jungle = 256,
    Mysterious = 512,
    MatchStore = 1024,
    BuyAll = 2048,
}
