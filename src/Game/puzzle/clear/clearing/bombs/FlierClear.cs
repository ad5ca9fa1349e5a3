/*
 * Takes a level off a plane or butterfly, and sends copies out to hit other targets when a spent
 * one counts for its goal. Clear lowers the model at once and schedules ShowHit and Finish, so the
 * level shown lags behind the model's between them. ShowHit launches the copies, one for a plane
 * and three for a butterfly. Each copy looks for its own target in TakeOff and is destroyed on
 * landing, or at once if there is none.
 */
namespace Game.Puzzle;

/// <summary>Hits planes and butterflies. One that counts for its goal flies off, and hits like a single bomb.</summary>
internal sealed class FlierClear(ClearController clear)
{
    private const float ShortestWarmUp = 0.2f;
    private const float TakeOffDelay = 0.001f;
    private const float ButterflyStagger = 0.05f;
    private const int Butterflies = 3;

    private TilePageLayer Board => clear.Board;

    public void Clear(ElementNode view)
    {
        // A spent piece takes no further hit, so nothing is scheduled twice for its removal.
        if (!clear.Hits.TakeLevel(view))
            return;

        var (element, plan) = (view.Element, view.Element.MatchInfo);
        // The level is read after the hit. A piece left with one level stays busy for at least 0.2
        // seconds, so a clear delay of 0.05 becomes 0.2 and one of 0.3 stays.
        var clearDelay = element.Level == 1 ? Math.Max(plan.ClearDelay, ShortestWarmUp) : plan.ClearDelay;
        clear.Hits.Schedule(plan.MatchDelay, () => ShowHit(view), clearDelay, () => Finish(view));
        // A bubble over the piece goes only with its last level.
        if (element.Level == 0 && Board.CoverAt(element.TilePos) is CoverBubbleNode bubble)
            clear.Covers.ClearBubble(view, bubble);
    }

    private void ShowHit(ElementNode view)
    {
        var isPlane = view is ElementPlaneNode;
        if (!isPlane)
            clear.Effects.PlayButterflyClearParticles(view);

        view.ShowHit();
        if (isPlane && view.DisplayLevel > 0)
            SoundManager.PlayEffect(SoundEffect.PlaneStart);

        // The goal is asked before CollectSpent counts this piece towards it, so the piece that
        // completes a goal is judged by the state before its own count.
        var isFlying = view.DisplayLevel == 0 && clear.Goal.IsGoal(Goal.GetGoalID(view.Element));
        clear.Hits.CollectSpent(view);
        // Butterflies leave at 0.001, 0.051 and 0.101 seconds.
        for (var i = 0; isFlying && i < (isPlane ? 1 : Butterflies); i++)
            Launch(view, TakeOffDelay + ButterflyStagger * i);
    }

    private void Finish(ElementNode view)
    {
        // With another hit still on its way, the piece is not let go of yet.
        if (view.DisplayLevel == view.Element.Level)
            clear.Hits.Finish(view);
        else
            view.Element.MatchInfo.Clear();
    }

    private void Launch(ElementNode view, float delay)
    {
        // The copy gets a model of its own, with the tile, type and colour, because the hit
        // piece's element is released and removed while the copy flies.
        var model = ElementFactory.Create(new ElementCfg(view.Element.TilePos, view.Element.Type, color: view.Element.Color));
        var copy = Board.AddLooseView(model, view.Position2D);
        copy.ReOrderToAnimation();
        (copy as ElementButterflyNode)?.StartFly();
        clear.Fly(copy, delay, () => TakeOff(copy));
    }

    private void TakeOff(ElementNode copy)
    {
        // The search waits until take-off, so it sees the board as it is then.
        if (MatchMatrixTarget.FindBombSingleTarget(Board, copy) is not { } target)
        {
            copy.Destory();
            return;
        }

        var layer = Board.AnimationLayer;
        var isPlane = copy is ElementPlaneNode;
        var tile = MatchMatrixTarget.FindHitTile(Board, target);
        var trail = isPlane ? layer.PlaneFlyingNode() : layer.ButterflyFlyingNode();
        trail.Entity.SetParent(copy.Entity);
        trail.Entity.At(Vector2.Zero).MoveToFirstSibling();

        var seconds = (isPlane ? LoopingFlight.Plane : LoopingFlight.Butterfly).Run(copy, layer.Centre(target));
        // The hit is arranged at take-off and given the flight time; the landing below only plays
        // particles and destroys the copy.
        clear.Flights.CheckTargetElement(target, tile, seconds);
        (copy as ElementPlaneNode)?.Flying();
        (copy as ElementButterflyNode)?.Flying();
        SoundManager.PlayEffect(isPlane ? SoundEffect.PlaneFly : SoundEffect.BonusMoves);
        clear.Fly(copy, seconds, () =>
        {
            if (isPlane)
                clear.Effects.PlayPlaneClearParticles(tile.Row, tile.Col, target);
            else
                clear.Effects.PlayButterflyClearParticles(tile.Row, tile.Col, target);

            copy.Destory();
        });
    }
}
