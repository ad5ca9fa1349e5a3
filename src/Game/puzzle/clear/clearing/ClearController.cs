namespace Game.Puzzle;

/// <summary>
/// Carries out what the matchers decided. It keeps the books of what is under way, and leaves each kind of hit to a collaborator.
/// </summary>
public sealed class ClearController
{
    private readonly PendingClears _pending = new();
    private readonly Dictionary<ElementType, Action<ElementNode>> _handlers = [];
    private readonly GroupClear _groups;
    private readonly NormalClear _normals;
    private readonly LayeredHits _layers;

    public ClearController(TilePageLayer board)
    {
        Board = board;
        _groups = new GroupClear(this);
        _normals = new NormalClear(this);
        Hits = new HitSteps(this);
        Covers = new CoverClear(this);
        Locks = new LockClear(this);
        Bombs = new BombClear(this);
        Flights = new SingleFlights(this);
        Handle<ElementPlaneNode>(ElementType.Plane, new FlierClear(this).Clear);
        Handle<ElementButterflyNode>(ElementType.Butterfly, new FlierClear(this).Clear);
        Curtains = new CurtainClear(this);
        _layers = new LayeredHits(this);
        ObstacleRules.Enter(this, _layers);
    }

    /// <summary>Collected items count on the display: the goal, and how many.</summary>
    public event Action<GoalID, int>? CheckGoalEvent;

    public TilePageLayer Board { get; }

    public HitSteps Hits { get; }

    public BombClear Bombs { get; }

    public SingleFlights Flights { get; }

    public CoverClear Covers { get; }

    public LockClear Locks { get; }

    public CurtainClear Curtains { get; }

    public Goal Goal => Board.PuzzleData.Goal;

    public AnimationController Effects => Board.AnimationController;

    /// <summary>Whether a piece or a cover is on its way out, or anything is in flight.</summary>
    public bool IsClearing => !_pending.IsEmpty;

    /// <summary>Starts every hit of the group. The model changes at once; the views follow on the group's clock.</summary>
    public void Clear(MatchingGroup? group) => _groups.Clear(group);

    /// <summary>Sets off a bomb that a blast has reached, as a clear of its own.</summary>
    public void CheckExploding(ElementNode bomb, bool isBase) => _groups.CheckExploding(bomb, isBase);

    public void ClearNormal(ElementNode view) => _normals.Clear(view);

    /// <summary>The tile on which a blast of three by three does most for the goals.</summary>
    public TilePos? SearchTarget3x3Area(ElementNode source) =>
        MatchMatrixTarget.FindBombMulTarget(Board, source, BombType.None, MixBombType.Area3x3);

    /// <summary>Sends the pieces of the group into the magic hat, which stands at <paramref name="hat"/> in board space.</summary>
    public void ClearBucketNormal(MatchingGroup group, Vector2 hat) => new HatClear(this, hat).Clear(group);

    /// <summary>Says what a hit does to obstacles of one type.</summary>
    public void Handle<TView>(ElementType type, Action<TView> handler)
        where TView : ElementNode => _handlers.Add(type, view => handler((TView)view));

    /// <summary>Hits a piece by the rule of its type, whatever lock or cover it has.</summary>
    public void HitByType(ElementNode view)
    {
        if (_handlers.TryGetValue(view.Element.Type, out var handler))
            handler(view);
        else if (!_layers.TryHit(view))
            ClearNormal(view);
    }

    /// <summary>Begins a run of timed steps, which ends with the board.</summary>
    public Sequence After(float seconds) => Tween.Sequence().For(Board).Wait(seconds);

    public void AddClearingElement(ElementNode view) => _pending.AddElement(view);

    public void RemoveClearingElement(ElementNode view) => _pending.RemoveElement(view);

    /// <summary>Whether a clear is pending on the view's tile, its own or another's.</summary>
    public bool ContainClearingElement(ElementNode view) => _pending.ContainsTileOf(view);

    /// <summary>Keeps the board busy until as many <see cref="RemoveCollectElement"/> calls have followed.</summary>
    public void AddCollectElement(TLNode node) => _pending.Hold(node);

    public void RemoveCollectElement(TLNode node) => _pending.Release(node);

    /// <summary>Waits out a flight. Flights keep the board busy, or the last move could lose a level that it has won.</summary>
    public void Fly(TLNode node, float seconds, Action landed)
    {
        AddCollectElement(node);
        After(seconds).Call(landed).Call(() => RemoveCollectElement(node));
    }

    /// <summary>Counts one item on both counts of its goal, if the level still wants it.</summary>
    public void CountGoal(GoalID id)
    {
        if (!Goal.IsGoal(id))
            return;

        Goal.CheckGoalItems(id);
        ShowGoal(id);
    }

    /// <summary>Counts on the display one item that the real count already has.</summary>
    public void ShowGoal(GoalID id) => CheckGoalEvent?.Invoke(id, 1);

    /// <summary>Lets the columns of a piece or a cover fall and fill up.</summary>
    public void Refill(BoardItem item) => Board.RepairController.RepairCol(item.Col, item.Width, item.Direction);

    /// <summary>Takes a cleared piece off the board.</summary>
    /// <param name="destroyElement">False leaves the view alive and pending, for whatever still animates it.</param>
    public void RemoveClearedElement(ElementNode view, bool destroyElement = true)
    {
        if (view.IsDestroyed || view.IsReplace)
            return;

        var element = view.Element;
        element.SetMatchStatus(MatchStatus.Cleared);
        if (Board.ElementLayer.GetElementAt(element.TilePos).OrNull() is not { } standing || standing == view)
        {
            Board.TilePage.RemoveElement(element);
            Board.ElementLayer.RemoveElementNode(view);
        }

        if (destroyElement)
            RemoveClearingElement(view);
        if (view is ElementBombNode bomb)
            Board.Hints.CheckClearBomb(bomb);

        Refill(element);
        Board.RepairController.RemoveRepairingElement(view);
        if (destroyElement)
            Board.ElementLayer.CollectElementNode(view);
    }

    /// <summary>What keeps the board busy.</summary>
    public override string ToString() => $"{_pending}";
}
