namespace Desktop;

/// <summary>Turns real time into whole game steps, so that the game runs at 60 a second on any monitor.</summary>
public sealed class FramePacer
{
    /// <summary>After a longer stall the game loses the time instead of racing to catch up.</summary>
    public const int MostStepsAtOnce = 5;

    // A 60 Hz monitor's frames jitter around the step; taken literally they would alternate between 0 and 2 steps.
    private const double Tolerance = 0.2;

    private double _owed;

    /// <summary>How long the caller can sleep before a step is due.</summary>
    public TimeSpan UntilNextStep => TimeSpan.FromSeconds(Math.Max(0, 1 - _owed) * World.FrameTime);

    /// <summary>The steps to run now that <paramref name="elapsed"/> has passed since the last call.</summary>
    public int Advance(TimeSpan elapsed)
    {
        _owed = Math.Min(_owed + elapsed.TotalSeconds / World.FrameTime, MostStepsAtOnce);
        var steps = _owed >= 2 ? (int)_owed : _owed >= 1 - Tolerance ? 1 : 0;
        _owed -= steps;
        return steps;
    }
}
