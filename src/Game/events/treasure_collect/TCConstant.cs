using Game.Puzzle;

namespace Game;

/// <summary>The treasure collect's tuning. Weekdays run from 1, Monday, to 7.</summary>
public static class TCConstant
{
    public const int TCLevelStart = 9;
    public const int TCNormalEndWeekday = 4;
    public const int TCSingleEndWeekDay = 7;

    /// <summary>The yellow pieces that each move left over is worth. In single bombs it is worth one.</summary>
    public const int TCMovesCount = 5;

    public const int TCHardRate = 3;
    public const int TCSuperHardRate = 5;
    public const int TCChallengeRate = 5;

    public const int BigBoxCoins = 10000;

    /// <summary>Seconds that the progress bar takes to count up.</summary>
    public const float TCBarTime = 0.4f;

    /// <summary>What a won level's items are multiplied by.</summary>
    public static int GetRate(LevelType type, LevelDifficulty difficulty) => (type, difficulty) switch
    {
        (LevelType.UnlimitedLevels, _) or (_, LevelDifficulty.Hard) => TCHardRate,
        (_, LevelDifficulty.SuperHard) => TCSuperHardRate,
        (_, LevelDifficulty.Challenge) => TCChallengeRate,
        _ => 1,
    };

    /// <summary>The multiplier that a level-start pop-up's tag tells of. A normal level's tag shows only while rewards count double.</summary>
    public static int GetBubblePower(LevelCfg level, bool isDouble) => level.Type switch
    {
        LevelType.UnlimitedLevels => TCHardRate * (isDouble ? 2 : 1),
        LevelType.Main when level.Difficulty == LevelDifficulty.Normal => 2,
        LevelType.Main => GetRate(level.Type, level.Difficulty) * (isDouble ? 2 : 1),
        _ => 0,
    };
}
