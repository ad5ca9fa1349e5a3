namespace Engine;

/// <summary>The pointer and the keys as they stand in the current frame.</summary>
public sealed class Input
{
    private readonly List<Key> _pressed = [];
    private readonly List<Key> _released = [];
    private readonly HashSet<Key> _held = [];

    public Input()
    {
        Events = new Entity(EventSystem.EntityName) { IsPersistent = true }.Add<EventSystem>();
        World.Current.Every(FramePhase.Input, Advance);
    }

    public static Input Current => Services.Get<Input>();

    public InputFeed Feed { get; } = new();

    public EventSystem Events { get; }

    /// <summary>The finger, from the frame it lands to the frame it lifts; null otherwise.</summary>
    public Touch? Touch { get; private set; }

    /// <summary>In screen pixels from the lower-left corner, whether the finger is down or not.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public float Wheel { get; private set; }

    public string TypedText { get; private set; } = "";

    /// <summary>The keys that went down or repeated in this frame, in order.</summary>
    public IReadOnlyList<Key> PressedKeys => _pressed;

    public bool WasPressed(Key key) => _pressed.Contains(key);

    public bool WasReleased(Key key) => _released.Contains(key);

    public bool IsHeld(Key key) => _held.Contains(key);

    private void Advance()
    {
        TakePointer();
        TakeKeys();
        (Wheel, Feed.Wheel) = (Feed.Wheel, 0);
        (TypedText, Feed.Text) = (Feed.Text, "");
        if (Events.IsAlive())
            Events.Process(this);
    }

    // One landing or lifting a frame, so that a click shorter than a frame is still seen as both.
    private void TakePointer()
    {
        var before = PointerPosition;
        if (Feed.Contacts.TryDequeue(out var contact))
        {
            PointerPosition = contact.Position;
            var delta = contact.Phase == TouchPhase.Began ? Vector2.Zero : contact.Position - before;
            Touch = new Touch(contact.Phase, contact.Position, delta);
            return;
        }

        PointerPosition = Feed.Pointer;
        var phase = PointerPosition == before ? TouchPhase.Stationary : TouchPhase.Moved;
        Touch = Touch is { IsDown: true } ? new Touch(phase, PointerPosition, PointerPosition - before) : null;
    }

    private void TakeKeys()
    {
        _pressed.Clear();
        _released.Clear();
        foreach (var (key, isDown) in Feed.Keys)
        {
            (isDown ? _pressed : _released).Add(key);
            if (isDown)
                _held.Add(key);
            else
                _held.Remove(key);
        }

        Feed.Keys.Clear();
    }
}
