namespace Game;

/// <summary>
/// The balloon that drifts across a menu once after a level, along a slanted line. It can be dragged, and its flight
/// carries on from one scene to the next.
/// </summary>
public sealed class MainVideoBalloonItem : UIDragButton
{
    private const float SpeedX = 50;
    private const float SteepestSlope = 0.3f;
    private const float PopSeconds = 0.15f;

    private Tween? _float;
    private Tween? _scale;

    private enum FloatState
    {
        None,
        Flying,
        End,
    }

    public bool IsFloating => Course.State == FloatState.Flying;

    private static Flight Course => Services.Get<Flight>();

    private TLNode PanelMove => this.FindNode(nameof(PanelMove));

    private float XMax => (Width + PanelMove.Width) / 2;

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

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Course.Offset = PanelMove.PositionY - Course.Slope * PanelMove.PositionX;
        if (IsFloating)
            StartFloat();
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

    private void StartFloat()
    {
        var course = Course;
        if (course.State == FloatState.None)
        {
            var steepest = Math.Min(0.4f * Height / Width, SteepestSlope);
            course.State = FloatState.Flying;
            course.Slope = TLRandom.RandomFloat(-steepest, steepest);
            course.Offset = TLRandom.RandomFloat(-0.1f, 0.1f) * Height;
            PanelMove.PositionX = -XMax;
        }

        if (_float is { IsActive: true })
            return;

        PanelMove.Position2D = course.PointAt(PanelMove.PositionX);
        _float = PanelMove.Entity.MoveTo(course.PointAt(XMax), (XMax - PanelMove.PositionX) / SpeedX).Eased(Ease.Linear).OnComplete(OnClicked);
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
