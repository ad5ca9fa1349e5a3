namespace Game;

/// <summary>The game's button: it shrinks or tints while pressed, clicks audibly, and stays under a finger on its edge.</summary>
public class UIButton : TLButton
{
    private const float SmallButtonSize = 145;
    private const float LargeButtonPressScale = 0.92f;
    private const float SmallButtonPressScale = 0.85f;

    private static readonly Color PressTint = Color.FromBytes(212, 157, 157);

    private Tween? _tweener;
    private Edges? _restPadding;

    public enum SelectAniType
    {
        None,
        Scale,
        ScaleWithoutChangePadding,
        Color,
    }

    public SelectAniType SelectAni { get; set; } = SelectAniType.Scale;

    public bool IsPlayBtnSoundEffect { get; set; } = true;

    /// <summary>Whether the button's own clip stands still while it is pressed.</summary>
    public bool AutoPauseAnimationOnClick { get; set; } = true;

    /// <summary>The scale while pressed; chosen by the button's size when not set.</summary>
    public float? ScaleOnPressed { get; set; }

    /// <summary>What shrinks; the button itself unless set.</summary>
    public Entity ScaleOnPressedTarget { get => field ?? Entity; set; }

    /// <summary>The graphic whose touch area is widened while pressed; the button's own image unless set.</summary>
    public Graphic? TouchTarget { get => field ?? Image; set; }

    /// <summary>The label named "Text", on a button that has one.</summary>
    public LocalizedUIText? Text => Entity.Find<LocalizedUIText>(nameof(Text));

    public Image? Image => Entity.Get<Image>();

    public Sprite? Sprite { get => Image?.Sprite; set => Image?.Sprite = value; }

    public override float OriginalScale
    {
        set
        {
            RestScale = value;
            ScaleOnPressedTarget.Scaled(value);
        }
    }

    private bool Shrinks => SelectAni is SelectAniType.Scale or SelectAniType.ScaleWithoutChangePadding;

    /// <summary>Switches the button off so fully that clicks pass on to whatever holds it.</summary>
    public void SetTouchEnable(bool isEnable)
    {
        Enabled = isEnable;
        SetEnabled(isEnable);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!IsEnabled())
            return;

        Activate();
        if (IsPlayBtnSoundEffect)
            SoundManager.PlayButtonEffect();
    }

    public void PauseAnimation() => SetAnimating(false);

    public void ResumeAnimation() => SetAnimating(true);

    protected override void PlaySelectedAni()
    {
        if (SelectAni == SelectAniType.None)
            return;

        _tweener?.Kill(complete: true);
        PauseAnimation();
        if (!Shrinks)
        {
            Tint(PressTint);
            return;
        }

        OriginalScale = ScaleOnPressedTarget.LocalScale.X;
        var scale = ScaleOnPressed ?? PressScaleBySize();
        _tweener = ScaleOnPressedTarget.ScaleTo(scale * RestScale, PressDuration);
        if (scale < 1 && SelectAni == SelectAniType.Scale)
            ExtendPadding();
    }

    protected override void PlayUnselectedAni()
    {
        if (Shrinks)
        {
            _tweener?.Kill(complete: true);
            _tweener = ScaleOnPressedTarget.ScaleTo(RestScale, PressDuration).OnKill(ComeToRest);
            ReducePadding();
        }
        else if (SelectAni == SelectAniType.Color)
        {
            Tint(Color.White);
            ResumeAnimation();
        }
    }

    private void ComeToRest()
    {
        OriginalScale = RestScale;
        ResumeAnimation();
    }

    private float PressScaleBySize() =>
        ScaleOnPressedTarget.Rect?.Size * ScaleOnPressedTarget.LocalScale.XY() is { X: < SmallButtonSize, Y: < SmallButtonSize }
            ? SmallButtonPressScale
            : LargeButtonPressScale;

    private void ExtendPadding()
    {
        if (ScaleOnPressedTarget != Entity || TouchTarget is not { } target)
            return;

        var rest = _restPadding ??= target.HitPadding;
        var scale = ScaleOnPressed ?? SmallButtonPressScale;
        var lost = Vector2.Round(target.Rect.Size * (RestScale / scale - RestScale) / 2, MidpointRounding.ToPositiveInfinity) + Vector2.One;
        target.HitPadding = new Edges(rest.Left / scale - lost.X, rest.Bottom / scale - lost.Y, rest.Right / scale - lost.X, rest.Top / scale - lost.Y);
    }

    private void ReducePadding()
    {
        if (_restPadding is { } rest)
            TouchTarget?.HitPadding = rest;
        _restPadding = null;
    }

    private void Tint(Color color)
    {
        foreach (var image in Entity.AllInSubtree<Image>())
            image.Color = color;
    }

    private void SetAnimating(bool on)
    {
        if (AutoPauseAnimationOnClick)
            Entity.Get<ClipPlayer>()?.Enabled = on;
    }
}
