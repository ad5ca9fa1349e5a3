namespace Game;

/// <summary>The season pass's tuning, and the keys of its two reward summaries.</summary>
public static class DreamPassConstant
{
    /// <summary>The pass opens above this level.</summary>
    public const int DPOpenLevels = 12;

    /// <summary>A season starts only while more whole days than this are left in the month.</summary>
    public const int DPOpenLastDays = 3;

    public const int GiveCoinsNumPer = 15;

    /// <summary>Past the last level, the coin box grows once for every so many medals.</summary>
    public const int CoinsMaxProgress = 10;

    /// <summary>Claims are saved as one bit a level in a signed 32-bit number.</summary>
    public const int MaxLevelCount = 31;

    public const int NormalCoinKey = 1;
    public const int AdvancedCoinKey = 2;
    public const int BoxKey = 3;

    public const int UnlimitedBoostersKey = 1;
    public const int UnlimitedLivesKey = 2;
    public const int InLevelBoostersKey = 3;
    public const int PreLevelBoostersKey = 4;

    /// <summary>The pass levels at which a player without the paid track is reminded of it.</summary>
    public static IReadOnlyList<int> DPRemindLevel { get; } = [7, 10, 14, 18, 20, 22, 24, 26, 28, 30];
}
