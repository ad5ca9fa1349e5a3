namespace Engine;

/// <summary>Fades all the UI below it, and can take it out of the pointer's reach.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool BlocksInput { get; set; } = true;
}
