namespace Engine;

/// <summary>What a routine yields: when to carry on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? subject = null)
    {
        Kind = kind;
        Length = Math.Max(Ticks.From(seconds), 0);
        Subject = subject;
    }

    public static Wait NextFrame => RealSeconds(0);

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Until scaled time next passes a multiple of 0.02 s.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    internal WaitKind Kind { get; }

    internal long Length { get; }

    internal object? Subject { get; }

    /// <summary>Scaled seconds; at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Scaled, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.Unscaled, seconds);

    /// <summary>Runs <paramref name="steps"/> as part of this routine, starting at once.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);

    /// <summary>Until a routine that runs on its own has ended or been stopped.</summary>
    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Tween tween) => Until(() => !tween.IsActive || tween.IsComplete);

    /// <summary>Asks at once, and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);
}

internal enum WaitKind
{
    Unscaled,
    Scaled,
    FixedStep,
    EndOfFrame,
    Nested,
    Condition,
}
