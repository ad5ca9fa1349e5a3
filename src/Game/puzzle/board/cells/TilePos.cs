namespace Game.Puzzle;

/// <summary>A cell of the board, and the mapping between cells and board space, whose origin is the page's centre.</summary>
public readonly record struct TilePos(int Row, int Col)
{
    /// <summary>The height of the tallest board that fits the screen.</summary>
    public const float MaxTileHeight = 10.64f;

    private const int KeysPerRow = 200;

    /// <summary>Identifies the cell in every map of the board.</summary>
    public int Key => GetKey(Row, Col);

    public string PosString => $"{Row},{Col}";

    /// <summary>Reads "row,col"; whatever is missing or unreadable is 0.</summary>
    public static TilePos Parse(string? text)
    {
        var parts = (text ?? "").Split(',');
        return new TilePos(TLString.IntValue(parts[0], 0), parts.Length > 1 ? TLString.IntValue(parts[1], 0) : 0);
    }

    public static int GetKey(int row, int col) => row * KeysPerRow + col;

    public static TilePos GetPos(int key) => new(key / KeysPerRow, key % KeysPerRow);

    public static float GetDistance(float rowBegin, float colBegin, float rowEnd, float colEnd) =>
        Vector2.Distance(new Vector2(colBegin, rowBegin), new Vector2(colEnd, rowEnd));

    /// <summary>The centre of a cell on a page of the given size.</summary>
    public static Vector2 GetTilePosition(int row, int col, Vector2 pageSize) =>
        GetTilePosition(row, col, 1, 1, TileDirection.None, pageSize);

    /// <summary>The centre of a block of cells that extends from its pivot in <paramref name="direction"/>.</summary>
    public static Vector2 GetTilePosition(int row, int col, int width, int height, TileDirection direction, Vector2 pageSize)
    {
        var isRightward = direction is TileDirection.None or TileDirection.Right or TileDirection.UpRight or TileDirection.DownRight;
        var halfTilesRight = isRightward ? width : 2 - width;
        var halfTilesUp = direction.Step.Row < 0 ? height - 2 : -height;
        return new Vector2(
            col * LevelConstant.TileSize + LevelConstant.TileBorder + halfTilesRight * LevelConstant.HalfTile - pageSize.X / 2,
            pageSize.Y / 2 - LevelConstant.TileBorderTop - row * LevelConstant.TileSize + halfTilesUp * LevelConstant.HalfTile);
    }

    /// <summary>The cell under a point of board space. It may lie outside the page.</summary>
    public static TilePos GetTilePos(Vector2 point, Vector2 pageSize) => new(
        (int)MathF.Floor((pageSize.Y / 2 - LevelConstant.TileBorderTop - point.Y) / LevelConstant.TileSize),
        (int)MathF.Floor((point.X + pageSize.X / 2 - LevelConstant.TileBorder) / LevelConstant.TileSize));

    /// <summary>The cell one step away.</summary>
    public TilePos Neighbor(TileDirection direction) => new(Row + direction.Step.Row, Col + direction.Step.Col);

    public float DistanceTo(TilePos other) => GetDistance(Row, Col, other.Row, other.Col);

    public override string ToString() => PosString;
}
