/*
 * Answers hits on cameras, nests and fish by giving out an item instead of lowering a level.
 * Cameras and nests go through TryDispense, which counts the item at once, while the goal display
 * follows when the photo or mole has landed. The hit that completes the nest goal also removes all
 * the nests. Fish skip TryDispense and ask the board whether bubbles are still needed.
 */
namespace Game.Puzzle;

/// <summary>Cameras, nests and fish are never worn down: every hit makes them give something, until the level has enough.</summary>
internal sealed class DispenserHits(ClearController clear)
{
    private const float ShotSeconds = 0.7f;
    private const float MoleOutSeconds = 0.233f;
    private const float MoleShowOffSeconds = 0.733f;
    private const float NestFinishSeconds = 0.22f;
    private const float NestLockSeconds = 0.3f;
    private const float BlowSeconds = 0.233f;

    private TilePageLayer Board => clear.Board;

    public void ClearCamera(ElementCameraNode view)
    {
        if (!TryDispense(view.Element, GoalID.Camera))
            return;

        var delay = view.Element.MatchInfo.MatchDelay;
        var target = Board.GoalNodePos(GoalID.Camera);
        var seconds = view.RunNormalMoveAction(target);
        clear.After(delay).Call(() => Shoot(view, target, seconds));
        // With no match delay and a flight of 0.5 s, the photo sets off at 0.7 s and the goal
        // display changes at 1.2 s.
        clear.Fly(view, delay + ShotSeconds + seconds, () => clear.ShowGoal(GoalID.Camera));
    }

    public void ClearNest(ElementNestNode view)
    {
        if (!TryDispense(view.Element, GoalID.Nest))
            return;

        // Read straight after this mole is counted and kept for the callback. An earlier hit that
        // is still waiting keeps its false, and so does not clear the nests as well.
        var isLast = clear.Goal.IsGoalCompleted(GoalID.Nest);
        var delay = view.Element.MatchInfo.MatchDelay;
        clear.After(delay).Call(() =>
        {
            HitSteps.Release(view.Element);
            view.PlayMoleCollectAni();
        });
        clear.Fly(view, delay + MoleOutSeconds, () =>
        {
            SendMole(view);
            if (isLast)
                ClearAllNests();
        });
    }

    public void ClearFish(ElementFishNode view)
    {
        if (view.IsIdle)
            return;

        var timing = view.Element.MatchInfo;
        view.Element.SetMatchStatus();
        // The bubble check is chained behind Blow, so a bubble made by this hit is already there
        // when the board is asked.
        clear.After(timing.MatchDelay).Call(() => Blow(view)).Wait(timing.ClearDelay + BlowSeconds).Call(() =>
        {
            if (Board.IsBubbleComplete())
                Board.ClearAllFishs();
        });
    }

    /// <summary>Counts one item. A dispenser whose goal is not open takes no hit from now on.</summary>
    private bool TryDispense(Element dispenser, GoalID goalID)
    {
        if (!clear.Goal.IsGoal(goalID))
        {
            // Neither caller schedules a step after a false result, so nothing here puts this
            // status back.
            dispenser.SetMatchStatus(MatchStatus.Clearing);
            dispenser.MatchInfo.Clear();
            return false;
        }

        dispenser.SetMatchStatus();
        clear.Goal.CheckGoalItems(goalID);
        return true;
    }

    private void Shoot(ElementCameraNode view, Vector2 target, float seconds)
    {
        HitSteps.Release(view.Element);
        view.PlayCameraCollectionAni();
        var photo = Board.AnimationLayer.PhotoParticleNode(view, ShotSeconds + seconds);
        // The photo is made at the start of the shot and waits 0.7 s before it flies, which is why
        // its lifetime covers both spans.
        clear.After(ShotSeconds).Call(() => clear.Effects.PlayCollectAnimation(photo, target, seconds));
    }

    private void SendMole(ElementNestNode view)
    {
        var target = Board.GoalNodePos(GoalID.Nest);
        var seconds = view.RunNormalMoveAction(target);
        var mole = Board.AnimationLayer.NestNode(view);
        // The mole is a node of its own. The nest goes back to idle when the mole sets off at
        // 0.733 s, and can be hit again while it is still in the air.
        clear.After(MoleShowOffSeconds).Call(() =>
        {
            view.PlayIdle();
            mole.SetCollect();
            clear.Effects.PlayCollectAnimation(mole, target, seconds);
        });
        clear.Fly(mole, MoleShowOffSeconds + seconds, () =>
        {
            Prize.Retire(mole);
            clear.ShowGoal(GoalID.Nest);
        });
    }

    private void ClearAllNests()
    {
        Board.Lock(isRainbow: false);
        foreach (var nest in Board.ElementLayer.UpdateAllNestNodes())
        {
            nest.PlayMoleFinshAni();
            clear.After(NestFinishSeconds).Call(() =>
            {
                clear.Effects.PlayMoleClear(nest);
                clear.RemoveClearedElement(nest);
            });
        }

        // The nests are removed at 0.22 s and the lock ends at 0.3 s, so the board is free again
        // only after they are gone.
        clear.After(NestLockSeconds).Call(() => Board.Unlock(isRainbow: false));
    }

    private void Blow(ElementFishNode view)
    {
        if (!Board.IsNoNeedBubble())
        {
            view.CreateBubble();
            Board.CreateFishBubbleNode(view.Element.TilePos);
        }

        // Outside the test, so a fish is released even when it had no bubble to give.
        HitSteps.Release(view.Element);
    }
}
