namespace Engine;

/// <summary>Time as counted in frames since the world began.</summary>
public sealed class GameTime
{
    public long Frame { get; private set; }

    /// <summary>How fast scaled time runs; 0 stops it.</summary>
    public float Scale { get; set; } = 1f;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds at the current frame.</summary>
    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    internal void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
    }
}
