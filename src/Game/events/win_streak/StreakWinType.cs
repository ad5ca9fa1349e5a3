namespace Game.ActivityData;

/// <summary>The length of the win streak. The numbers are saved.</summary>
public enum StreakWinType
{
    None = 0,
    StreakWin1 = 1,
    StreakWin2 = 2,
    StreakWin3 = 3,
    StreakWin4 = 4,
    StreakWin5 = 5,
    StreakWinMax = StreakWin5,
}
