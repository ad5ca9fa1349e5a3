/*
 * Plays hits on obstacles whose behaviour comes from a rule looked up by element. TryHit takes the
 * level first and then schedules two steps: Show at the hit, which redraws the piece and breaks it
 * when no displayed level is left, and Finish, which removes it or frees it for the next hit. The
 * element's level can therefore run ahead of the level on display. Both steps skip a view
 * destroyed in the meantime.
 */
namespace Game.Puzzle;

/// <summary>The one path of all obstacles that lose a level at every hit. <see cref="LayerRules"/> says how they differ.</summary>
internal sealed class LayeredHits(ClearController clear)
{
    private readonly LayerRules _rules = new(clear);

    /// <summary>False when the piece is no layered obstacle.</summary>
    public bool TryHit(ElementNode view)
    {
        if (_rules.For(view.Element) is not { } rule)
            return false;

        var timing = view.Element.MatchInfo;
        // The longer wait wins: a planned 0.1 s under a rule's least of 0.5 s gives 0.5 s. The
        // prize gets the same value, so its count cannot come before the removal time.
        var clearDelay = Math.Max(timing.ClearDelay, rule.LeastClearDelay);
        if (clear.Hits.TakeLevel(view))
            clear.Hits.Schedule(timing.MatchDelay, () => Show(view, rule, clearDelay), clearDelay, () => Finish(view, rule));
        // True even when no level was taken, as the answer only tells whether a rule exists.
        return true;
    }

    /// <summary>Any hit stops the chocolate from growing this turn. One that no goal asks for just vanishes.</summary>
    public void ClearChoc(ElementChocNode view)
    {
        clear.Board.IsChocClear = true;
        if (clear.Goal.IsGoal(GoalID.Choc))
            TryHit(view);
        else if (clear.Hits.TakeLevel(view))
            clear.RemoveClearedElement(view);
    }

    public void ClearFloorLamp(ElementFloorLampNode view)
    {
        view.IsCurrChange = true;
        TryHit(view);
    }

    public void ClearKnight(ElementKnightNode view)
    {
        if (view.Element.Level == 0)
            clear.Effects.PlayKnightClearParticles(view);
        else
            TryHit(view);
    }

    private void Show(ElementNode view, LayerRule rule, float clearDelay)
    {
        if (view.IsDestroyed)
            return;

        rule.Before?.Invoke(view);
        view.ShowHit();
        if (view.DisplayLevel > 0)
            rule.Survived?.Invoke(view);
        else
            Break(view, rule, clearDelay);
        rule.After?.Invoke(view);
    }

    private void Break(ElementNode view, LayerRule rule, float clearDelay)
    {
        // A prize counts the goal in Send, so counting here as well would credit the obstacle
        // twice.
        if (rule.Prize is { } prize)
            prize.Send(clear, view, clearDelay);
        else if (rule.Counts)
            clear.CountGoal(Goal.GetGoalID(view.Element));
        view.Active = rule.StaysShown;
        rule.Broken?.Invoke(view);
    }

    private void Finish(ElementNode view, LayerRule rule)
    {
        if (view.IsDestroyed)
            return;

        if (view.DisplayLevel == 0)
        {
            HitSteps.Release(view.Element);
            rule.Leaving?.Invoke(view);
            clear.RemoveClearedElement(view);
            rule.Removed?.Invoke(view);
        }
        else if (rule.AwaitsAllHits && view.DisplayLevel != view.Element.Level)
        {
            // Display 2 over level 1 means that another hit is still to be shown, so the piece is
            // not let go yet.
            view.Element.MatchInfo.Clear();
        }
        else
        {
            clear.Hits.LetGo(view.Element);
        }
    }
}
