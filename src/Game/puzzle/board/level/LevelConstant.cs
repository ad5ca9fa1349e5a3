namespace Game.Puzzle;

/// <summary>The limits and measures of a board. Lengths are in board units.</summary>
public static class LevelConstant
{
    public const int MaxTileRowNum = 100;
    public const int MaxTileColNum = 100;
    public const int MaxTileRowNumOneScreen = 9;
    public const int MaxTileColNumOneScreen = 11;

    public const float TileSize = 1.12f;
    public const float HalfTile = TileSize / 2;
    public const float ElementWidth = 1.12f;
    public const float ElementHight = 1.28f;

    /// <summary>The margin left of, right of and below the tiles.</summary>
    public const float TileBorder = 0.2f;

    public const float TileBorderTop = 0.36f;
    public const float TileCornerX = 0.22f;
    public const float TileCornerY = 0.48f;

    public static bool IsInsideLargestBoard(TilePos pos) => pos is { Row: >= 0 and < MaxTileRowNum, Col: >= 0 and < MaxTileColNum };
}
