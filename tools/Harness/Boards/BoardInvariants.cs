namespace Harness;

/// <summary>What must hold of every board, in every frame and once it has come to rest.</summary>
public static class BoardInvariants
{
    private const float Tolerance = 0.01f;

    /// <summary>A sentence for each thing that is wrong.</summary>
    public static IEnumerable<string> BrokenAtRest(TilePageLayer board) =>
        [.. Counts(board), .. Refill(board), .. Pieces(board), .. Gaps(board.TilePage), .. Strays(board)];

    /// <summary>The first thing that is wrong even with a busy board, or null.</summary>
    public static string? BrokenAtAnyTime(TilePageLayer board)
    {
        if (board.PuzzleData is { Status: GameStatus.GameOver, IsGoalsComplate: true, IsCoinLevel: false })
            return "The level is lost with its goals met.";

        var moving = board.RepairController.RepairingGroup.MovingElements;
        for (var i = 1; i < moving.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (moving[i] == moving[j])
                    return $"{moving[i].Element} falls twice in a frame.";
            }
        }

        foreach (var view in board.ElementLayer.Elements.Values)
        {
            if (view is PooledNode { IsPooled: true })
                return $"The view of {view.Element} is pooled while on the board.";
            if (!float.IsFinite(view.Position2D.X) || !float.IsFinite(view.Position2D.Y))
                return $"{view.Element} is drawn at {view.Position2D}.";
        }

        return null;
    }

    /// <summary>Each piece on the board, counted from its cells, with its kind.</summary>
    public static Dictionary<Element, string> Census(TilePage page) =>
        page.WindowCells.Select(page.GetElementAt).OfType<Element>().Distinct().ToDictionary(piece => piece, KindOf);

    /// <summary>
    /// What a shuffle did besides moving pieces, given the <see cref="Census"/> before it; null when it only moved them. Every
    /// piece is still there and still of its kind, so that two pieces that trade colours are caught as well as one that
    /// changes.
    /// </summary>
    public static string? ShuffleFault(IReadOnlyDictionary<Element, string> before, TilePage page)
    {
        var after = Census(page);
        foreach (var (piece, kind) in before)
        {
            if (!after.TryGetValue(piece, out var now))
                return $"A shuffle took away {piece}, a piece of {kind}.";
            if (now != kind)
                return $"A shuffle turned {piece} from {kind} into {now}.";
        }

        return after.Keys.FirstOrDefault(piece => !before.ContainsKey(piece)) is { } added ? $"A shuffle brought in {added}, a piece of {KindOf(added)}." : null;
    }

    /// <summary>How many of each goal are left; the coin goal, which counts up, is not among them.</summary>
    public static Dictionary<GoalID, int> GoalsLeft(PuzzleData data) =>
        data.Goal.GoalItems.Values.Where(goal => goal.ID != GoalID.Coin).ToDictionary(goal => goal.ID, goal => goal.Num);

    /// <summary>
    /// A goal with more left than at the rest before, given its <see cref="GoalsLeft"/> then; null when none. Only an obstacle
    /// that spreads adds to its goal: a new chocolate, and new bubble or honey covers.
    /// </summary>
    public static string? GoalGoneUp(IReadOnlyDictionary<GoalID, int> before, PuzzleData data)
    {
        foreach (var (id, left) in GoalsLeft(data))
        {
            if (id is not (GoalID.Choc or GoalID.Bubble or GoalID.Honey) && left > before.GetValueOrDefault(id, int.MaxValue))
                return $"The {id} goal has gone up from {before[id]} to {left}.";
        }

        return null;
    }

    /// <summary>Whether a tap on this cell of a board at rest should cost a move.</summary>
    public static bool IsMove(TilePage page, TilePos cell) =>
        page.GetElementAt(cell) is { } piece && MatchMatrixHint.CheckMatch(page, piece) is not null;

    public static string WhyBusy(TilePageLayer board) => board switch
    {
        { RepairController.RepairingGroup.MovingElements: [var view, ..] } => $"{view.Element} is falling",
        { ClearController.IsClearing: true } => $"it is clearing {board.ClearController}",
        { IsLock: true } => "it is locked",
        _ => "a step is still scheduled",
    };

    private static IEnumerable<string> Counts(TilePageLayer board)
    {
        var data = board.PuzzleData;
        if (BrokenAtAnyTime(board) is { } broken)
            yield return broken;
        if (data.Status == GameStatus.Playing && !board.TilePage.WindowCells.Any(cell => IsMove(board.TilePage, cell)))
            yield return "The level goes on without a move.";
        if (data is { Status: GameStatus.Playing, IsGameFinish: true })
            yield return "The level goes on with nothing left to play for.";
        if (board.IsMoveLock)
            yield return "Falling is still frozen.";

        foreach (var goal in data.Goal.GoalItems.Values.Where(goal => goal.ID != GoalID.Coin && !goal.IsDisplayDone))
            yield return $"The {goal.ID} goal is at {goal.Num} but shows {goal.DisPlayCount}.";
        foreach (var curtain in board.TilePage.TopCovers.Values.Where(curtain => curtain.Count != curtain.DisplayCount || curtain.Count == 0))
            yield return $"The curtain at {curtain.TilePos} is shut at {curtain.Count} and shows {curtain.DisplayCount}.";
    }

    /// <summary>Once the board has come to rest, no clear of the whole board is under way and no piece is still coming in.</summary>
    private static IEnumerable<string> Refill(TilePageLayer board)
    {
        if (board.IsFullScreen)
            yield return "A clear of the whole board is still under way.";
        foreach (var view in board.RepairController.RepairingGroup.EnteringElements)
            yield return $"{view.Element} is still entering.";
    }

    private static IEnumerable<string> Pieces(TilePageLayer board)
    {
        var page = board.TilePage;
        foreach (var cell in page.WindowCells)
        {
            var element = page.GetElementAt(cell);
            var view = board.ElementLayer.GetElementAt(cell);
            if (view?.Element != element)
                yield return $"Cell {cell} holds {element?.Type} but shows {view?.Element}.";
            else if (view is not null && Fault(page, view, cell) is { } fault)
                yield return $"{element} {fault}.";

            // Bubbles that are blown during play hold nothing, and have only a view.
            if (board.CoverAt(cell)?.Cover is var cover && cover != page.GetCoverAt(cell) && cover is not { Type: CoverType.Bubble })
                yield return $"The cover at {cell} and its view disagree.";
            if (view is ElementNormalNode piece && board.PuzzleData.Status == GameStatus.Playing && !ShowsItsBomb(page, piece))
                yield return $"{element} promises {piece.HintShown}, which a tap would not make.";
        }
    }

    private static IEnumerable<string> Gaps(TilePage page)
    {
        foreach (var cell in page.WindowCells.Where(cell => page.GetElementAt(cell) is null && !page.IsCoveredImmovable(cell)))
        {
            var tile = page.GetTileAt(cell);
            if (tile?.TilePortalEnter?.TilePosEnter is { } entrance)
            {
                if (page.GetElementAt(entrance) is { IsMovable: true, IsSingleTile: true } && !page.IsCoveredImmovable(entrance))
                    yield return $"The piece at {entrance} waits at an open portal.";
            }
            else if (tile is { TileType: TileType.Enter })
            {
                yield return $"The entry at {cell} is empty.";
            }
        }
    }

    /// <summary>Views that are on show without a cell, and ones that the pool holds twice or still in use.</summary>
    private static IEnumerable<string> Strays(TilePageLayer board)
    {
        var layer = board.ElementLayer;
        foreach (var child in layer.Entity.Children)
        {
            if (child.Get<ElementNode>() is { Active: true, IsDestroyed: false } view and not PooledNode { IsPooled: true }
                && layer.GetElementAt(view.Element.TilePos) != view && !IsOnItsWayOut(view))
                yield return $"{view.Element} is on show without a cell.";
        }

        HashSet<PooledNode> stored = [];
        foreach (var view in layer.ElementPool.Stored.Where(view => !stored.Add(view) || !view.IsPooled || view.Active))
            yield return $"The view of {view.Element} is pooled twice, or still in use.";
    }

    /// <summary>The board does not wait for a swallowed piece to shrink, nor for the smoke of a rocket.</summary>
    private static bool IsOnItsWayOut(ElementNode view) =>
        view.Element.Status.MatchStatus == MatchStatus.Cleared && (view is ElementRocketNode || Tween.IsTweening(view.Entity));

    private static string? Fault(TilePage page, ElementNode view, TilePos cell) => view.Element switch
    {
        _ when view.IsDestroyed || view is PooledNode { IsPooled: true } => "has a view that was thrown away",
        _ when !view.Active => "is hidden",
        { Status: { MatchStatus: not MatchStatus.None } status } when !MayRestMarked(view) => $"is still {status.MatchStatus}",
        { Status: { MoveStatus: not MoveStatus.None } status } => $"is still {status.MoveStatus}",
        { MoveInfo.IsEmpty: false } => "has a fall still planned",
        var piece when !piece.Cells.Contains(cell) => $"is also entered at {cell}",
        { IsSingleTile: false } piece when piece.Cells.Any(part => page.GetTileAt(part) is not null && page.GetElementAt(part) != piece) =>
            "is overlapped",
        // Asked as within rather than beyond, so that a position that is not a number is off its tile too.
        { IsMovable: true } piece when !(Vector2.Distance(view.Position2D, piece.GetCenter(page.Size)) <= Tolerance) => "is drawn off its tile",
        { IsMovable: true } piece when CanFall(page, piece) => "hangs over a gap",
        var piece when view.DisplayLevel != piece.Level && ShowsLevel(piece) => $"shows level {view.DisplayLevel} for {piece.Level}",
        var piece when piece.IsLock != (view.ElementLockSprite?.Active ?? false) => "shows the wrong lock",
        _ => null,
    };

    private static string KindOf(Element piece) => $"{piece.Type} {piece.Color} {piece.BombType}";

    /// <summary>Some obstacles that never fall stay marked as hit, and those that have nothing more to give stay shielded.</summary>
    private static bool MayRestMarked(ElementNode view) => (view, view.Element.Status.MatchStatus) switch
    {
        (HolderNode or PatchNode, MatchStatus.MatchEnable) => true,
        (ElementBalloonStandNode or ElementCarNode, MatchStatus.Matching) => view.DisplayLevel == 0,
        (ElementCameraNode or ElementNestNode, MatchStatus.Clearing) => true,
        (ElementFishNode fish, MatchStatus.Matching) => fish.IsIdle,
        _ => false,
    };

    private static bool ShowsItsBomb(TilePage page, ElementNormalNode view) =>
        view.IsHintRight(MatchMatrixHint.CheckMatch(page, view.Element)?.MatchCount ?? 1);

    /// <summary>The views of these types do not go by their display level.</summary>
    private static bool ShowsLevel(Element piece) =>
        piece.Type is not (ElementType.Wood or ElementType.IceBox or ElementType.Kite or ElementType.Pumpkin or ElementType.CupHolder);

    private static bool CanFall(TilePage page, Element piece)
    {
        for (var col = piece.Col; col < piece.Col + piece.Width; col++)
        {
            var below = new TilePos(piece.Row + piece.Height, col);
            if (page.GetTileAt(below) is not { TileType: not TileType.Enter } || page.GetElementAt(below) is not null || page.IsCoveredImmovable(below))
                return false;
        }

        return !page.IsCoveredImmovable(piece.TilePos);
    }
}
