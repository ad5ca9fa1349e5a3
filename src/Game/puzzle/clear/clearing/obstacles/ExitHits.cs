/*
 * Lets a doll or a rocket leave the board when it is hit on an exit tile; a hit elsewhere only
 * lets it go again. TryLeave decides this for both, and marks a leaving piece as Clearing. A doll
 * that the goal wants flies there after its removal, while a rocket climbs over the board and has
 * a frozen moon stone created on the way.
 */
namespace Game.Puzzle;

/// <summary>Dolls and rockets come to no harm, and leave only from an exit tile.</summary>
internal sealed class ExitHits(ClearController clear)
{
    private const float SkyY = 9;
    private const float ClimbSeconds = 0.8f;
    private const float DipSeconds = 0.1f;
    private const float StonesAt = DipSeconds + 0.75f;
    private const float GoneSeconds = DipSeconds + 1.15f;
    private const float SmokeSeconds = 0.5f;

    private TilePageLayer Board => clear.Board;

    public void ClearDoll(ElementDollNode view)
    {
        if (!TryLeave(view.Element))
            return;

        var timing = view.Element.MatchInfo;
        // Read once, so the removal and the flight agree: the view must survive
        // RemoveClearedElement exactly when FlyToGoal will use it.
        var isWanted = clear.Goal.IsGoal(GoalID.Doll);
        clear.Fly(view, timing.MatchDelay + timing.ClearDelay, () =>
        {
            clear.RemoveClearedElement(view, destroyElement: !isWanted);
            if (isWanted)
                FlyToGoal(view);
        });
    }

    public void ClearRocket(ElementRocketNode view)
    {
        if (!TryLeave(view.Element))
            return;

        var timing = view.Element.MatchInfo;
        var target = new Vector2(GetRocketRandomPosX(view.Entity.Position.X), SkyY);
        clear.After(timing.MatchDelay).Call(() =>
        {
            clear.RemoveClearedElement(view, destroyElement: false);
            view.ReOrderToAnimation();
            clear.Effects.PlayRocketFlyAnimation(view, target, ClimbSeconds, DipSeconds);
        });
        clear.After(StonesAt).Call(() =>
        {
            Board.CreateFrozenMoonStone(view);
            view.SortingLayerName = Layers.Animation;
        });
        // Counted from the later of the match delay and the stones. With both delays at zero this
        // is 0.85 + 1.25 = 2.1 s, and the view is destroyed 0.5 s after that.
        var seconds = Math.Max(timing.MatchDelay, StonesAt) + timing.ClearDelay + GoneSeconds;
        clear.Fly(view, seconds, () => view.Entity.DestroyAfter(SmokeSeconds));
    }

    /// <summary>A place over the board that is far enough aside for the rocket to curve, and near enough to look steady.</summary>
    private static float GetRocketRandomPosX(float x)
    {
        const int MaxDraws = 20;
        // For x = 3 only draws from -1 to 1 pass; for x = 0, only those of 2 or more to either
        // side. After twenty misses 0 is used, whatever its distance.
        for (var i = 0; i < MaxDraws; i++)
        {
            var drawn = TLRandom.RandomFloat(-3, 3);
            if (Math.Abs(drawn - x) is >= 2 and <= 4)
                return drawn;
        }

        return 0;
    }

    private bool TryLeave(Element element)
    {
        // Tests the piece's last row: a height of 2 at row 5 looks at row 6. A missing tile fails
        // the pattern and counts as no exit.
        var isOnExit = Board.TilePage.GetTileAt(element.Row + element.Height - 1, element.Col) is { TileType: TileType.Exit };
        if (isOnExit)
            element.SetMatchStatus(MatchStatus.Clearing);
        else
            clear.Hits.LetGo(element);
        return isOnExit;
    }

    private void FlyToGoal(ElementDollNode view)
    {
        var target = Board.GoalNodePos(GoalID.Doll);
        var seconds = view.RunNormalMoveAction(target);
        // Counted at take-off; the display changes only on landing.
        clear.Goal.CheckGoalItems(GoalID.Doll);
        view.ReOrderToAnimation();
        clear.Effects.PlayCollectWaitAnimation(view, target, seconds, tweenNode: view.Skeleton);
        clear.Fly(view, seconds + AnimationConstant.CollectGoalWaitTime, () =>
        {
            clear.ShowGoal(GoalID.Doll);
            view.Destory();
        });
    }
}
