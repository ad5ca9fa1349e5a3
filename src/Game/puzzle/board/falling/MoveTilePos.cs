namespace Game.Puzzle;

/// <summary>A cell together with the point that a piece must reach to be there.</summary>
public sealed class MoveTilePos(TilePos tilePos, Vector2 position)
{
    public TilePos TilePos { get; } = tilePos;

    public Vector2 Position { get; } = position;

    public int Row => TilePos.Row;

    public int Col => TilePos.Col;

    /// <summary>Whether the falling piece has reached this point's height.</summary>
    public bool IsMoveYDone { get; set; }
}
