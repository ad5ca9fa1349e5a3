namespace Game.Puzzle;

/// <summary>Where the things that obstacles release or spread may go. Every list is in reading order.</summary>
public static class SpawnCells
{
    /// <summary>The free entry tiles, or else the free tiles that are neither entry nor exit.</summary>
    public static List<TilePos> GetTopNormalList(TilePageLayer board)
    {
        var page = board.TilePage;
        var free = MatchMatrixNormal.GetNormalList(board);
        var entries = free.FindAll(cell => page.GetTileAt(cell)?.TileType == TileType.Enter);
        return entries.Count > 0 ? entries : free.FindAll(cell => page.GetTileAt(cell)?.TileType != TileType.Exit);
    }

    /// <summary>The free cells with another below them.</summary>
    public static List<TilePos> GetFishVerNormalList(TilePageLayer board)
    {
        var free = MatchMatrixNormal.GetNormalList(board);
        return free.FindAll(cell => free.Contains(cell.Neighbor(TileDirection.Down)));
    }

    /// <summary>A random cell for a fish's bubble.</summary>
    public static TilePos? GetBubbleNode(TilePageLayer board)
    {
        var cells = board.TilePage.WindowCells.Where(cell => board.CoverAt(cell) is null && IsOpen(board, cell, TakesBubble)).ToList();
        return cells.Count > 0 ? TLRandom.Pick(cells) : null;
    }

    /// <summary>The cells that chocolate can grow onto, each as often as it has chocolate beside it.</summary>
    public static List<TilePos> GetChocElementList(TilePageLayer board) =>
    [
        .. from choc in board.TilePage.WindowCells
           where board.ViewAt(choc) is ElementChocNode && IsOpen(board, choc, _ => true)
           from side in TileConvert.Sides.ToArray()
           let cell = choc.Neighbor(side)
           where IsOpen(board, cell, piece => piece.IsNormal || piece.IsBomb)
           select cell,
    ];

    private static bool TakesBubble(Element piece) => piece is
    {
        IsSingleTile: true,
        Type: not (ElementType.Camera or ElementType.Fish or ElementType.LeafBuilder or ElementType.BalloonStand or ElementType.Soil
            or ElementType.Car),
    };

    /// <summary>A tile without honey or grass that is empty, or holds a free piece of a kind that will do.</summary>
    private static bool IsOpen(TilePageLayer board, TilePos cell, Func<Element, bool> willDo) =>
        board.TileBGLayer.GetBGNodeAt(cell) is not null
        && board.CoverAt(cell) is not { Cover.IsLock: true }
        && (board.ViewAt(cell)?.Element is not { } piece
            || (willDo(piece) && MatchMatrixNormal.IsFree(piece) && !board.TilePage.IsCurtain(cell)));
}
