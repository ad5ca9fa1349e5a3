namespace Game.Puzzle;

/// <summary>
/// The steps that hits on obstacles share. The model loses its level at once; the view shows that after the match delay,
/// and the hit is finished after the clear delay.
/// </summary>
public sealed class HitSteps(ClearController clear)
{
    /// <summary>Forgets the hit, so that the piece can fall and be taken again.</summary>
    public static void Release(Element element)
    {
        element.MatchInfo.Clear();
        element.SetMatchStatus(MatchStatus.None);
    }

    /// <summary>Takes levels off the model. False for a spent piece, which takes no hit.</summary>
    public static bool LowerLevel(Element element, int count = 1)
    {
        if (element.Level < 1)
            return false;

        element.SetLevel(element.Level - count);
        element.SetMatchStatus();
        return true;
    }

    /// <summary>Takes one level off the model, and makes the piece pending at its last. False for a spent piece, which takes no hit.</summary>
    public bool TakeLevel(ElementNode view)
    {
        if (!LowerLevel(view.Element))
            return false;

        if (view.Element.Level == 0)
            clear.AddClearingElement(view);

        return true;
    }

    /// <summary>Runs two steps by the delays that <paramref name="timing"/> holds now.</summary>
    public void Schedule(MatchInfo timing, Action hit, Action finish) => Schedule(timing.MatchDelay, hit, timing.ClearDelay, finish);

    /// <summary>The board is busy until the finish: even a piece that survives may then fall, and let a doll reach its exit.</summary>
    public void Schedule(float matchDelay, Action hit, float clearDelay, Action finish)
    {
        clear.AddCollectElement(clear.Board);
        clear.After(matchDelay).Call(hit).Wait(clearDelay).Call(finish).OnComplete(() => clear.RemoveCollectElement(clear.Board));
    }

    /// <summary>The same by the view's own delays. A view that has left takes no step.</summary>
    public void Schedule(ElementNode view, Action? hit, Action finish)
    {
        Schedule(view.Element.MatchInfo, () => Run(hit), () => Run(finish));

        void Run(Action? step)
        {
            if (!view.IsDestroyed)
                step?.Invoke();
        }
    }

    /// <summary>Releases a piece that stays, and lets it fall into whatever gap has opened under it meanwhile.</summary>
    public void LetGo(Element element)
    {
        Release(element);
        if (element.IsMovable)
            clear.Refill(element);
    }

    /// <summary>Counts and hides a piece that shows no level any more.</summary>
    public void CollectSpent(ElementNode view)
    {
        if (view.DisplayLevel > 0)
            return;

        clear.CountGoal(Goal.GetGoalID(view.Element));
        view.Active = false;
    }

    /// <summary>Removes a spent piece, and lets a survivor go.</summary>
    public void Finish(ElementNode view)
    {
        if (view.IsDestroyed)
            return;

        if (view.DisplayLevel > 0)
        {
            LetGo(view.Element);
            return;
        }

        Release(view.Element);
        clear.RemoveClearedElement(view);
    }
}
