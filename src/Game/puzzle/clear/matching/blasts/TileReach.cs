namespace Game.Puzzle;

/// <summary>What a blast does on each tile that it gets to, whatever its shape.</summary>
internal sealed class TileReach(TilePageLayer board, MatchingGroup group, ElementNode source)
{
    public TilePageLayer Board => board;

    public MatchingGroup Group => group;

    public Element Source => source.Element;

    public MatchInfo Plan => Source.MatchInfo;

    /// <summary>The tile that the shape is laid around, and which is no part of it.</summary>
    public TilePos Center { get; init; } = source.Element.MatchInfo.GetClearPos(source.Element);

    public bool CountsTreasure { get; init; } = true;

    /// <summary>Takes the bare cover of a tile, or else its piece. Returns the piece if it was taken.</summary>
    public ElementNode? Take(TilePos cell, float matchDelay, float clearDelay = 0)
    {
        if (board.BareCoverAt(cell) is { } cover)
        {
            cover.Cover.MatchInfo.SetDelays(matchDelay, clearDelay);
            group.AddEmptyCover(cover);
            return null;
        }

        var view = TakeableAt(board, group, cell);
        if (view is not null)
            Add(view, matchDelay, clearDelay);

        return view;
    }

    /// <summary>The four tiles that a single bomb hits as it takes off.</summary>
    public void TakeNeighbors(float matchDelay)
    {
        foreach (var side in TileConvert.Sides)
        {
            var cell = Center.Neighbor(side);
            if (!board.TilePage.IsTileActive(cell))
                continue;

            if (board.BareCoverAt(cell) is { } cover)
                group.AddEmptyCover(cover);
            else if (TakeableAt(board, group, cell) is not { } view)
                continue;
            else if (Plan.MixBombElements.Contains(view.Element))
                view.Element.MatchInfo.SetDelays(matchDelay, AnimationConstant.BombSingleTakeOffClear);
            else
                Add(view, matchDelay, AnimationConstant.BombSingleTakeOffClear);
        }
    }

    /// <summary>Takes the whole window, to be removed together at the last hit. Returns the time of that hit.</summary>
    /// <param name="timeOf">When a tile is hit, given its piece, or null for a bare cover.</param>
    public float TakeBoard(Func<TilePos, ElementNode?, float> timeOf)
    {
        var last = 0f;
        foreach (var cell in board.TilePage.WindowCells)
        {
            if (board.BareCoverAt(cell) is not null && board.ViewAt(cell)?.Element.Type != ElementType.Rocket)
            {
                Take(cell, timeOf(cell, null));
            }
            else if (TakeableAt(board, group, cell) is { } view)
            {
                Add(view, timeOf(cell, view), 0);
                view.Element.MatchInfo.IsFullScreen = true;
                last = Math.Max(last, view.Element.MatchInfo.MatchDelay);
            }
        }

        foreach (var plan in group.Plans)
            plan.EndAt(last);

        return last;
    }

    public void Add(ElementNode view, float matchDelay, float clearDelay)
    {
        Plan.ExplodedElements.Add(view.Element);
        view.Element.MatchInfo.SetDelays(matchDelay, clearDelay);
        if (CountsTreasure)
            board.NoteTreasure(source, view.Element);

        group.Add(view);
    }

    /// <summary>The piece that a blast would take on a tile. A cupboard that it has taken already loses one more plate.</summary>
    public static ElementNode? TakeableAt(TilePageLayer board, MatchingGroup group, TilePos cell)
    {
        if (board.TilePage.IsCurtain(cell) || board.ViewAt(cell) is not { } view || board.IsShieldedRainbow(view.Element))
            return null;

        group.CountCupBoard(view);
        return view.Element.IsTakeable ? view : null;
    }
}
