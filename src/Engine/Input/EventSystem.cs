namespace Engine;

/// <summary>
/// Turns the pointer into events for the UI. It lives on the entity "EventSystem"; switching that off
/// stops all UI input, until it is switched on again or the scene changes.
/// </summary>
public sealed class EventSystem : Component
{
    public const string EntityName = "EventSystem";

    private Gesture? _gesture;
    private Entity? _focus;

    /// <summary>The world's event system, or null while it is switched off.</summary>
    public static EventSystem? Current => Input.Current.Events is { IsRunning: true } events ? events : null;

    /// <summary>Whether the finger is on a touchable graphic in this frame, the frame of its lifting included.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The entity that typing goes to.</summary>
    public Entity? Focus
    {
        get => _focus.OrNull();
        set
        {
            if (_focus == value)
                return;

            var previous = _focus;
            _focus = value;
            previous.Send<IFocusHandler>(new PointerEvent(), static (handler, _) => handler.OnDeselect());
            value.Send<IFocusHandler>(new PointerEvent(), static (handler, _) => handler.OnSelect());
        }
    }

    internal void Process(Input input)
    {
        IsPointerOverUi = false;
        if (!IsRunning)
        {
            // Whatever is held must still hear that it was let go.
            End(mayClick: false);
            return;
        }

        if (input.Touch is { } touch)
            Follow(touch);
        if (input.Wheel != 0)
            Scroll(input.PointerPosition, input.Wheel);
    }

    protected override void OnCreate() => World.Stage.SceneUnloaded += () => Entity.Active = true;

    private static void Scroll(Vector2 position, float notches)
    {
        var e = new PointerEvent { Position = position, Wheel = notches, Target = HitTest.At(position)?.Entity };
        e.Target.NearestHandler<IScrollHandler>().Send<IScrollHandler>(e, static (handler, e) => handler.OnScroll(e));
    }

    private void Follow(Touch touch)
    {
        var target = HitTest.At(touch.Position)?.Entity;
        IsPointerOverUi = target is not null;
        if (touch.Phase == TouchPhase.Began)
        {
            Focus = target.NearestHandler<IFocusHandler>();
            _gesture = new Gesture(touch.Position, target);
            _gesture.Begin();
            return;
        }

        _gesture?.Move(touch, target);
        if (!touch.IsDown)
            End(mayClick: touch.Phase == TouchPhase.Ended);
    }

    private void End(bool mayClick)
    {
        var gesture = _gesture;
        _gesture = null;
        gesture?.End(mayClick);
    }
}
