namespace Engine;

/// <summary>A call in scaled time, once or at an interval. It runs while its owner is switched off, and dies with it.</summary>
internal sealed class TimedCall(IMortal owner, Action action, float delay, float interval = 0) : Scheduled
{
    private readonly long _interval = interval > 0 ? Math.Max(Ticks.From(interval), Ticks.PerFrame) : 0;
    private long _dueAt = Math.Max(Ticks.From(delay), 0);
    private long _delta;

    /// <summary>A null <paramref name="method"/> stands for any.</summary>
    public bool Matches(IMortal caller, Action? method) => owner == caller && (method is null || method == action);

    public void Cancel() => IsRetired = true;

    internal override long BeginFrame()
    {
        IsRetired = owner.IsDestroyed;
        _dueAt -= _delta;
        _delta = FrameDelta(isUnscaled: false);
        return Timeline.ScaledDelta > 0 ? NextDue() : Ticks.Never;
    }

    internal override long RunDue()
    {
        IsRetired = _interval == 0 || owner.IsDestroyed;
        _dueAt += _interval;
        if (!owner.IsDestroyed)
            Timeline.Faults.Guard(action);
        return NextDue();
    }

    private long NextDue() => !IsRetired && _dueAt <= _delta ? Ticks.IntoFrame(_dueAt, _delta) : Ticks.Never;
}
