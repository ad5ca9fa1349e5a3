namespace Engine;

/// <summary>A running iterator of <see cref="Wait"/>s. It ends when its owner is destroyed or its entity is switched off.</summary>
public sealed class Routine : Scheduled
{
    private const long FixedStepTicks = Ticks.PerSecond / 50;

    private readonly Stack<IEnumerator<Wait>> _stack = new();
    private readonly int _deactivations;
    private Wait _wait;
    private long _left;

    internal Routine(Component? owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _deactivations = owner?.Entity.Deactivations ?? 0;
        _stack.Push(steps);
        IsRetired = owner is { Entity.ActiveInHierarchy: false };
        Resume();
    }

    public bool IsRunning => !IsRetired && (Owner is null || (!Owner.IsDestroyed && Owner.Entity.Deactivations == _deactivations));

    internal Component? Owner { get; }

    /// <summary>Starts a routine that no object owns. Its first step runs at once.</summary>
    public static Routine Start(IEnumerator<Wait> steps) => new(null, steps);

    public void Stop() => IsRetired = true;

    internal override long BeginFrame()
    {
        IsRetired = !IsRunning;
        if (StartFrame == Timeline.Time.Frame || _wait.Kind == WaitKind.EndOfFrame)
            return Ticks.Never;

        // Conditions come last, so that they see all that happened in the frame.
        if (_wait.Kind == WaitKind.Condition)
            return Ticks.PerFrame + 1;

        var delta = FrameDelta(_wait.Kind == WaitKind.Unscaled);
        var due = delta > 0 && _left <= delta ? Ticks.IntoFrame(_left, delta) : Ticks.Never;
        _left -= delta;
        return due;
    }

    internal override long RunDue()
    {
        Resume();
        return Ticks.Never;
    }

    internal void Resume()
    {
        try
        {
            while (IsRunning && !IsHeldByCondition() && StepOn())
            {
            }
        }
        catch (Exception exception)
        {
            Stop();
            Timeline.Faults.Report(exception);
        }
    }

    private bool IsHeldByCondition() => _wait.Subject is Func<bool> condition && !condition();

    /// <summary>Runs up to the next yield. Returns whether the routine may go on in this same call.</summary>
    private bool StepOn()
    {
        _wait = default;
        if (!_stack.Peek().MoveNext())
        {
            _stack.Pop().Dispose();
            IsRetired |= _stack.Count == 0;
            return true;
        }

        _wait = _stack.Peek().Current;
        _left = _wait.Kind == WaitKind.FixedStep ? FixedStepTicks - Ticks.From(Timeline.Time.Now) % FixedStepTicks : _wait.Length;
        StartFrame = Timeline.Time.Frame;
        if (_wait.Subject is IEnumerator<Wait> nested)
            _stack.Push(nested);
        else if (_wait.Kind == WaitKind.EndOfFrame)
            Timeline.ResumeAtEndOfFrame(this);
        return _wait.Kind is WaitKind.Nested or WaitKind.Condition;
    }
}
