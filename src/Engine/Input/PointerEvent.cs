namespace Engine;

/// <summary>The pointer as a handler sees it. Positions are screen pixels from the lower-left corner.</summary>
public sealed record PointerEvent
{
    public Vector2 Position { get; init; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public float Wheel { get; init; }

    public bool IsDragging { get; init; }

    /// <summary>The topmost touchable object under the pointer, which may be a descendant of the handler's.</summary>
    public Entity? Target { get; init; }

    /// <summary>What <see cref="Target"/> was when the finger landed.</summary>
    public Entity? PressTarget { get; init; }
}
