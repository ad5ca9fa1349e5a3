namespace Game.Puzzle;

/// <summary>Keeps the hints current: the icon of the bomb that a group would make, and the glow of bombs that touch.</summary>
public sealed class BoardHints(TilePageLayer board)
{
    private TilePage Page => board.TilePage;

    /// <summary>Renews the hints of the given pieces, and of what now stands where the pieces of the stale hints are.</summary>
    public void CheckMatchHints(IEnumerable<MatchHint>? staleHints, IEnumerable<ElementNode>? pieces)
    {
        if (board.PuzzleData.IsGoalsComplate)
            return;

        List<ElementNode> views = [.. pieces ?? []];
        foreach (var view in ViewsOf<ElementNormalNode>(staleHints ?? []).Where(view => view.Element.Status.IsMatchable(includeMove: false)))
        {
            view.MatchHint = null;
            views.Add(view);
        }

        // Showing a hint hands it to the whole group, whose other members are then passed over.
        foreach (var view in views.Distinct().Where(view => view.IsAlive() && view.MatchHint is null && Page.IsTileActive(view.Element.TilePos)))
        {
            if (MatchMatrixHint.CheckMatch(Page, view.Element) is { } hint)
                ReloadHintIcon(hint);
            else
                (view as ElementNormalNode)?.ReloadHintBomb(BombType.None);
        }
    }

    /// <summary>The same for bombs.</summary>
    public void CheckBombMatchHints(IEnumerable<MatchHint>? staleHints, IEnumerable<ElementBombNode>? bombs)
    {
        var views = (bombs ?? []).Union(ViewsOf<ElementBombNode>(staleHints ?? [])).ToList();
        foreach (var bomb in views.Where(bomb => bomb.IsAlive() && Page.IsTileActive(bomb.Element.TilePos)))
        {
            if (MatchMatrixHint.CheckBombMatch(Page, bomb.Element) is { } cluster)
            {
                ReloadHintBomb(cluster);
                continue;
            }

            bomb.BombMatchHint = null;
            bomb.HideIdleParticel();
        }
    }

    /// <summary>For a bomb that is new, or has been freed.</summary>
    public void CheckBombHints(ElementBombNode bomb) => CheckBombMatchHints(null, [bomb]);

    /// <summary>For a bomb that has been covered, which may split its cluster.</summary>
    public void CheckHoneyCreateHint(ElementBombNode bomb) => CheckBombMatchHints(null, [bomb, .. Neighbors<ElementBombNode>(bomb)]);

    /// <summary>For a bomb that is leaving the board, so that those left alone lose their glow.</summary>
    public void CheckClearBomb(ElementBombNode bomb)
    {
        if (bomb.BombMatchHint is { } cluster)
            CheckBombMatchHints(null, ViewsOf<ElementBombNode>([cluster]).Where(other => other.Key != bomb.Key));
    }

    /// <summary>Drops the hints of these pieces, and works them out again.</summary>
    public void CheckNormalElementHint(IReadOnlyList<ElementNode> pieces)
    {
        List<MatchHint> staleHints = [];
        foreach (var view in pieces.OfType<ElementNormalNode>().Where(view => view.IsAlive()))
        {
            if (view.MatchHint is not { } hint)
                continue;

            if (hint.HintBomb != BombType.None)
                view.ReloadHintBomb(BombType.None);
            staleHints.Add(hint);
            view.MatchHint = null;
        }

        CheckMatchHints(staleHints.Distinct(), pieces);
    }

    /// <summary>For the groups around a piece that has just appeared or changed.</summary>
    public void CheckSpecialElmentHint(ElementNode piece) => CheckNormalElementHint(Neighbors<ElementNormalNode>(piece));

    /// <summary>
    /// Puts right the icons that the page's last search contradicts. A group can grow or shrink without any of its pieces
    /// landing, as when a cobweb is lifted beside it.
    /// </summary>
    internal void RenewWrongIcons()
    {
        if (Page.MatchHintGroup is not { } moves)
            return;

        var inLargeGroups = moves.MatchHints.Where(move => move.HintBomb != BombType.None);
        var promising = board.ElementLayer.Elements.Values.OfType<ElementNormalNode>().Where(view => view.HintShown != BombType.None);
        CheckNormalElementHint(
        [
            .. ViewsOf<ElementNormalNode>(inLargeGroups).Union(promising)
                .Where(view => !view.IsHintRight(moves.MatchHint(view.Element)?.MatchCount ?? 1)),
        ]);
    }

    private void ReloadHintIcon(MatchHint hint)
    {
        var views = ViewsOf<ElementNormalNode>([hint]).ToList();

        // A group of six keeps the direction that the player already sees.
        hint.HintBomb = views.Find(view => view.HintBombType is BombType.Row or BombType.Col)?.HintBombType ?? BombType.None;
        hint.CheckHintBomb();

        var hasLanded = hint.CheckAllEndMove();
        foreach (var view in views)
        {
            view.MatchHint = hint;
            if (hasLanded)
                view.ReloadHintBomb(hint.HintBomb);
        }
    }

    private void ReloadHintBomb(MatchHint cluster)
    {
        foreach (var bomb in ViewsOf<ElementBombNode>([cluster]))
        {
            bomb.BombMatchHint = cluster;
            bomb.ReloadIdleParticel();
        }
    }

    private IEnumerable<T> ViewsOf<T>(IEnumerable<MatchHint> hints) =>
        hints.SelectMany(hint => hint.MatchElements.Values).Select(piece => board.ElementLayer.GetElementAt(piece.TilePos)).OfType<T>();

    private List<T> Neighbors<T>(ElementNode piece) =>
        [.. TileConvert.Sides.ToArray().Select(side => board.ElementLayer.GetElementAt(piece.Element.TilePos.Neighbor(side))).OfType<T>()];
}
