/*
 * Ends the falls that do not go on. RepairController calls Land after the ended views and their
 * columns have had their chance to fall on, so Settle only handles those still at rest. Hints
 * touched on the way are gathered in sets, and the board checks them once all views have settled.
 */
namespace Game.Puzzle;

/// <summary>Brings views to rest on their tiles, and renews the hints that their falls have changed.</summary>
internal sealed class Landing(TilePageLayer board)
{
    /// <param name="stopped">The views whose path has ended; some have set off again since.</param>
    public void Land(List<ElementNode> stopped)
    {
        if (stopped.Count == 0)
            return;

        HashSet<MatchHint> groups = [];
        HashSet<MatchHint> clusters = [];
        List<ElementBombNode> bombs = [];
        foreach (var view in stopped)
        {
            // Comes before the skip, so a piece that set off again still reports the icons around
            // the tile it now counts as being on.
            AddIconsBeside(view.Element.TilePos, groups);
            if (view.IsDestroyed || view.Element.Status.MoveStatus != MoveStatus.None)
                continue;

            Settle(view);
            if (view.MatchHint is { } group)
                groups.Add(group);
            // Dropped only after the set has it, or the old group would miss the check below.
            view.MatchHint = null;
            if (view is not ElementBombNode bomb)
                continue;

            bombs.Add(bomb);
            if (bomb.BombMatchHint is { } cluster)
                clusters.Add(cluster);
            bomb.BombMatchHint = null;
        }

        board.CheckMatchHints(groups, stopped);
        if (bombs.Count > 0)
            board.CheckBombMatchHints(clusters, bombs);
    }

    private void Settle(ElementNode view)
    {
        var element = view.Element;
        view.Position2D = element.GetCenter(board.TilePage.Size);
        view.ReOrder();
        if (element.IsBomb)
            view.Entity.Get<SortingGroup>()?.RemoveNow();
        // EndFall left this piece's speed on the entry tile for a further fall; it rests now, so
        // that speed must not carry over.
        if (board.TilePage.GetTileAt(element.TilePos) is { TileType: TileType.Enter } entry)
            entry.ResetEnterSpeed();

        view.ResetMoveAction();
        if (board.AnimationLayer.IsDecorated)
            view.RunReboundAction();
        element.MoveInfo.Clear();
    }

    private void AddIconsBeside(TilePos pos, HashSet<MatchHint> hints)
    {
        foreach (var side in TileConvert.Sides)
        {
            if (board.ViewAt(pos.Neighbor(side)) is ElementNormalNode { MatchHint: { HintBomb: not BombType.None } hint })
                hints.Add(hint);
        }
    }
}
