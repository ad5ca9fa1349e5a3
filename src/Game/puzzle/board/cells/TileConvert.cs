using static Game.Puzzle.TileDirection;

namespace Game.Puzzle;

/// <summary>Stepping and turning on the board.</summary>
public static class TileConvert
{
    /// <summary>The four sides of a cell, in the order in which every search visits them.</summary>
    public static ReadOnlySpan<TileDirection> Sides => [Up, Down, Left, Right];

    extension(TileDirection direction)
    {
        /// <summary>The rows and columns that one step covers.</summary>
        public TilePos Step => direction switch
        {
            Down => new(1, 0),
            Left => new(0, -1),
            Right => new(0, 1),
            Up => new(-1, 0),
            UpLeft => new(-1, -1),
            UpRight => new(-1, 1),
            DownLeft => new(1, -1),
            DownRight => new(1, 1),
            _ => default,
        };
    }

    public static TileDirection ReverseDirection(TileDirection direction) => direction switch
    {
        Down => Up,
        Left => Right,
        Right => Left,
        Up => Down,
        UpLeft => DownRight,
        UpRight => DownLeft,
        DownLeft => UpRight,
        DownRight => UpLeft,
        _ => direction,
    };
}
