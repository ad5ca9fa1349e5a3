namespace Game.Puzzle;

/// <summary>Anything laid out on the board: a block of cells that extends from a pivot cell.</summary>
public abstract class BoardItem
{
    protected BoardItem(TilePos pivot) => TilePos = pivot;

    protected BoardItem(BoardItem source)
    {
        TilePos = source.TilePos;
        Width = source.Width;
        Height = source.Height;
        Direction = source.Direction;
    }

    /// <summary>Every kind of board item in a level file gives its size under the same keys: 1 the width, 2 the height.</summary>
    protected void ReadSize(CellItem item)
    {
        if (item.Key == "1")
            Width = item.Size();
        else if (item.Key == "2")
            Height = item.Size();
    }

    /// <summary>The pivot cell.</summary>
    public TilePos TilePos { get; protected set; }

    public int Width { get; protected set; } = 1;

    public int Height { get; protected set; } = 1;

    /// <summary>Which way the block extends; down and to the right unless this says up or left.</summary>
    public TileDirection Direction { get; protected set; }

    public int Row => TilePos.Row;

    public int Col => TilePos.Col;

    public int Key => TilePos.Key;

    public bool IsSingleTile => Width <= 1 && Height <= 1;

    /// <summary>The cells covered, column by column, the pivot first.</summary>
    public TilePos[] Cells
    {
        get
        {
            if (IsSingleTile)
                return [TilePos];
            if (Width < 1 || Height < 1)
                return [];

            var rowStep = Direction.Step.Row < 0 ? -1 : 1;
            var colStep = Direction.Step.Col < 0 ? -1 : 1;
            var cells = new TilePos[Width * Height];
            for (var i = 0; i < cells.Length; i++)
                cells[i] = new TilePos(Row + i % Height * rowStep, Col + i / Height * colStep);
            return cells;
        }
    }

    /// <summary>The keys of <see cref="Cells"/>.</summary>
    public int[] Keys => IsSingleTile ? [Key] : Array.ConvertAll(Cells, cell => cell.Key);

    /// <summary>Where the block's centre lies in board space.</summary>
    public Vector2 GetCenter(Vector2 pageSize) => GetCenterAt(TilePos, pageSize);

    /// <summary>Where the block's centre would lie with its pivot on <paramref name="pivot"/>.</summary>
    public Vector2 GetCenterAt(TilePos pivot, Vector2 pageSize) => IsSingleTile
        ? TilePos.GetTilePosition(pivot.Row, pivot.Col, pageSize)
        : TilePos.GetTilePosition(pivot.Row, pivot.Col, Width, Height, Direction, pageSize);
}
