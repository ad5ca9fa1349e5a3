namespace Game.Puzzle;

/// <summary>Finds the moves that the board offers.</summary>
public static class MatchMatrixHint
{
    /// <summary>Every move in the visible window, in reading order; null when there is none.</summary>
    public static MatchHintGroup? CheckMatchHint(TilePage page)
    {
        MatchHintGroup? group = null;
        foreach (var cell in page.WindowCells)
        {
            if (page.GetElementAt(cell) is not { } element || group?.Contains(element) == true)
                continue;
            if (CheckMatch(page, element) is not { } hint)
                continue;

            hint.CheckHintBomb();
            group ??= new MatchHintGroup();
            group.Add(hint);
        }

        return group;
    }

    /// <summary>Whether the first move of the page's last search can still be made. It allocates nothing.</summary>
    public static bool IsFirstMoveStillThere(TilePage page)
    {
        if (page.MatchHintGroup?.MatchHints is not [var move, ..])
            return false;

        var color = move.MatchElements.GetAt(0).Value.Color;
        foreach (var (key, element) in move.MatchElements)
        {
            if (page.GetElementAt(TilePos.GetPos(key)) != element || element.Color != color || !IsFree(page, element))
                return false;
        }

        return true;
    }

    /// <summary>The move that a tap on the piece would be: its colour group, falling pieces included, or the bomb itself.</summary>
    public static MatchHint? CheckMatch(TilePage page, Element element)
    {
        if (!IsFree(page, element))
            return null;
        if (element.IsNormal)
            return Flood(page, element, null, includeMove: true);
        if (!element.IsBomb)
            return null;

        var hint = new MatchHint();
        hint.AddToMatchElement(element);
        return hint;
    }

    /// <summary>The cluster of two or more resting bombs that this one belongs to.</summary>
    public static MatchHint? CheckBombMatch(TilePage page, Element bomb) =>
        bomb.IsBomb && IsFree(page, bomb) ? Flood(page, bomb, null, includeMove: false) : null;

    private static bool IsFree(TilePage page, Element element) => !element.IsLock && !page.IsHeld(element.TilePos);

    private static MatchHint? Flood(TilePage page, Element element, MatchHint? hint, bool includeMove)
    {
        foreach (var side in TileConvert.Sides)
        {
            var cell = element.TilePos.Neighbor(side);
            if (!page.IsTileActive(cell) || page.GetElementAt(cell) is not { } neighbor || hint?.Contains(neighbor) == true)
                continue;
            if (!element.IsMatch(neighbor) || !neighbor.Status.IsMatchable(includeMove) || !IsFree(page, neighbor))
                continue;

            if (hint is null)
            {
                hint = new MatchHint();
                hint.AddToMatchElement(element);
            }

            hint.AddToMatchElement(neighbor);
            Flood(page, neighbor, hint, includeMove);
        }

        return hint;
    }
}
