namespace Game.Puzzle;

/// <summary>The mode that a level is played in.</summary>
public enum LevelType
{
    Main = 1,
    UnlimitedLevels = 2,
    NightmareChallenge = 3,
}
