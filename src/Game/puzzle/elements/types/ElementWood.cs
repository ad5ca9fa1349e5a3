namespace Game.Puzzle;

/// <summary>A plank that sticks out of a machine at its pivot. Every hit draws it in by one cell.</summary>
public sealed class ElementWood : FixedObstacle
{
    public ElementWood(ElementBase source)
        : base(source) => Level = (Width < 2 ? Height : Width) - 1;

    /// <summary>Shortens the plank and returns the cell that its far end has left.</summary>
    public TilePos? RemoveCount()
    {
        if (Width < 1 || Height < 1)
            return null;

        return Direction switch
        {
            TileDirection.Left => new TilePos(Row, Col - --Width),
            TileDirection.Right => new TilePos(Row, Col + --Width),
            TileDirection.Up => new TilePos(Row - --Height, Col),
            TileDirection.Down => new TilePos(Row + --Height, Col),
            _ => null,
        };
    }
}
