namespace Game;

/// <summary>The tuning of the dynamic difficulty.</summary>
public static class LevelDynamicConstant
{
    /// <summary>It works only above this unlocked level.</summary>
    public const int LevelDynamicStart = 50;

    /// <summary>From so many wins in a row on, each takes <see cref="StreakMoveStep"/> more moves away.</summary>
    public const int LevelStreakCount = 3;

    public const int StreakMoveStep = 1;

    /// <summary>The share of its moves that a level always keeps.</summary>
    public const double StreakMovePercent = 0.85;

    /// <summary>So many failures in a row ease the colours.</summary>
    public const int LevelFailCount = 10;

    /// <summary>More seconds than this without a result ease the colours too.</summary>
    public const int LevelFailTimeCD = 2 * DateUtility.SecondsOneDay;

    /// <summary>The weight of each of a level's colours before easing.</summary>
    public const int ColorProb = 10;

    /// <summary>What an absence alone takes off the rarer colour's weight.</summary>
    public const int LevelFailTimeProb = 2;

    /// <summary>The most that is ever taken off it.</summary>
    public const int LevelFailMaxProb = 6;
}
