/*
 * Replaces the tapped piece with a bomb while the normal pieces of its group are counted for
 * curtains or a goal. Start locks the board and plans everything on one clock: the group gathers
 * until _gatheredAt, then Form puts the bomb on the tile, and Finish lets it fall and unlocks the
 * board after the clear delay. Copies of the tapped piece stand for the group in flight and leave
 * from the same moment. Curtains come before the goal, and with neither nothing flies.
 */
namespace Game.Puzzle;

/// <summary>Turns the tapped piece of a large group into its bomb, and sends the whole group to its curtain or its goal.</summary>
internal sealed class CombineBombClear(ClearController clear, ElementNode tapped)
{
    private const float GoalStagger = 0.07f;
    private const float CurtainStagger = 0.1f;
    private const int MaxGoalCopies = 6;
    private const int CopyOrder = 100;

    /// <summary>
    /// Only the normal members of the group count for curtains and goals.
    /// </summary>
    private readonly List<Element> _pieces = tapped.Element.MatchInfo.CombineEffectElements.FindAll(member => member.IsNormal);
    private readonly GoalID _goal = Goal.GetGoalID(tapped.Element);
    /// <summary>
    /// Seconds from Start until the group has gathered. Start must set it before it sends copies,
    /// as their departures and arrivals are reckoned from it.
    /// </summary>
    private float _gatheredAt;

    private TilePageLayer Board => clear.Board;

    public void Start()
    {
        var (element, plan) = (tapped.Element, tapped.Element.MatchInfo);
        SoundManager.PlayEffect(SoundEffect.EffectCreation);
        element.SetMatchStatus(MatchStatus.Combining);
        clear.AddClearingElement(tapped);
        Board.Lock(isRainbow: false);
        _gatheredAt = plan.MatchDelay + tapped.RunNormalClearAction(plan.MatchDelay);
        tapped.ReOrderToAnimation();

        var flights = Board.CheckTopCoverGoalID(_goal) is { } curtain ? SendToCurtains(curtain)
            : clear.Goal.IsGoal(_goal) ? SendToGoal()
            : 0;
        // The tapped view outlives its place on the tile: Form hides it, but it is destroyed only
        // when the flights and the clear delay are over.
        clear.Fly(tapped, _gatheredAt + flights + plan.ClearDelay, tapped.Destory);
        if (plan.IsMatchClear)
            clear.Locks.ClearLocksAround(element.TilePos, plan.MatchDelay);

        // The bomb's model and the facts about the group are taken now, while the later steps run
        // by the clock and only receive them.
        var bomb = ElementFactory.CreateCombineBomb(element)!;
        var treasure = plan.TCCountElements.Count;
        var isDown = _pieces.Exists(piece => piece.TilePos == bomb.TilePos.Neighbor(TileDirection.Down));
        var view = (ElementBombNode)Board.AddLooseView(bomb, tapped.Position2D);
        view.Active = false;
        clear.After(plan.MatchDelay)
            .Call(() => (tapped as ElementNormalNode)?.AddLightSprite())
            .Insert(_gatheredAt, () => Form(view, isDown, treasure))
            .Insert(_gatheredAt + plan.ClearDelay, () => Finish(view));
    }

    private void Form(ElementBombNode bomb, bool isDown, int treasure)
    {
        tapped.Active = false;
        // The tapped piece gives up its pending entry before the bomb takes the tile.
        clear.RemoveClearingElement(tapped);
        Board.PutIn(bomb, MatchStatus.None);
        if (bomb is FormingBombNode)
            bomb.Combine(isDown);
        else
            Board.ShowForming(bomb);

        clear.Effects.PlayCombineParticles(bomb);
        Board.PlayTCCollectNode(bomb.Element.TilePos, treasure);
    }

    private void Finish(ElementBombNode bomb)
    {
        clear.Refill(bomb.Element);
        if (!bomb.IsDestroyed)
            Board.CheckBombHints(bomb);

        // Pairs with the lock in Start, and must run even if the bomb is already destroyed, or the
        // board would stay locked.
        Board.Unlock(isRainbow: false);
    }

    /// <summary>Fills one curtain after another; what is left over is lost, even to a goal. Returns the seconds of a flight.</summary>
    private float SendToCurtains(TopCoverCurtainNode first)
    {
        var isLeft = first.IsLeft(_pieces);
        var seconds = tapped.RunNormalMoveAction(first.Position2D);
        // Each pass lowers a curtain's count, so the next lookup can move on to another. With 7
        // pieces and a first curtain that needs 3, the other 4 are offered to the next one.
        for (var left = _pieces.Count; left > 0 && Board.CheckTopCoverGoalID(_goal) is { } curtain;)
        {
            var count = Math.Min(left, curtain.TopCover.Count);
            var target = curtain.Entity.Position.XY();
            curtain.TopCover.ReduceCount(count);
            left -= count;
            // The stagger starts from zero for each curtain, so several are filled side by side.
            // All flights use the time measured to the first curtain.
            for (var i = 0; i < count; i++)
            {
                var copy = SendCopy(i * CurtainStagger, seconds, copy => clear.Effects.PlayCollectTopCoverAnimation(copy, target, seconds));
                // Earlier copies lie above later ones: with 3 copies from column 2, row 1, the
                // orders are 104, 103 and 102.
                copy.Order = CopyOrder + count - i + tapped.Col - tapped.Row;
                clear.Fly(copy, _gatheredAt + i * CurtainStagger + seconds, () => clear.Curtains.Arrive(curtain, isLeft));
            }
        }

        return seconds;
    }

    /// <summary>Returns the seconds from the gathering until all have been counted.</summary>
    private float SendToGoal()
    {
        var count = _pieces.Count;
        var copies = Math.Min(count, MaxGoalCopies);
        var target = Board.GoalNodePos(_goal);
        var seconds = tapped.RunNormalMoveAction(target);
        clear.Goal.CheckGoalItems(_goal, count);
        for (var i = 0; i < copies; i++)
            SendCopy(i * GoalStagger, seconds, copy => clear.Effects.PlayCollectNomalAnimation(copy, target, seconds));

        // However many there are, they are counted within the time that the copies take to arrive.
        var counting = clear.After(_gatheredAt + seconds);
        // With 9 pieces there are 6 copies, and a count comes every 0.07 * 6 / 9, about 0.047
        // seconds. With 3 pieces it is one count per copy, every 0.07.
        for (var i = 0; i < count; i++)
            counting.Call(() => clear.ShowGoal(_goal)).Wait(GoalStagger * copies / count);

        // Based on all pieces rather than on the copies, so it does not end before the last count:
        // 9 pieces add 0.56 seconds, while their last count comes about 0.37 after the first.
        return seconds + (count - 1) * GoalStagger;
    }

    private ElementNode SendCopy(float delay, float seconds, Action<ElementNode> fly)
    {
        var copy = Board.AddLooseView(tapped.Element, tapped.Position2D);
        copy.ReOrderToAnimation();
        copy.Active = false;
        // The copy appears when the group has gathered, waits for its turn, flies and is destroyed
        // on arrival. Callers that act on the landing must use the same sum of times.
        clear.After(_gatheredAt).Call(() => copy.Active = true).Wait(delay).Call(() => fly(copy)).Wait(seconds).Call(copy.Destory);
        return copy;
    }
}
