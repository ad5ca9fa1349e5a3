namespace Game.Puzzle;

/// <summary>The eight ways to step from a cell. Rows grow downwards.</summary>
public enum TileDirection
{
    None = 0,
    Down = 1,
    Left = 2,
    Right = 3,
    Up = 4,
    UpLeft = 5,
    UpRight = 6,
    DownLeft = 7,
    DownRight = 8,
}
