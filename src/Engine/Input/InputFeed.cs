namespace Engine;

/// <summary>Where a host reports its devices. <see cref="Input"/> takes it up at the start of the next frame.</summary>
public sealed class InputFeed
{
    private bool _isDown;

    /// <summary>The latest place of the pointer, in screen pixels from the lower-left corner.</summary>
    public Vector2 Pointer { get; set; }

    internal Queue<(TouchPhase Phase, Vector2 Position)> Contacts { get; } = new();

    internal List<(Key Key, bool IsDown)> Keys { get; } = [];

    internal string Text { get; set; } = "";

    internal float Wheel { get; set; }

    /// <summary>Puts the finger down at <see cref="Pointer"/>.</summary>
    public void Press() => Contact(TouchPhase.Began);

    public void Release() => Contact(TouchPhase.Ended);

    /// <summary>Lifts the finger without a click, as when the window loses the focus.</summary>
    public void Cancel() => Contact(TouchPhase.Canceled);

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void Scroll(float notches) => Wheel += notches;

    /// <summary>A key went down, or repeats while held.</summary>
    public void KeyDown(Key key) => Keys.Add((key, true));

    public void KeyUp(Key key) => Keys.Add((key, false));

    public void Type(string text) => Text += text;

    private void Contact(TouchPhase phase)
    {
        if (_isDown == (phase == TouchPhase.Began))
            return;

        _isDown = !_isDown;
        Contacts.Enqueue((phase, Pointer));
    }
}
