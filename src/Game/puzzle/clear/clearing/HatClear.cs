/*
 * Takes a group of pieces off the board for the magic hat. Each piece goes through two steps: Take
 * starts its clearing on the tile and hides its view, then FlyCopy sends a fresh view of the same
 * element towards the hat. The copy is only for show, so the tile does not wait for the flight to
 * end.
 */
namespace Game.Puzzle;

/// <summary>Clears the pieces that the magic hat takes. They feed curtains, but count for no colour goal.</summary>
internal sealed class HatClear(ClearController clear, Vector2 hat)
{
    private const float ShortestFlight = 1;
    private const float FlightStagger = 0.1f;
    private const int MaxStaggers = 7;

    public void Clear(MatchingGroup group)
    {
        // The first piece flies for 1 second and the next seven for 1.1 to 1.7. The count then
        // goes back to 1, not 0, so the ninth flies for 1.1 again and no flight grows beyond 1.7,
        // however large the group.
        var staggers = 0;
        foreach (var view in group.MatchedElements)
        {
            Take(view);
            FlyCopy(view, ShortestFlight + FlightStagger * staggers);
            staggers = staggers % MaxStaggers + 1;
        }
    }

    private void Take(ElementNode view)
    {
        var element = view.Element;
        element.SetMatchStatus(MatchStatus.Clearing);
        clear.AddClearingElement(view);
        clear.Covers.ClearCover(view);
        clear.Covers.CheckCoverDiffuse(view);
        clear.Locks.ClearLocksAround(element.TilePos, delay: 0);
        view.Active = false;

        var curtain = clear.Board.CheckTopCoverGoalID(GoalIDs.Of(element.Color));
        // The count drops at once, so the curtain lookup for the next piece in the loop already
        // sees this one taken. The arrival is shown by the delayed call below.
        curtain?.TopCover.ReduceCount(1);
        clear.After(0).Call(() =>
        {
            clear.RemoveClearedElement(view);
            if (curtain is not null)
                clear.Curtains.Arrive(curtain, isLeft: false);
        });
    }

    private void FlyCopy(ElementNode view, float seconds)
    {
        var copy = ElementNode.Create(view.Element);
        copy.Entity.SetParent(clear.Board.AnimationLayer.NormalParticleLayer.Entity);
        copy.Position2D = view.Position2D;
        copy.ReOrderToAnimation();

        var target = hat + new Vector2(TLRandom.RandomFloat(0.2f, 1), TLRandom.RandomFloat(-0.2f, 0));
        clear.Effects.PlayCollectBucketAni(copy, target, seconds);
        clear.Fly(copy, seconds, copy.Destory);
    }
}
