namespace Match3D;

/// <summary>The goals and the clock on the left of the Match3D screen. It only reads the level; the play changes the counts.</summary>
public sealed class MLevelInfoLayer : TLNode
{
    private readonly Dictionary<int, MGoalNode> _goalNodes = [];
    private MPuzzleData _puzzleData = null!;
    private bool _isStartAni = true;
    private float? _goalsFloor;

    public MTimeNode TimeNode => this.Need<MTimeNode>("TimeNode");

    private TLNode GoalList => this.FindNode("GoalList");

    public void Init(MPuzzleData puzzleData)
    {
        _puzzleData = puzzleData;
        TimeNode.Init(Math.Max(0, puzzleData.GetRemainTime()));
        Reload();
    }

    /// <summary>Builds a node for each goal, by rising kind; the first level keeps the order of its table.</summary>
    public void Reload()
    {
        foreach (var node in _goalNodes.Values)
            node.Entity.Destroy();
        _goalNodes.Clear();

        var items = _puzzleData.Goal.GoalItems.Values;
        var ordered = _puzzleData.Level.LevelID == 1 ? items : items.OrderBy(item => item.ID);
        foreach (var item in ordered)
        {
            if (MGoalNode.Create(item, GoalList.Entity) is { } node)
                _goalNodes[item.ID] = node;
        }

        FitGoals();
    }

    /// <summary>
    /// Keeps the clock and the goals left of this point of the screen, shrinking the panel from its top left corner as far as
    /// it must, and never past the size it was made at.
    /// </summary>
    public void KeepLeftOf(float edge)
    {
        var made = _made ??= (Entity.LocalScale.X, AnchoredPosition);
        if (Entity.Rect is not { } rect)
            return;

        Scale = made.Scale;
        AnchoredPosition = made.Place;
        Layout.Flush();

        // Measured where it rests once its side has slid in, as it may still be out at the screen's edge.
        var bounds = rect.WorldBounds;
        if (Entity.GetInParents<AnimatedUIPanel>() is { Entity.Parent: { } holder } side)
            bounds = bounds.Moved(new Vector2(holder.ToWorld(side.ShownPosition.WithZ()).X - holder.ToWorld(side.Position2D.WithZ()).X, 0));
        var fit = Math.Clamp((edge - bounds.Min.X) / MathF.Max(bounds.Width, 1e-4f), 0, 1);
        Scale = made.Scale * fit;

        // It hangs from its middle: moved up by what it lost, its top stays where it was.
        AnchoredPosition = made.Place + new Vector2(0, (1 - fit) * Height / 2 * made.Scale);
        FitGoals();
    }

    private (float Scale, Vector2 Place)? _made;

    /// <summary>Keeps the goals above this height of the screen, shrinking their list from its top as far as it must.</summary>
    public void KeepGoalsAbove(float floor)
    {
        _goalsFloor = floor;
        FitGoals();
    }

    private void FitGoals()
    {
        var list = GoalList.Entity;
        if (_goalsFloor is not { } floor || list.Rect is not { } rect || list.Parent is not { } parent || _goalNodes.Count == 0)
            return;

        var spacing = list.Get<VerticalLayoutGroup>()?.Spacing ?? 0;
        var needed = _goalNodes.Values.Sum(node => node.Entity.Rect?.Height ?? 0) + (spacing * (_goalNodes.Count - 1));

        // The list hangs from its top, which stays where its anchor puts it whatever its height or scale.
        var room = rect.WorldBounds.Max.Y - floor;
        var fit = Math.Clamp(room / MathF.Max(needed * parent.WorldScale.Y, 1e-4f), 0, 1);
        list.LocalScale = new Vector3(fit, fit, 1);
    }

    public MGoalNode? GoalNode(int goalID) => _goalNodes.GetValueOrDefault(goalID);

    public void UpdateGoalsNode(int goalID) => GoalNode(goalID)?.UpdateGoalLabel(isAnimation: true, isRelated: false);

    public void UpdateTimeNode() => TimeNode.UpdateNode(_puzzleData.GetRemainTime());

    /// <summary>Time that the start of the level added: the bar measures against the new whole.</summary>
    public void UpdateTimeNodeTotalTime(int addTime)
    {
        TimeNode.UpdateTotaleTimeAni(addTime);
        TimeNode.UpdateNode(_puzzleData.GetRemainTime());
    }

    public void UpdateFreezeTimeNode()
    {
        var freeze = Math.Max(0, _puzzleData.GetFreezeRemainTime());
        if (!TimeNode.IsFreezeTime)
        {
            TimeNode.SetIsFreezeTime(true);
            TimeNode.UpdateFreezeNode(_puzzleData.GetRemainTime());
        }

        TimeNode.UpdateFreezeCountDownTime(freeze, _puzzleData.FreezeTotalTime);
    }

    public void StartCountDownAni()
    {
        if (_isStartAni)
            return;

        _isStartAni = true;
        TimeNode.StartCountDownAni();
    }

    public void StopCountDownAni()
    {
        if (!_isStartAni)
            return;

        _isStartAni = false;
        TimeNode.StopCountDownAni();
    }

    public Entity GetTimes() => TimeNode.Entity;

    public Entity GetGoals() => GoalList.Entity;

    public Entity GetSnowAniTrans() => TimeNode.GetSnowAniTrans;
}
