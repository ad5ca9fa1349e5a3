namespace Engine;

/// <summary>Moves a content rectangle inside a viewport by drag, glide and wheel, with elastic ends.</summary>
public class ScrollArea : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The share of its speed that a glide has left after a second.</summary>
    private const float GlideRetention = 0.135f;
    private const float StopSpeed = 5f;
    private const float VelocityResponse = 10f;
    private const float ReturnRate = 14f;
    private const float RestDistance = 0.05f;
    private const float Stretchiness = 0.55f;
    private const float UnitsPerNotch = 160f;
    private const float WheelShare = 0.25f;

    [NotCloned]
    private (Vector2 Pointer, Vector2 Content)? _grip;

    private Vector2 _wheelLeft;
    private Vector2 _lastPosition;
    private Vector2? _lastRange;

    /// <summary>What moves: "Viewport/Content" unless set.</summary>
    public Rect? Content { get => field ??= Entity.Find("Viewport/Content")?.Rect; set; }

    /// <summary>The window on the content: its parent. Give it a <see cref="RectClip"/>.</summary>
    public Rect Viewport => Content?.Entity.Parent?.Rect ?? Entity.Rect!;

    public Axis Direction { get; set; }

    /// <summary>Whether the content can be pulled past its ends and springs back; otherwise it stops there.</summary>
    public bool IsElastic { get; set; } = true;

    public bool HasInertia { get; set; } = true;

    /// <summary>Design units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Told the <see cref="NormalizedPosition"/> in every frame in which the content moved or changed its size.</summary>
    public Signal<Vector2> ValueChanged { get; } = new();

    /// <summary>From 0 with the left or bottom end showing to 1 at the other; beyond them while stretched.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(Axis.Horizontal), Normalized(Axis.Vertical));
        set => Progress = value.Along(Direction);
    }

    /// <summary><see cref="NormalizedPosition"/> along <see cref="Direction"/>. Setting it stops a glide.</summary>
    public float Progress
    {
        get => Normalized(Direction);
        set
        {
            if (Content is null)
                return;

            Layout.Flush();
            StopMovement();
            Position = float.Lerp(Travel.Max.Along(Direction), Travel.Min.Along(Direction), value);
        }
    }

    private float Position
    {
        get => Content!.AnchoredPosition.Along(Direction);
        set => Content!.AnchoredPosition = Content.AnchoredPosition.With(Direction, value);
    }

    /// <summary>The anchored positions at which the content covers the viewport. One too small to scroll rests by its pivot.</summary>
    private Box Travel
    {
        get
        {
            var (content, view) = (Content!, Viewport.Bounds);
            var anchor = content.Entity.LocalPosition2D - content.AnchoredPosition;
            var size = Vector2.Max(content.Size * content.Entity.LocalScale.XY(), view.Size);
            var max = view.Min + size * content.Pivot - anchor;
            return new Box(max - (size - view.Size), max);
        }
    }

    public void StopMovement() => (Velocity, _wheelLeft) = (Vector2.Zero, Vector2.Zero);

    public virtual void OnPotentialDrag(PointerEvent e) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent e)
    {
        _wheelLeft = Vector2.Zero;
        if (Content is not null && Viewport.ScreenToLocal(e.Position) is { } pointer)
            _grip = (pointer, Content.AnchoredPosition);
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (_grip is not { } grip || Viewport.ScreenToLocal(e.Position) is not { } pointer)
            return;

        var wanted = (grip.Content + pointer - grip.Pointer).Along(Direction);
        Position = Clamped(wanted) + (IsElastic ? Stretch(wanted - Clamped(wanted)) : 0);
    }

    public virtual void OnEndDrag(PointerEvent e) => LetGo();

    // Turning the wheel towards the player goes on through the list: rightwards or downwards.
    public virtual void OnScroll(PointerEvent e)
    {
        Velocity = Vector2.Zero;
        _wheelLeft += new Vector2(1, -1) * e.Wheel * UnitsPerNotch;
    }

    /// <summary>Stops following the finger.</summary>
    protected void LetGo() => _grip = null;

    protected override void OnAttach() => Entity.EnsureRect();

    protected override void OnDisable()
    {
        LetGo();
        StopMovement();
    }

    protected internal override void OnLateUpdate()
    {
        if (Content is null)
            return;

        Layout.Flush();
        var seconds = World.Time.UnscaledDelta;
        if (_grip is null)
            Coast(seconds);
        else if (HasInertia)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - _lastPosition) / seconds, VelocityResponse * seconds);

        if (Content.AnchoredPosition == _lastPosition && Travel.Size == _lastRange)
            return;

        (_lastPosition, _lastRange) = (Content.AnchoredPosition, Travel.Size);
        ValueChanged.Invoke(NormalizedPosition);
    }

    private void Coast(float seconds)
    {
        if (_wheelLeft != Vector2.Zero)
        {
            var step = _wheelLeft.Length() < 1 ? _wheelLeft : _wheelLeft * WheelShare;
            _wheelLeft -= step;
            Position = Clamped(Position + step.Along(Direction));
        }

        var (speed, end) = (Velocity.Along(Direction), Clamped(Position));
        var overshoot = Position - end;
        if (overshoot == 0)
        {
            speed = !HasInertia || Math.Abs(speed) < StopSpeed ? 0 : speed * MathF.Pow(GlideRetention, seconds);
            Position = IsElastic ? end + speed * seconds : Clamped(end + speed * seconds);
            speed = Position == end ? 0 : speed;
        }
        else if (!IsElastic || (Math.Abs(overshoot) < RestDistance && Math.Abs(speed) < StopSpeed))
        {
            (Position, speed) = (end, 0);
        }
        else
        {
            // One exact step of a critically damped spring: it never swings back past the end.
            var (pull, decay) = ((speed + ReturnRate * overshoot) * seconds, MathF.Exp(-ReturnRate * seconds));
            (Position, speed) = (end + (overshoot + pull) * decay, (speed - ReturnRate * pull) * decay);
        }

        Velocity = Vector2.Zero.With(Direction, speed);
    }

    private float Clamped(float position) => Math.Clamp(position, Travel.Min.Along(Direction), Travel.Max.Along(Direction));

    private float Stretch(float pull)
    {
        var length = Math.Max(1, Viewport.Size.Along(Direction));
        return Math.Sign(pull) * length * (1 - 1 / (Math.Abs(pull) * Stretchiness / length + 1));
    }

    private float Normalized(Axis axis) => Content is not null && Travel.Size.Along(axis) is > RestDistance and var range
        ? (Travel.Max - Content.AnchoredPosition).Along(axis) / range
        : 0;
}
