namespace Harness;

/// <summary>What must hold of every board once it has come to rest.</summary>
public static class BoardInvariants
{
    private const float Tolerance = 0.01f;

    /// <summary>A sentence for each thing that is wrong.</summary>
    public static IEnumerable<string> BrokenAtRest(TilePageLayer board) => Counts(board).Concat(Pieces(board));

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
        if (data.Status == GameStatus.GameOver && data.IsGoalsComplate)
            yield return "The level is lost with its goals met.";
        if (board.IsMoveLock)
            yield return "Falling is still frozen.";

        foreach (var goal in data.Goal.GoalItems.Values.Where(goal => goal.ID != GoalID.Coin && !goal.IsDisplayDone))
            yield return $"The {goal.ID} goal is at {goal.Num} but shows {goal.DisPlayCount}.";
        foreach (var curtain in board.TilePage.TopCovers.Values.Where(curtain => curtain.Count != curtain.DisplayCount || curtain.Count == 0))
            yield return $"The curtain at {curtain.TilePos} is shut at {curtain.Count} and shows {curtain.DisplayCount}.";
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
        }
    }

    private static string? Fault(TilePage page, ElementNode view, TilePos cell) => view.Element switch
    {
        _ when view.IsDestroyed || view is PooledNode { IsPooled: true } => "has a view that was thrown away",
        _ when !view.Active => "is hidden",
        { Status: { MatchStatus: not MatchStatus.None } status } when !MayRestMarked(view) => $"is still {status.MatchStatus}",
        { Status: { MoveStatus: not MoveStatus.None } status } => $"is still {status.MoveStatus}",
        var piece when !piece.Cells.Contains(cell) => $"is also entered at {cell}",
        { IsSingleTile: false } piece when piece.Cells.Any(part => page.GetTileAt(part) is not null && page.GetElementAt(part) != piece) =>
            "is overlapped",
        { IsMovable: true } piece when Vector2.Distance(view.Position2D, piece.GetCenter(page.Size)) > Tolerance => "is drawn off its tile",
        { IsMovable: true } piece when CanFall(page, piece) => "hangs over a gap",
        _ => null,
    };

    /// <summary>Some obstacles that never fall stay marked as hit, and those that have nothing more to give stay shielded.</summary>
    private static bool MayRestMarked(ElementNode view) => (view, view.Element.Status.MatchStatus) switch
    {
        (HolderNode or PatchNode, MatchStatus.MatchEnable) => true,
        (ElementBalloonStandNode or ElementCarNode, MatchStatus.Matching) => view.DisplayLevel == 0,
        (ElementCameraNode or ElementNestNode, MatchStatus.Clearing) => true,
        (ElementFishNode fish, MatchStatus.Matching) => fish.IsIdle,
        _ => false,
    };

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
