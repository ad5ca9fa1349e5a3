namespace Game;

/// <summary>
/// The balloon that drifts across a menu once after a level, along a slanted line through the room that the menu's panels
/// leave clear, so that it never hides a button. It can be dragged within that room, and its flight carries on from one
/// scene to the next.
/// </summary>
public sealed class MainVideoBalloonItem : UIDragButton
{
    private const float SpeedX = 50;
    private const float SteepestSlope = 0.3f;
    private const float PopSeconds = 0.15f;

    /// <summary>Room kept round the balloon's box for its bob and sway.</summary>
    private const float SwayRoom = 16;

    private Tween? _float;
    private Tween? _scale;
    private bool _isRefitDue;

    private enum FloatState
    {
        None,
        Flying,
        End,
    }

    public bool IsFloating => Course.State == FloatState.Flying;

    private static Flight Course => Services.Get<Flight>();

    private TLNode PanelMove => this.FindNode(nameof(PanelMove));

    /// <summary>Where the balloon's centre may go: the menu's open room, less the balloon's own size.</summary>
    private Box Field
    {
        get
        {
            var open = Entity.GetInParents<MenuLayer>()?.OpenArea() ?? Entity.Rect!.Bounds;
            var half = (PanelMove.Entity.Rect!.Size / 2) + new Vector2(SwayRoom);
            var room = new Box(open.Min + half, open.Max - half);
            // A room too small for the balloon is crossed through its middle.
            return new Box(Vector2.Min(room.Min, room.Centre), Vector2.Max(room.Max, room.Centre));
        }
    }

    /// <param name="reset">Allows a new flight, as a return from a level does.</param>
    public void Init(bool reset)
    {
        Active = false;
        if (reset)
            Course.State = FloatState.None;
        else if (IsFloating)
            PanelMove.PositionX = Course.LastX;
    }

    public void ShowWhenVideoIsReady()
    {
        if (AdMgr.IsAdVideoCached)
        {
            Show();
            return;
        }

        StopWaiting();
        AdManager.Instance.AddListener(AdListenerType.VideoDidCache, OnVideoDidCache);
        AdMgr.PrepareAdVideoIfEnabled(autoCacheVideo: true);
    }

    public void Show()
    {
        if (Course.State == FloatState.End)
            return;

        if (!Active)
            PanelMove.Scale = 0;
        Active = true;
        StartFloat();
        ScaleTo(1);
    }

    /// <summary>The balloon drifts on unseen.</summary>
    public void Hide()
    {
        if (IsFloating && Active)
            ScaleTo(0).OnComplete(() => Active = false);
    }

    /// <summary>Ends the flight, which counts as one of the day's balloons.</summary>
    public void OnClicked()
    {
        if (!IsFloating)
            return;

        _float?.Kill();
        Active = false;
        Course.State = FloatState.End;
        DataManager.CurrentUser.VideoBalloonData.ShowCountor.AddCount();
        DataManager.SaveUserData();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        _float?.Kill();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        PanelMove.Position2D = Clamp(PanelMove.Position2D, Field);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Course.Offset = PanelMove.PositionY - Course.Slope * PanelMove.PositionX;
        if (IsFloating)
            StartFloat();
    }

    // The menu's panels move to the new edges, and the flight follows them before anything is drawn.
    protected override void OnScreenResized() => _isRefitDue = true;

    protected override void OnLateUpdate()
    {
        if (!_isRefitDue)
            return;

        _isRefitDue = false;
        if (IsFloating && _float is { IsActive: true })
        {
            _float.Kill();
            StartFloat();
        }
    }

    protected override void OnDestroy()
    {
        Course.LastX = PanelMove.PositionX;
        StopWaiting();
        base.OnDestroy();
    }

    private void StopWaiting() => AdManager.Instance.RemoveListener(AdListenerType.VideoDidCache, OnVideoDidCache);

    private void OnVideoDidCache()
    {
        StopWaiting();
        Show();
        if (!CanvasGroup.BlocksInput)
            Hide();
    }

    private Tween ScaleTo(float scale)
    {
        _scale?.Kill();
        return _scale = PanelMove.Entity.ScaleTo(scale, PopSeconds).Eased(Ease.InOutSine);
    }

    private static Vector2 Clamp(Vector2 point, Box field) => Vector2.Clamp(point, field.Min, field.Max);

    private void StartFloat()
    {
        var course = Course;
        var field = Field;
        if (course.State == FloatState.None)
        {
            var steepest = Math.Min(0.4f * Height / Width, SteepestSlope);
            course.State = FloatState.Flying;
            course.Slope = TLRandom.RandomFloat(-steepest, steepest);
            course.Offset = TLRandom.RandomFloat(-0.1f, 0.1f) * Height;
            PanelMove.PositionX = field.Min.X;
        }

        if (_float is { IsActive: true })
            return;

        // From where it is, the line keeps its slope unless that would carry the balloon out of the room before its end.
        var from = Clamp(course.PointAt(PanelMove.PositionX), field);
        var run = field.Max.X - from.X;
        if (run > 0)
            course.Slope = Math.Clamp(course.Slope, (field.Min.Y - from.Y) / run, (field.Max.Y - from.Y) / run);
        course.Offset = from.Y - course.Slope * from.X;

        PanelMove.Position2D = from;
        _float = PanelMove.Entity.MoveTo(course.PointAt(field.Max.X), run / SpeedX).Eased(Ease.Linear).OnComplete(FlyAway);
    }

    /// <summary>At the far side of the room the balloon shrinks away, which ends its flight.</summary>
    private void FlyAway()
    {
        if (Active)
            ScaleTo(0).OnComplete(OnClicked);
        else
            OnClicked();
    }

    private sealed class Flight
    {
        public FloatState State { get; set; }

        public float Slope { get; set; }

        public float Offset { get; set; }

        public float LastX { get; set; }

        public Vector2 PointAt(float x) => new(x, Slope * x + Offset);
    }
}
