namespace Game.Analysis;

/// <summary>The win streak as a level began.</summary>
public enum TAStreakWinType
{
    Unknow = -1,
    None = 0,
    StreakWin1 = 1,
    StreakWin2 = 2,
    StreakWin3 = 3,
    StreakWin4 = 4,
    StreakWin5 = 5,
}
