namespace Game.Puzzle;

/// <summary>
/// The obstacles' answer to a move: ice boxes open and shut, lamps go dark, cups change colour, belts and kites move,
/// chocolate spreads. Each acts only while its goal is open.
/// </summary>
public sealed class ObstacleTurn(TilePageLayer board)
{
    private bool _areObstaclesDue;
    private bool _areConveyorsDue;
    private bool _hasMoved;

    private Goal Goal => board.PuzzleData.Goal;

    /// <summary>Schedules everything for a move. Call it before the group is cleared, while its delays still stand.</summary>
    public void Begin(MatchingGroup group, ElementNode tapped)
    {
        CheckFloorLamp();

        _hasMoved = true;
        UpdateElementClear(group, tapped);
        var timing = TurnTiming.Of(group, tapped.Element);
        if (!_areConveyorsDue)
            board.Invoke(() => _areConveyorsDue = true, timing.Conveyors);

        board.IsChocClear = false;
        if (Goal.IsGoal(GoalID.Choc) && !group.ContainsChoc())
            board.Invoke(board.CreateChoc, timing.Chocolate);
    }

    /// <summary>Forgets which lamps have been hit, so that they go dark at the next turn unless they are hit again.</summary>
    public void CheckFloorLamp()
    {
        foreach (var lamp in FreeToAct<ElementFloorLampNode>(GoalID.FloorLamp))
            lamp.IsCurrChange = false;
    }

    /// <summary>Schedules only the obstacles that change in place, as the hammer does.</summary>
    public void UpdateElementClear(MatchingGroup group, ElementNode tapped)
    {
        if (!_areObstaclesDue)
            board.Invoke(() => _areObstaclesDue = true, TurnTiming.Of(group, tapped.Element).Obstacles);
    }

    /// <summary>Runs what has come due, even while pieces are still falling.</summary>
    public void RunDue()
    {
        if (_areObstaclesDue)
        {
            UpdateIceBox();
            UpdateFloorLamp();
            board.UpdateCrtStal();
            UpdateColorCup();
            _areObstaclesDue = false;
        }

        if (!_areConveyorsDue)
            return;

        if (_hasMoved)
            board.Conveyors.Advance();
        if (Goal.IsGoal(GoalID.Kite))
            board.ElementLayer.UpdateKiteNode();
        _hasMoved = false;
        _areConveyorsDue = false;
    }

    public void UpdateIceBox()
    {
        foreach (var box in FreeToAct<ElementIceBoxNode>(GoalID.IceBox))
        {
            ((ElementIceBox)box.Element).UpdateStatus();
            box.UpdateElementSprite();
        }
    }

    private void UpdateFloorLamp()
    {
        foreach (var lamp in FreeToAct<ElementFloorLampNode>(GoalID.FloorLamp))
        {
            if (lamp is { DisplayLevel: ElementFloorLamp.LitLevel, Element.Level: > 0, IsCurrChange: false })
            {
                ((ElementFloorLamp)lamp.Element).UpdateStatus();
                lamp.UpdateDisPlayLevel();
                lamp.UpdateElementSprite();
            }

            lamp.IsCurrChange = false;
        }
    }

    // Locks and covers do not stop a cup.
    private void UpdateColorCup()
    {
        foreach (var cup in OnBoard<ElementColorCupNode>(GoalID.ColorCup))
        {
            cup.Element.SetColor(board.TilePage.LevelCfg.GetNextElementColor(cup.Element.Color));
            cup.UpdateElementSprite();
        }
    }

    private IEnumerable<T> OnBoard<T>(GoalID goal)
        where T : ElementNode => Goal.IsGoal(goal)
        ? board.ElementLayer.All<T>()
            .Where(view => view.Element.Status is { MatchStatus: not MatchStatus.Clearing, MoveStatus: not MoveStatus.Entering })
        : [];

    private IEnumerable<T> FreeToAct<T>(GoalID goal)
        where T : ElementNode => OnBoard<T>(goal).Where(view =>
            !view.Element.IsLock
            && !board.TilePage.IsCurtain(view.Element.TilePos)
            && board.TilePage.GetCoverAt(view.Element.TilePos) is not { Type: CoverType.Honey });
}
