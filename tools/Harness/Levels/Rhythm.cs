namespace Harness;

/// <summary>What a level is for in the run of levels.</summary>
public enum Beat
{
    /// <summary>One of the first twenty, which nearly everybody wins.</summary>
    Opening,

    /// <summary>A normal level on the easy side, after a hard one.</summary>
    Breather,

    /// <summary>A level that brings a new element, easier than a breather, so that the element is learnt before it gets hard.</summary>
    Debut,
    Normal,
    Hard,
    SuperHard,
    Challenge,
    Coin,
    Nightmare,
}

/// <summary>The beat of the main levels: every fifth is a hard one of some kind, and the next lets the player breathe.</summary>
public static class Rhythm
{
    private const int Bar = 20;

    public static Beat Of(int level) => (level % Bar) switch
    {
        0 => Beat.Coin,
        _ when level < Bar => Beat.Opening,
        4 when level % (2 * Bar) == 4 => Beat.Challenge,
        4 or 9 or 14 => Beat.Hard,
        19 => Beat.SuperHard,
        5 or 10 or 15 => Beat.Breather,
        _ => Debuts.Levels.Values.Contains(level) ? Beat.Debut : Beat.Normal,
    };

    extension(Beat beat)
    {
        /// <summary>What the level is billed as. Nightmare levels have a skin and rewards of their own.</summary>
        public LevelDifficulty Difficulty => beat switch
        {
            Beat.Hard => LevelDifficulty.Hard,
            Beat.SuperHard => LevelDifficulty.SuperHard,
            Beat.Challenge => LevelDifficulty.Challenge,
            _ => LevelDifficulty.Normal,
        };
    }
}
