namespace Game.Puzzle;

/// <summary>What every matcher asks of the board.</summary>
public static class BoardQueries
{
    extension(TilePageLayer board)
    {
        public ElementNode? ViewAt(TilePos pos) => board.ElementLayer.GetElementAt(pos).OrNull();

        public CoverNode? CoverAt(TilePos pos) => board.CoverLayer?.GetCoverNodeAt(pos);

        /// <summary>
        /// Whether the view still stands for that piece and the board still keeps it on its tile. A piece that has been replaced
        /// keeps its view in sight for a while, and shares its status with its successor, so only the tile tells them apart.
        /// </summary>
        public bool Holds(ElementNode view, Element piece) => view.Shows(piece) && board.ViewAt(piece.TilePos) == view;

        /// <summary>The honey or grass of an uncurtained tile on which a blast finds no piece to hit.</summary>
        public CoverNode? BareCoverAt(TilePos pos) =>
            board.CoverAt(pos) is { Cover.IsLock: true } cover && !board.TilePage.IsCurtain(pos)
            && board.ViewAt(pos)?.Element is null or { IsEmpty: true }
                or { Type: ElementType.Doll or ElementType.Stamp or ElementType.Rocket }
                ? cover
                : null;

        /// <summary>Whether this is a rainbow bomb without a lock or a cover, which blasts pass over.</summary>
        public bool IsShieldedRainbow(Element element) => element.IsClearRainbow && board.CoverAt(element.TilePos) is null;

        /// <summary>The normal pieces that no honey, grass or curtain holds, in reading order.</summary>
        public IEnumerable<ElementNode> UncoveredNormals() =>
            from cell in board.TilePage.WindowCells
            let view = board.ViewAt(cell)
            where view is { Element.IsNormal: true } && !board.TilePage.IsHeld(cell)
            select view;

        /// <summary>While the treasure collect is after pieces, credits <paramref name="taken"/> to the piece that takes it.</summary>
        public void NoteTreasure(ElementNode taker, Element taken)
        {
            if (board.TCData.IsNormalOpen)
                taker.AddTCCollectElement(taken);
        }

        /// <summary>Rebuilds the hints of pieces that have just been uncovered.</summary>
        public void RenewHints(List<ElementNode> views)
        {
            board.CheckNormalElementHint(views);
            board.CheckBombMatchHints(null, [.. views.OfType<ElementBombNode>()]);
        }
    }

    extension(Element element)
    {
        /// <summary>Whether a blast can hit it, and no other clear has taken it.</summary>
        public bool IsTakeable => element is { IsEmpty: false, IsClearable: true } && element.Status.IsMatchable(includeMove: true);
    }

    extension(ElementNode view)
    {
        /// <summary>Whether the view still stands for that piece: it has not been cleared, and so is not pooled or reused.</summary>
        public bool Shows(Element element) =>
            !view.IsDestroyed && view.Element == element && element.Status.MatchStatus != MatchStatus.Cleared;
    }
}
