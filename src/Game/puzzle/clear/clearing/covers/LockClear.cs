namespace Game.Puzzle;

/// <summary>Lifts cobwebs. One hit does it, whatever the lock's level.</summary>
public sealed class LockClear(ClearController clear)
{
    private TilePageLayer Board => clear.Board;

    public void ClearLock(ElementNode view)
    {
        var element = view.Element;
        var matchDelay = element.MatchInfo.MatchDelay;
        var clearDelay = element.Type == ElementType.Doll ? 0 : element.MatchInfo.ClearDelay;
        element.SetLock(LockType.None, element.LockLevel - 1);
        HitSteps.Release(element);

        clear.Hits.Schedule(matchDelay, () => Run(ShowUnlocked), clearDelay, () => Run(Finish));

        // The piece is free from now on, so by the time of each step it may be gone and its view in use for another.
        void Run(Action<ElementNode> step)
        {
            if (view.Shows(element))
                step(view);
        }
    }

    /// <summary>Lifts the locks on the four sides of a matched piece.</summary>
    public void ClearLocksAround(TilePos pos, float delay)
    {
        foreach (var side in TileConvert.Sides)
        {
            if (Board.ViewAt(pos.Neighbor(side)) is not { Element.IsLock: true } neighbor)
                continue;

            neighbor.Element.MatchInfo.MatchDelay = delay;
            ClearLock(neighbor);
        }
    }

    /// <summary>Frees at once a piece that becomes a bonus bomb.</summary>
    public void ClearGameFinshLock(ElementNode view)
    {
        if (!view.Element.IsLock)
            return;

        view.Element.SetLock(LockType.None, 0);
        ShowUnlocked(view);
    }

    private void ShowUnlocked(ElementNode view)
    {
        clear.Effects.PlayCobWebClearParticles(view);
        view.ReloadLock();
    }

    private void Finish(ElementNode view)
    {
        var element = view.Element;
        if (element.Status.MoveStatus == MoveStatus.None && Exits.IsLeaving(Board.TilePage, element))
            clear.HitByType(view);

        clear.Refill(element);
        if (view is ElementBombNode bomb)
            Board.CheckBombHints(bomb);
    }
}
