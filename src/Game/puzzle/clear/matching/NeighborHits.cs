namespace Game.Puzzle;

/// <summary>The obstacles that are hit because a piece beside them goes with its whole colour, to a rainbow or the magic hat.</summary>
public static class NeighborHits
{
    /// <param name="includeLocked">Whether an obstacle under a cobweb joins, to lose its lock.</param>
    public static void Add(TilePageLayer board, MatchingGroup group, Element piece, bool includeLocked)
    {
        foreach (var side in TileConvert.Sides)
        {
            var cell = piece.TilePos.Neighbor(side);
            if (!board.TilePage.IsTileActive(cell) || board.TilePage.IsHeld(cell) || board.ViewAt(cell) is not { } view)
                continue;

            group.CountCupBoard(view);
            var element = view.Element;
            if (element is { IsNormal: false, IsBomb: false, IsClearable: true } && element.Status.IsMatchable(includeMove: true)
                && (includeLocked || !element.IsLock)
                && (element.Type == ElementType.Stamp || Accepts(element, piece)))
            {
                Join(group, view, piece);
            }
        }
    }

    /// <summary>Whether a match of that piece's colour has any effect on its neighbour.</summary>
    internal static bool Accepts(Element neighbor, Element piece) =>
        neighbor.IsMatch(piece) && (neighbor is not HolderObstacle || neighbor.IsContainInsideElements(piece.Color));

    internal static void Join(MatchingGroup group, ElementNode neighbor, Element piece)
    {
        group.Add(neighbor);
        (neighbor.Element as HolderObstacle)?.SetMatchColorKey(piece.Color);
    }
}
