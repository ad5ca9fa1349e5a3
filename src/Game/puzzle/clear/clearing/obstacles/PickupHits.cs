/*
 * Plays the hits on ice boxes and coins, which are used up in one go. Each method takes the level
 * first, then schedules what is seen at the hit and the removal after it. An ice box sends its can
 * through Prize, which also counts it, while a coin runs its own flight and shows the goal on
 * landing.
 */
namespace Game.Puzzle;

/// <summary>What a single hit collects: a coin, or the tin can of an open ice box.</summary>
internal sealed class PickupHits(ClearController clear)
{
    private const float CoinFlightSeconds = 0.7f;

    private TilePageLayer Board => clear.Board;

    public void ClearIceBox(ElementIceBoxNode view)
    {
        var box = view.Element;
        // A box that is still shut gives nothing here; its hold is only released.
        if (box.Level >= ElementIceBox.ShutLevel)
        {
            clear.Hits.LetGo(box);
            return;
        }

        if (!clear.Hits.TakeLevel(view))
            return;

        view.SetDisplayLevel(0);
        box.SetMatchStatus(MatchStatus.Clearing);
        var clearDelay = box.MatchInfo.ClearDelay;
        // Settled now and not at the hit, so goals met during the delay do not change whether this
        // can flies.
        var isWanted = clear.Goal.IsGoal(GoalID.IceBox);
        clear.Hits.Schedule(box.MatchInfo, finish: () => clear.RemoveClearedElement(view), hit: () =>
        {
            if (!isWanted)
                return;

            clear.Effects.PlayIceBoxClear(view);
            view.Active = false;
            Prize.TinCan.Send(clear, view, clearDelay);
        });
    }

    /// <summary>Only the displayed count rises: that is the one which a coin level pays out.</summary>
    public void ClearCoin(ElementCoinNode view)
    {
        var (matchDelay, clearDelay) = (view.Element.MatchInfo.MatchDelay, view.Element.MatchInfo.ClearDelay);
        // Lowers by the full level, so a coin at level 3 is spent by one hit.
        if (!HitSteps.LowerLevel(view.Element, view.Element.Level))
            return;

        clear.Hits.Schedule(view.Element.MatchInfo, () => Toss(view), () => clear.RemoveClearedElement(view, destroyElement: false));
        // Covers the coin's whole flight: a match delay of 0.1 s and a clear delay of 0.3 s give
        // 0.1 + 0.7 = 0.8 s. The view is still needed then, hence the removal without destroying.
        clear.Fly(view, matchDelay + Math.Max(clearDelay, CoinFlightSeconds), () =>
        {
            clear.ShowGoal(GoalID.Coin);
            Board.ElementLayer.CollectElementNode(view);
        });
    }

    private void Toss(ElementCoinNode view)
    {
        view.SetDisplayLevel(0);
        view.Active = false;
        clear.Effects.PlayCoinsClearParticles(view);
        clear.Effects.PlayCollectCoinFinishAnimation(
            view.Position2D, Board.GoalNodePos(GoalID.Coin), CoinFlightSeconds, coinCount: 1, scale: 1, isGaming: true);
    }
}
