/*
 * Collects a kite that is hit while its level is above 1, and puts it down so that the next hit
 * collects nothing. ClearKit counts at once; after the match delay, Collect sends a separate flier
 * to the goal and the kite itself stays. The hit that completes the goal also takes all the kites
 * off.
 */
namespace Game.Puzzle;

/// <summary>A kite is collected only while it is up, and stays for the next turn. They all go when their goal is met.</summary>
internal sealed class KiteHits(ClearController clear)
{
    private const float ShowOffSeconds = 0.633f;
    private const float LeaveSeconds = 0.48f;
    private const float FadeSeconds = 0.687f;
    private const float LockSeconds = 0.52f;

    private TilePageLayer Board => clear.Board;

    public void ClearKit(ElementKiteNode view)
    {
        var kite = view.Element;
        var wasUp = kite.Level > 1;
        if (wasUp)
            view.SetLevel(isDown: true);
        // A raised kite goes down even when its goal is not open; it is just not collected.
        if (!wasUp || !clear.Goal.IsGoal(GoalID.Kite))
        {
            HitSteps.Release(kite);
            return;
        }

        kite.SetMatchStatus();
        clear.Goal.CheckGoalItems(GoalID.Kite);
        // Read right after the count, so earlier hits still waiting do not start the clearance
        // too.
        var isLast = clear.Goal.IsGoalCompleted(GoalID.Kite);
        clear.Fly(view, kite.MatchInfo.MatchDelay, () =>
        {
            Collect(view);
            if (isLast)
                ClearAllKites();
        });
    }

    private void Collect(ElementKiteNode view)
    {
        view.CollectKite();
        HitSteps.Release(view.Element);

        var target = Board.GoalNodePos(GoalID.Kite);
        var seconds = view.RunNormalMoveAction(target);
        var flier = Board.AnimationLayer.KiteParticleNode(view, ShowOffSeconds + seconds);
        clear.After(ShowOffSeconds).Call(() => clear.Effects.PlayCollectAnimation(flier, target, seconds));
        clear.Fly(flier, ShowOffSeconds + seconds, () => clear.ShowGoal(GoalID.Kite));
    }

    private void ClearAllKites()
    {
        Board.Lock(isRainbow: false);
        foreach (var view in Board.ElementLayer.All<ElementKiteNode>())
        {
            view.ClearKite();
            // Off the board at 0.48 s, but the view is kept for its fade and destroyed at 1.167 s.
            clear.After(LeaveSeconds).Call(() => clear.RemoveClearedElement(view, destroyElement: false));
            clear.Fly(view, LeaveSeconds + FadeSeconds, view.Destory);
        }

        clear.After(LockSeconds).Call(() => Board.Unlock(isRainbow: false));
    }
}
