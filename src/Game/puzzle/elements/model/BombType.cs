namespace Game.Puzzle;

/// <summary>The kinds of bomb, in the order of the group sizes that make them.</summary>
public enum BombType
{
    None = 0,
    Single = 1,
    Row = 2,
    Col = 3,
    Area = 4,
    Rainbow = 5,
}
