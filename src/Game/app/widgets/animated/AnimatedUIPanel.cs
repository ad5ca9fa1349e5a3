namespace Game;

/// <summary>
/// A part of a screen that knows how to come in and go out. One that slides should be anchored to the edge that it comes from.
/// It keeps no shown or hidden flag: it is wherever the last call put it.
/// </summary>
public class AnimatedUIPanel : TLNode
{
    private const float SideClearance = 10;
    private const float FadedScale = 0.6f;
    private const float FaintShadow = 0.1f;

    private float? _param;
    private Tween? _wait;

    public enum AniHideType
    {
        /// <summary>Supplied by a subclass.</summary>
        Customize,
        MoveTop,
        MoveBottom,
        MoveLeft,
        MoveRight,
        Fade,
        Scale,
        FadeScale,
    }

    [Flags]
    public enum DelayEffect
    {
        None = 0,
        Show = 1,
        Hide = 2,
    }

    /// <summary>What moves, scales or fades; the panel itself unless set.</summary>
    public TLNode Target { get => field ?? this; set; }

    public AniHideType AniType { get; set; } = AniHideType.MoveTop;

    /// <summary>The directions that wait for <see cref="Delay"/> first.</summary>
    public DelayEffect DelayedOn { get; set; } = DelayEffect.Show;

    public float Delay { get; set; } = 0.1f;

    public float Duration { get; set; } = 0.2f;

    /// <summary>With this or <see cref="HideDuration"/> set, each direction takes its own time, and one without takes none.</summary>
    public float? ShowDuration { get; set; }

    public float? HideDuration { get; set; }

    /// <summary>Whether the pop-ups' eases are used in place of a plain sine.</summary>
    public bool UseCurve { get; set; } = true;

    public bool DisableBlocksRaycastsWithHide { get; set; }

    public bool EnableAni
    {
        get;
        set
        {
            if (field && !value)
                ClearAni();
            field = value;
        }
    } = true;

    /// <summary>The shown state: the distance from the panel's edge of the parent, or the scale.</summary>
    public float Param { get => _param ?? 0; set => _param = value; }

    public CanvasGroup Group => Target.CanvasGroup;

    /// <summary>Where the target rests while shown: where it is now unless it slides in from an edge.</summary>
    public Vector2 ShownPosition => !Slides || !HasParam ? Target.Position2D
        : AniType is AniHideType.MoveTop or AniHideType.MoveBottom ? Target.Position2D with { Y = GetMoveToY(toHide: false) }
        : Target.Position2D with { X = GetMoveToX(toHide: false) };

    protected bool HasParam => _param is not null;

    private Vector2 HalfParent => (Target.Entity.Parent?.Rect?.Size ?? new Vector2(DeviceHelper.DesignWinWidth, DeviceHelper.DesignWinHeight)) / 2;

    private bool Slides => AniType is >= AniHideType.MoveTop and <= AniHideType.MoveRight;

    /// <summary>Shows every active panel in a subtree.</summary>
    public static void Show(Component root, bool ani, bool reset = false, bool delay = true) =>
        Under(root).ForEach(panel => panel.Show(ani, reset, delay));

    public static void Hide(Component root, bool ani, bool reset = false) => Under(root).ForEach(panel => panel.Hide(ani, reset));

    public static void ResetParam(Component root) => Under(root).ForEach(panel => panel.ResetParam());

    /// <param name="reset">Jumps to the hidden state first, so that the whole animation plays.</param>
    /// <param name="delay">Allows the show delay.</param>
    public virtual void Show(bool ani, bool reset = false, bool delay = true)
    {
        DoShow(ani, reset, delay);
        if (DisableBlocksRaycastsWithHide)
            Group.BlocksInput = true;
    }

    public virtual void Hide(bool ani, bool reset = false)
    {
        DoHide(ani, reset);
        if (DisableBlocksRaycastsWithHide)
            Group.BlocksInput = false;
    }

    public bool IsDelay(bool toHide) => DelayedOn.HasFlag(toHide ? DelayEffect.Hide : DelayEffect.Show);

    public float GetFullTime(bool toHide) => Duration + (IsDelay(toHide) ? Delay : 0);

    public void ResetDuration(bool toHide)
    {
        if ((ShowDuration ?? HideDuration) is not null)
            Duration = (toHide ? HideDuration : ShowDuration) ?? 0;
    }

    /// <summary>Takes the present placement as the shown state.</summary>
    public void ResetParam()
    {
        _param = null;
        InitParam();
    }

    /// <summary>Stops where it is, and forgets an animation that is still waiting to start.</summary>
    public virtual void ClearAni()
    {
        _wait?.Kill();
        if (AniType != AniHideType.Fade)
            Target.Entity.KillTweens();
        if (AniType is AniHideType.Customize or AniHideType.Fade or AniHideType.FadeScale && Target.Entity.Get<CanvasGroup>() is { } group)
        {
            group.KillTweens();
            Entity.AllInSubtree<Shadow>().ForEach(shadow => shadow.KillTweens());
        }
    }

    protected override void OnCreate()
    {
        // A stretched parent has no size until its tree is on screen; such a panel is measured when it first moves.
        if (!HasParam && !(Slides && HalfParent is { X: <= 0 } or { Y: <= 0 }))
            InitParam();
    }

    protected override void OnDestroy() => ClearAni();

    protected virtual void InitParam() => _param = AniType switch
    {
        AniHideType.MoveTop => HalfParent.Y - Target.PositionY,
        AniHideType.MoveBottom => HalfParent.Y + Target.PositionY,
        AniHideType.MoveLeft => HalfParent.X + Target.PositionX,
        AniHideType.MoveRight => HalfParent.X - Target.PositionX,
        AniHideType.Scale or AniHideType.FadeScale => Target.Scale,
        _ => null,
    };

    protected virtual void DoShow(bool ani, bool reset, bool delay)
    {
        if (ani && reset)
            DoHide(false, false);
        Play(toHide: false, ani, delay);
    }

    protected virtual void DoHide(bool ani, bool reset)
    {
        if (ani && reset)
            DoShow(false, false, false);
        Play(toHide: true, ani, delay: true);
    }

    protected virtual void ShowCustomize(bool ani, bool delay) { }

    protected virtual void HideCustomize(bool ani) { }

    protected virtual float GetMoveToY(bool toHide) =>
        (AniType == AniHideType.MoveTop ? 1 : -1) * (toHide ? HalfParent.Y + Target.Height : HalfParent.Y - Param);

    protected virtual float GetMoveToX(bool toHide)
    {
        var isRight = AniType == AniHideType.MoveRight;
        var overhang = Target.Width * Target.ScaleX * (isRight ? Target.PivotX : 1 - Target.PivotX);
        return (isRight ? 1 : -1) * (toHide ? HalfParent.X + overhang + SideClearance : HalfParent.X - Param);
    }

    /// <summary>The animated step of a vertical panel, which runs after any delay.</summary>
    protected virtual Tween MoveY(bool toHide) => Target.Entity.MoveYTo(GetMoveToY(toHide), Duration).Eased(SlideEase(toHide));

    /// <summary>The animated step of a horizontal panel, which runs after any delay.</summary>
    protected virtual Tween MoveX(bool toHide) => Target.Entity.MoveXTo(GetMoveToX(toHide), Duration).Eased(SlideEase(toHide));

    /// <summary>Runs <paramref name="step"/> now, or after the delay when both the caller and that direction allow one.</summary>
    protected void StartAniWithDelay(bool toHide, bool delay, Action step)
    {
        if (delay && Delay > 0 && IsDelay(toHide))
            _wait = Tween.After(Delay, step);
        else
            step();
    }

    private static List<AnimatedUIPanel> Under(Component root) => root.Entity.AllInSubtree<AnimatedUIPanel>();

    private void Play(bool toHide, bool ani, bool delay)
    {
        if (!EnableAni || Target.IsDestroyed || Target.Entity.Parent is null)
            return;

        if (!HasParam)
            InitParam();
        ClearAni();
        ResetDuration(toHide);
        if (AniType == AniHideType.Customize && toHide)
            HideCustomize(ani);
        else if (AniType == AniHideType.Customize)
            ShowCustomize(ani, delay);
        else if (ani)
            StartAniWithDelay(toHide, delay, () => Animate(toHide));
        else
            Place(toHide);
    }

    private void Place(bool toHide)
    {
        if (AniType is AniHideType.MoveTop or AniHideType.MoveBottom)
            Target.PositionY = GetMoveToY(toHide);
        if (AniType is AniHideType.MoveLeft or AniHideType.MoveRight)
            Target.PositionX = GetMoveToX(toHide);
        if (AniType is AniHideType.Scale or AniHideType.FadeScale)
            Target.Scale = toHide ? 0 : Param;
        if (AniType is AniHideType.Fade or AniHideType.FadeScale)
        {
            Group.Alpha = toHide ? 0 : 1;
            Entity.AllInSubtree<Shadow>().ForEach(shadow => shadow.SetAlpha(toHide ? FaintShadow : 1));
        }
    }

    private void Animate(bool toHide)
    {
        if (Slides || AniType == AniHideType.Scale)
            Target.Entity.KillTweens();

        switch (AniType)
        {
            case AniHideType.MoveTop or AniHideType.MoveBottom:
                MoveY(toHide);
                break;
            case AniHideType.MoveLeft or AniHideType.MoveRight:
                MoveX(toHide);
                break;
            case AniHideType.Scale:
                ScaleTo(toHide ? 0 : Param, toHide);
                break;
            case AniHideType.Fade:
                Group.FadeTo(toHide ? 0 : 1, Duration).Eased(Ease.InOutSine);
                FadeShadows(toHide ? 0 : 1, start: toHide ? 0 : 0.7f, length: 0.3f);
                break;
            case AniHideType.FadeScale when toHide:
                Group.FadeTo(0, 0.6f * Duration).Delayed(0.4f * Duration).Eased(Curved(CurveUtility.OpacityHide));
                ScaleTo(FadedScale * Param, toHide);
                FadeShadows(FaintShadow, start: 0.4f, length: 0.15f);
                break;
            case AniHideType.FadeScale:
                Group.FadeTo(1, 0.3f * Duration).Eased(Curved(CurveUtility.OpacityShow));
                FadeShadows(1, start: 0.1f, length: 0.15f);
                Target.Scale = FadedScale * Param;
                ScaleTo(Param, toHide);
                break;
        }
    }

    private void ScaleTo(float scale, bool toHide) =>
        Target.Entity.ScaleTo(new Vector3(scale, scale, 1), Duration).Eased(Curved(toHide ? CurveUtility.ScaleHide : CurveUtility.ScaleShow));

    // Outlines would show through half-faded letters, so they take only a share of the duration.
    private void FadeShadows(float alpha, float start, float length)
    {
        foreach (var shadow in Entity.AllInSubtree<Shadow>())
            shadow.DOFade(alpha, length * Duration).Delayed(start * Duration).Eased(Ease.OutSine);
    }

    private Ease SlideEase(bool toHide) => toHide ? Ease.InOutSine : Curved(CurveUtility.ScaleShow);

    private Ease Curved(Ease curve) => UseCurve ? curve : Ease.InOutSine;
}
