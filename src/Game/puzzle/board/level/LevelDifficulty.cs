namespace Game.Puzzle;

/// <summary>How hard a level is billed as; it sets the level's skin and its rewards.</summary>
public enum LevelDifficulty
{
    Normal = 0,
    Hard = 1,
    SuperHard = 2,
    Challenge = 3,
}
