/*
 * Runs a stove's rocket attack as a routine that goes on after PlayStoveBombEffect returns. Launch
 * lights all the rockets, queues them, and lets one go each time the search yields a target. Fly
 * sends it along the curve from Arc, marks its blast shortly after take-off, and on arrival passes
 * the pieces that still match to Blast. Flights can overlap, so each call of Fly keeps its own
 * group and its own record of marked pieces.
 */
namespace Game.Puzzle;

/// <summary>The three rockets of a stove. Each climbs over the board, and blasts the best 3 × 3 cells that it can find.</summary>
public static class StoveRockets
{
    private const float IgnitionSeconds = 0.03f;
    private const float LaunchSpacing = 0.0334f;
    private const float RetrySeconds = 0.1f;
    private const float ApexY = 5;
    private const float SecondsPerUnit = 0.06f;
    private const float DiveSeconds = 0.08f;
    private const float SmokeSeconds = 2;
    private const int FrontOrder = 20;

    extension(TilePageLayer board)
    {
        public void PlayStoveBombEffect(ElementStoveNode stove) => board.StartRoutine(Launch(board, stove));
    }

    private static IEnumerator<Wait> Launch(TilePageLayer board, ElementStoveNode stove)
    {
        yield return Wait.Seconds(IgnitionSeconds);

        // The queue's constructor runs the Select at once, so all the rockets are lit before the
        // first one leaves.
        var waiting = new Queue<ElementStoveRocketNode>(
            Enumerable.Range(0, ElementStoveNode.RocketCount).Select(i => Ignite(board, stove, i)));
        SoundManager.PlayEffect(SoundEffect.EffectClearRow);
        while (waiting.Count > 0 && !stove.IsDestroyed)
        {
            // With no target the rocket stays queued and the search is repeated after 0.1 s. There
            // is no limit on tries: only an empty queue or a destroyed stove ends the loop.
            var target = board.ClearController.SearchTarget3x3Area(stove);
            if (target is { } cell)
                Fly(board, stove, waiting.Dequeue(), cell);
            yield return Wait.Seconds(target is null ? RetrySeconds : LaunchSpacing);
        }

        // Rockets are left here only when the stove was destroyed. They hang under the element
        // layer by then, so they are removed one by one. Those in flight have left the queue and
        // finish their blast.
        foreach (var rocket in waiting)
            rocket.Entity.Destroy();
    }

    private static ElementStoveRocketNode Ignite(TilePageLayer board, ElementStoveNode stove, int index)
    {
        // Every index below RocketCount must have a rocket node, as the result is used without a
        // null check.
        var rocket = stove.GetFlyRocketNode(index)!;
        rocket.Active = true;
        rocket.PrepareFly();
        rocket.Entity.SetParent(board.ElementLayer.Entity);
        rocket.Entity.At(stove.Position2D + rocket.StartPosition).MoveToFirstSibling();
        // Index 0 gets order 20, index 1 gets 19 and so on, so the rockets that launch first have
        // the higher order.
        rocket.SetSortingOrder(Layers.Animation, FrontOrder - index);
        return rocket;
    }

    private static void Fly(TilePageLayer board, ElementStoveNode stove, ElementStoveRocketNode rocket, TilePos cell)
    {
        var (start, end) = (rocket.Position2D, board.TilePage.GetTilePosition(cell));
        var apex = new Vector2((start.X + end.X) / 2, ApexY);
        // The time follows the two straight legs, not the longer curve. From (0, 1) to (6, 1) the
        // apex is (3, 5), each leg is 5 long, and the flight takes 0.06 × 10 = 0.6 s.
        var seconds = SecondsPerUnit * (Vector2.Distance(start, apex) + Vector2.Distance(apex, end));
        var body = rocket.RocketNode;
        rocket.Entity.MoveAlong(Arc(start, apex, end), seconds).Eased(Ease.Linear)
            .OnUpdate(RocketFlight.Steering(rocket, turn: 90, blindFrames: 2));
        body.ScaleTo(body.LocalScale.XY() / 2, DiveSeconds).Delayed(seconds - DiveSeconds);

        // The blast takes what is there at the launch, so that the next rocket looks elsewhere.
        var group = new MatchingGroup();
        // Remembers which element each view showed when it was marked, for the check on landing.
        // ToDictionary throws on a repeated key, so a view may stand in only one of the group's
        // two lists.
        Dictionary<ElementNode, Element> taken = [];
        board.ClearController.After(LaunchSpacing).Call(() =>
        {
            MatchMatrixBomb.Check3x3AreaBombExploding(board, group, cell, stove);
            taken = group.MatchedElements.Concat(group.ExplodingElements).ToDictionary(view => view, view => view.Element);
        });
        board.ClearController.Fly(rocket, seconds, () =>
        {
            rocket.FlyComplete();
            rocket.Entity.DestroyAfter(SmokeSeconds);
            // Views can change during the flight, so those that no longer show the element
            // recorded for them are dropped before the clear.
            group.MatchedElements.RemoveAll(view => !view.Shows(taken[view]));
            group.ExplodingElements.RemoveAll(view => !view.Shows(taken[view]));
            Blast(board, group);
        });
    }

    private static void Blast(TilePageLayer board, MatchingGroup group)
    {
        if (group.IsEmpty)
            return;

        board.Turn.CheckFloorLamp();
        board.ClearController.Clear(group);
        board.UpdateMovesEvent.Invoke();
    }

    /// <summary>Up to the apex and down again. Towards a near target it swings out wide, so that it still makes a loop.</summary>
    private static Route Arc(Vector2 start, Vector2 apex, Vector2 end)
    {
        const float NearDistance = 2;
        const float Swing = 3;
        var isRightward = start.X <= end.X;
        var isNear = Math.Abs(start.X - end.X) <= NearDistance;
        var outward = isRightward ? Swing : -Swing;
        // Each leg is given as its end point followed by two control points: first up to the apex,
        // then down to the target.
        return GoalFlights.Bezier(
            apex, Flank(start, -outward), Shoulder(start, 0.4f),
            end, Shoulder(end, isRightward ? 0.4f : 0.6f), Flank(end, outward));

        Vector2 Shoulder(Vector2 foot, float pull) => new(float.Lerp(foot.X, apex.X, pull), 5.5f - 0.1f * foot.Y);

        // Only a near target uses the swing: from (0, 1) to (1, 1) the first flank is (0.25 - 3,
        // 3). Otherwise the factor -0.4 puts the point beyond the foot, away from the apex: from
        // (0, 1) to (6, 1) it is (-1.2, 2.6).
        Vector2 Flank(Vector2 foot, float swing) => isNear
            ? (foot + apex) / 2 + new Vector2(swing, 0)
            : new Vector2(float.Lerp(foot.X, apex.X, -0.4f), float.Lerp(foot.Y, ApexY, isRightward ? 0.4f : 0.6f));
    }
}
