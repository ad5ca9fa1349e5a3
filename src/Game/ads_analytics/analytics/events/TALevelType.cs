namespace Game.Analysis;

/// <summary>The kind of level that an event speaks of.</summary>
public enum TALevelType
{
    None = 0,
    Main = 1,
    UnlimitedLevels = 2,
    NightmareLevels = 3,
    ChallengeLevels = 4,
    MatchLevels = 5,
}
