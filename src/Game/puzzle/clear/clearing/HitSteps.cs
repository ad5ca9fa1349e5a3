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

    /// <summary>The whole of a plain hit.</summary>
    public void Hit(ElementNode view, Action<ElementNode> playParticles)
    {
        if (!TakeLevel(view))
            return;

        Schedule(view.Element.MatchInfo, Show, () => Finish(view));

        void Show()
        {
            playParticles(view);
            view.ShowHit();
            CollectSpent(view);
        }
    }

    /// <summary>Takes one level off the model, and makes the piece pending at its last. False for a spent piece, which takes no hit.</summary>
    public bool TakeLevel(ElementNode view)
    {
        var element = view.Element;
        if (element.Level < 1)
            return false;

        element.SetLevel(element.Level - 1);
        element.SetMatchStatus();
        if (element.Level == 0)
            clear.AddClearingElement(view);

        return true;
    }

    /// <summary>Runs two steps by the delays that <paramref name="timing"/> holds now.</summary>
    public Sequence Schedule(MatchInfo timing, Action hit, Action finish) =>
        clear.After(timing.MatchDelay).Call(hit).Wait(timing.ClearDelay).Call(finish);

    /// <summary>Counts and hides a piece that shows no level any more.</summary>
    public void CollectSpent(ElementNode view)
    {
        if (view.DisplayLevel > 0)
            return;

        clear.CountGoal(Goal.GetGoalID(view.Element));
        view.Active = false;
    }

    /// <summary>Removes a spent piece, and lets a survivor fall into whatever gap has opened under it meanwhile.</summary>
    public void Finish(ElementNode view)
    {
        if (view.IsDestroyed)
            return;

        Release(view.Element);
        if (view.DisplayLevel == 0)
            clear.RemoveClearedElement(view);
        else if (view.Element.IsMovable)
            clear.Refill(view.Element);
    }
}
