namespace Game.Analysis;

/// <summary>At which attempt of a normal or a hard level a continue was bought; the last of each covers all later ones.</summary>
public enum TAPlayOnExtra
{
    Unknow = 0,
    PlayOnExtra1 = 1,
    PlayOnExtra2 = 2,
    PlayOnExtra3 = 3,
    PlayOnExtra4 = 4,
    PlayOnExtra5 = 5,
    PlayOnExtra6 = 6,
    PlayOnExtra7 = 7,
    PlayOnExtra8 = 8,
    PlayOnExtra9 = 9,
    PlayOnExtra10 = 10,
    PlayOnExtraHard1 = 21,
    PlayOnExtraHard2 = 22,
    PlayOnExtraHard3 = 23,
    PlayOnExtraHard4 = 24,
    PlayOnExtraHard5 = 25,
    PlayOnExtraHard6 = 26,
    PlayOnExtraHard7 = 27,
    PlayOnExtraHard8 = 28,
    PlayOnExtraHard9 = 29,
    PlayOnExtraHard10 = 30,
    PlayOnExtraHard11 = 31,
}
