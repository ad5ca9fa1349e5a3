namespace Game.Puzzle;

/// <summary>What can hang over a block of cells.</summary>
public enum TopCoverType
{
    None = 0,
    Curtain = 1,
}
