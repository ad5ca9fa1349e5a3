/*
 * Handles hits on balloon stands, soil and cars, which wear down singly but are removed as a
 * group. A hit lowers the element's level at once and schedules two steps: one shows the hit and
 * finds out whether the group is spent, and Finish resets the piece and removes what the first
 * step returned. Soil returns nothing, because its last hit starts a wave in which Crumble removes
 * each cell.
 */
namespace Game.Puzzle;

/// <summary>Balloons, soil and cars are hit one by one, but leave the board together with the rest of their kind.</summary>
internal sealed class GroupedHits(ClearController clear)
{
    private const float WaveSecondsPerUnit = 0.08f;
    private const float CrumbleSeconds = 0.06f;

    private TilePageLayer Board => clear.Board;

    public void ClearBalloonStand(ElementBalloonStandNode view)
    {
        // Shared by the two steps: the first replaces the list and the second reads it. It stays
        // empty unless this hit finished the group.
        List<ElementBalloonStandNode> spent = [];
        if (HitSteps.LowerLevel(view.Element))
            clear.Hits.Schedule(view, () => spent = Burst(view), () => Finish(view, spent));
    }

    public void ClearSoil(ElementSoilNode view)
    {
        if (HitSteps.LowerLevel(view.Element))
            clear.Hits.Schedule(view, () => Dig(view), () => Finish(view, []));
    }

    public void ClearCar(ElementCarNode view)
    {
        // A copy, because the Finish of an earlier hit may clear MatchInfo before Dent runs.
        var clearDelay = view.Element.MatchInfo.ClearDelay;
        List<ElementCarNode> spent = [];
        if (HitSteps.LowerLevel(view.Element))
            clear.Hits.Schedule(view, () => spent = Dent(view, clearDelay), () => Finish(view, spent));
    }

    private void Finish(ElementNode view, IEnumerable<ElementNode> spent)
    {
        view.Element.MatchInfo.Clear();
        if (view is ElementCarNode)
            view.Element.SetMatchStatus(MatchStatus.None);
        else
            view.Element.SetMatchStatus();

        // The reset above comes first, since the list may hold this very view.
        foreach (var member in spent)
            clear.RemoveClearedElement(member);
    }

    /// <summary>Returns the whole stand if this was its last balloon.</summary>
    private List<ElementBalloonStandNode> Burst(ElementBalloonStandNode view)
    {
        clear.Effects.PlayBalloonClearParticles(view);
        view.ShowHit();
        clear.CountGoal(GoalID.BalloonStand);
        if (!Board.ElementLayer.IsClearAllLighblub(view))
        {
            Board.ElementLayer.LightBlubDoShake(view);
            return [];
        }

        var stand = Board.ElementLayer.PatchOf(view);
        foreach (var cell in stand)
        {
            clear.Effects.PlayBalloonStandClearParticles(cell);
            // Only hidden here; the cells stay on the board until Finish removes them.
            cell.Active = false;
        }

        return stand;
    }

    /// <summary>Returns all the cars of the belt if this was the last one with anything to lose.</summary>
    private List<ElementCarNode> Dent(ElementCarNode view, float clearDelay)
    {
        view.ShowHit();
        Board.Conveyors.CheckConveyorNodeClear(view.Element.TilePos);
        clear.Effects.PlayCarClearParticles(view);
        // The displayed level can trail the element's level while hits overlap, so it is the last
        // hit shown that gets past this, not the last one dealt.
        if (view.DisplayLevel > 0)
            return [];

        // Each spent car counts by itself, even when the belt has to wait for the others.
        clear.CountGoal(GoalID.Car);
        if (Board.Conveyors.CheckConveyCarNode(view.Element.TilePos) is not { } belt)
            return [];

        var cars = belt.TilePoints.Select(Board.ViewAt).OfType<ElementCarNode>().ToList();
        Board.Conveyors.RemoveConveyoerNode(belt.TilePoints[0].Key, clearDelay);
        cars.ForEach(car => clear.Effects.PlayCarConveyClearParticles(car.Row, car.Col));
        return cars;
    }

    private void Dig(ElementSoilNode view)
    {
        // Read before ShowHit changes it. A displayed level of 2 gives particles here; 1 gives
        // none, and Crumble plays its own when the whole bed goes.
        if (view.DisplayLevel > 1)
            clear.Effects.PlaySoilParticles(view);
        view.ShowHit();
        if (view.IsClearSoil || !Board.ElementLayer.IsClearAllSoil(view))
            return;

        // Nearest first, so the last cell in the list also has the longest delay. A cell 3 units
        // away shows its particles at 0.24 s and is removed at 0.3 s.
        var bed = Board.ElementLayer.PatchOf(view).OrderBy(DistanceTo).ToList();
        Board.Lock(isRainbow: false);
        foreach (var cell in bed)
            Crumble(cell, WaveSecondsPerUnit * DistanceTo(cell), isLast: cell == bed[^1]);

        float DistanceTo(ElementSoilNode cell) => Vector2.Distance(view.Position2D, cell.Position2D);
    }

    private void Crumble(ElementSoilNode cell, float delay, bool isLast)
    {
        // Every cell is marked: the one that began the wave is the first to go, and a later hit must not begin another.
        cell.IsClearSoil = true;
        clear.After(delay).Call(() => clear.Effects.PlaySoilAllParticles(cell));
        clear.Fly(cell, delay + CrumbleSeconds, () =>
        {
            // One cell alone has isLast set, which matches this unlock to the single lock in Dig.
            if (isLast)
                Board.Unlock(isRainbow: false);
            clear.CountGoal(GoalID.Soil);
            clear.RemoveClearedElement(cell);
        });
    }
}
