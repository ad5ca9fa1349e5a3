namespace Engine;

/// <summary>The finger in one frame, in screen pixels from the lower-left corner.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    /// <summary>There is only ever one finger.</summary>
    public int FingerId => 0;

    /// <summary>Whether the finger stays on the screen after this frame.</summary>
    public bool IsDown => Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
}

/// <summary>What the finger did in a frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
