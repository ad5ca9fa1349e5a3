/*
 * Takes one held item out of a lamp, bulb stand or fan at each hit. All three go through TakeItem,
 * which removes the item from the element at once, later runs the caller's show step with the
 * item's key, and then calls emptied if the view has nothing left. For lamps and fans that means
 * removal; a bulb stand burns a fuse of one second first, then explodes and clears the group that
 * its blast gathers.
 */
namespace Game.Puzzle;

/// <summary>Lamps, bulb stands and fans: every hit takes one of the coloured items that they hold.</summary>
internal sealed class HolderHits(ClearController clear)
{
    private const float BulbFuseSeconds = 1;

    private TilePageLayer Board => clear.Board;

    public void ClearDeskLamp(ElementDeskLampNode view) => TakeItem(view, emptied: () => clear.RemoveClearedElement(view), show: key =>
    {
        clear.CountGoal(GoalID.DeskLamp);
        if (view.HideElementInside(key) is not ElementColor.None and var color)
            clear.Effects.PlayDeskLampParticles(key, color);
        if (HideIfEmpty(view))
            clear.Effects.PlayLampHodleParticles(view);
    });

    /// <summary>Unlike the others, a fan counts once, when it is bare.</summary>
    public void ClearFan(ElementFanNode view) => TakeItem(view, emptied: () => clear.RemoveClearedElement(view), show: key =>
    {
        view.HideElementInside(key);
        if (!HideIfEmpty(view))
            return;

        SoundManager.PlayEffect(SoundEffect.ClearCabinet);
        clear.CountGoal(GoalID.Fan);
        clear.Effects.PlayFanClearParticles(view.Row, view.Col);
    });

    public void ClearColorBulb(ElementColorBulbNode view) => TakeItem(view, emptied: () => Ignite(view), show: key =>
    {
        clear.CountGoal(GoalID.ColorBulb);
        view.HideElementInside(key);
    });

    private static bool HideIfEmpty(HolderNode view)
    {
        // True only once per view: switching Active off stops an overlapping hit from playing the
        // ending or counting a fan again.
        if (!view.IsEmpty || !view.Active)
            return false;

        view.Active = false;
        return true;
    }

    private void TakeItem(HolderNode view, Action emptied, Action<int> show)
    {
        var holder = (HolderObstacle)view.Element;
        if (holder.InsideElements.Count == 0)
            return;

        // The key is settled now, so overlapping hits each hide a different item.
        var key = holder.RemoveInsideElement();
        holder.SetMatchStatus();
        // The element runs out before the view does. This test uses the element, but emptied waits
        // for the view, so that items still to be shown are not cut off.
        if (holder.InsideElements.Count == 0)
            clear.AddClearingElement(view);
        clear.Hits.Schedule(view, () => show(key), () =>
        {
            holder.MatchInfo.Clear();
            holder.SetMatchStatus();
            if (view.IsEmpty)
                emptied();
        });
    }

    private void Ignite(ElementColorBulbNode view)
    {
        // With overlapping hits, more than one finish can find the stand empty. Only the first may
        // light it, as each lighting takes a board lock.
        if (view.IsInitBomb)
            return;

        Board.Lock(isRainbow: false);
        view.SetIintBomb();
        view.DoAllColorBulbBoom();
        clear.After(BulbFuseSeconds).Call(() => Explode(view));
    }

    private void Explode(ElementColorBulbNode view)
    {
        var group = new MatchingGroup();
        var sweepSeconds = MatchMatrixBomb.CheckColorBulb(Board, group, view);
        clear.Clear(group);
        view.Active = false;
        clear.Effects.PlayColorBulbClearParticles(view);
        clear.Effects.PlayColorBulbBlendClear(view);
        // The lock taken in Ignite lasts through the fuse and the sweep, and the hidden stand
        // stays on the board just as long.
        clear.After(sweepSeconds).Call(() =>
        {
            Board.Unlock(isRainbow: false);
            clear.RemoveClearedElement(view);
        });
    }
}
