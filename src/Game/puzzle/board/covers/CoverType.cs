namespace Game.Puzzle;

/// <summary>What can lie over the piece of a cell.</summary>
public enum CoverType
{
    None = 0,
    Bubble = 1,
    Honey = 2,
    Grass = 3,
}
