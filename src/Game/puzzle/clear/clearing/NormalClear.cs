/*
 * Clears one normal piece in one of four ways, tried in a fixed order: merging towards a combine
 * position, flying to a curtain, flying to a goal, or bursting. Clear marks the piece and enters
 * it as pending before it picks a way, and each way removes it from the board later. Counts on
 * curtains and goals change at once, while their display waits for the landing. The shared delays
 * come from the piece's MatchInfo, with times running from the moment of the call.
 */
namespace Game.Puzzle;

/// <summary>Clears a normal piece: into a new bomb, a curtain or its goal, or else in a burst.</summary>
internal sealed class NormalClear(ClearController clear)
{
    private TilePageLayer Board => clear.Board;

    public void Clear(ElementNode view)
    {
        var element = view.Element;
        var timing = element.MatchInfo;
        var goalID = Goal.GetGoalID(element);
        element.SetMatchStatus(MatchStatus.Clearing);
        clear.AddClearingElement(view);

        // The order decides who gets the piece: one that is merging feeds neither curtain nor goal
        // here, and an open curtain of its colour takes it even when the colour is also a goal.
        if (timing.CombinePos is not null)
            Merge(view, timing);
        else if (Board.CheckTopCoverGoalID(GoalIDs.Of(element.Color)) is { } curtain)
            FlyToCurtain(view, timing, curtain);
        else if (clear.Goal.IsGoal(goalID))
            FlyToGoal(view, timing, goalID);
        else
            Burst(view, timing);

        // Locks next to the piece are hit whichever way it went, but only when it was cleared by a
        // match.
        if (timing.IsMatchClear)
            clear.Locks.ClearLocksAround(element.TilePos, timing.MatchDelay);
    }

    private void Merge(ElementNode view, MatchInfo timing)
    {
        // The returned time starts after the match delay. With a match delay of 0.1, a merge of
        // 0.2 and a clear delay of 0.1, the piece is hidden at 0.3 and removed at 0.4.
        var mergeTime = view.RunNormalClearAction(timing.MatchDelay);
        clear.After(timing.MatchDelay)
            .Call(() =>
            {
                view.ReOrderToAnimation();
                (view as ElementNormalNode)?.AddLightSprite();
            })
            .Wait(mergeTime)
            .Call(() => view.Active = false)
            .Wait(timing.ClearDelay)
            .Call(() => clear.RemoveClearedElement(view));
    }

    private void FlyToCurtain(ElementNode view, MatchInfo timing, TopCoverCurtainNode curtain)
    {
        // Reserves the place before the flight, so that pieces cleared meanwhile do not count on
        // it too.
        curtain.TopCover.ReduceCount(1);
        var target = curtain.Entity.Position.XY();
        var flightTime = view.RunTopMoveAction(target);
        // A copy makes the flight, as the piece itself is removed after the clear delay, which may
        // be long before the landing. It stays hidden until TakeOff swaps the two.
        var copy = ElementNode.Create(view.Element);
        copy.Entity.SetParent(Board.ElementLayer.Entity);
        copy.Position2D = view.Position2D;
        copy.Active = false;

        clear.Hits.Schedule(timing, TakeOff, () => clear.RemoveClearedElement(view));
        clear.Fly(copy, timing.MatchDelay + flightTime, () =>
        {
            clear.Curtains.Arrive(curtain, curtain.IsLeft([copy.Element]));
            copy.Destory();
        });

        void TakeOff()
        {
            Board.PlayTCCollectNode(view);
            view.Active = false;
            copy.ReOrderToAnimation();
            copy.Active = true;
            clear.Effects.PlayCollectTopCoverAnimation(copy, target, flightTime);
        }
    }

    private void FlyToGoal(ElementNode view, MatchInfo timing, GoalID goalID)
    {
        clear.Goal.CheckGoalItems(goalID);
        var target = Board.GoalNodePos(goalID);
        // The clear delay is added to the flight, so the landing falls at match delay + move +
        // clear delay + the wait time, later than LeaveTile, which runs at match delay + clear
        // delay.
        var flightTime = view.RunNormalMoveAction(target) + timing.ClearDelay;

        clear.Hits.Schedule(timing, TakeOff, LeaveTile);
        clear.Fly(view, timing.MatchDelay + flightTime + AnimationConstant.CollectGoalWaitTime, () =>
        {
            clear.ShowGoal(goalID);
            Board.ElementLayer.CollectElementNode(view);
        });

        void TakeOff()
        {
            // This overload of Schedule does not check for a view that has left, so the step does
            // it itself.
            if (view.IsDestroyed)
                return;

            view.ReOrderToAnimation();
            (view as ElementNormalNode)?.ReloadHintBomb(BombType.None);
            clear.Effects.PlayCollectWaitAnimation(view, target, flightTime, tweenNode: view.ElementSprite);
        }

        // The tile is released now, as the next piece to stand on it may be cleared before this one lands.
        void LeaveTile()
        {
            // The view is kept, since it is still in the air; the landing hands it to
            // CollectElementNode.
            clear.RemoveClearedElement(view, destroyElement: false);
            clear.RemoveClearingElement(view);
        }
    }

    /// <summary>
    /// The piece is hidden at the match delay but holds its tile until the clear delay has passed
    /// as well.
    /// </summary>
    private void Burst(ElementNode view, MatchInfo timing) => clear.Hits.Schedule(
        timing,
        hit: () =>
        {
            view.Active = false;
            clear.Effects.PlayNormalParticles(view);
            Board.PlayTCCollectNode(view);
        },
        finish: () => clear.RemoveClearedElement(view));
}
