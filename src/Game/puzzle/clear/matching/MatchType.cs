namespace Game.Puzzle;

/// <summary>How a piece is being cleared: with a tapped group, by a rainbow's sweep, or (none) by a blast.</summary>
public enum MatchType
{
    None = 0,
    Normal = 1,
    Rainbow = 6,
}
