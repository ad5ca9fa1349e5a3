namespace Engine;

/// <summary>
/// Tweens and callbacks laid out in time. Steps run in time order, and those at one time in the order they were added.
/// It has no target unless given one, so it outlives the objects that its steps move.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> _steps = [];

    // Where the next step is appended, where the last one was, and where the latest step ends.
    private long _end;
    private long _lastStart;
    private long _latestEnd;

    // Steps before the first index are over, and those from the second on have not been reached.
    private int _firstOpen;
    private int _reached;
    private long _shown = long.MinValue;

    internal Sequence()
        : base(null)
    {
    }

    private protected override long CycleLength => Math.Max(_end, _latestEnd);

    /// <summary>Moves the end. A negative wait moves it back, so that later steps may run before earlier ones.</summary>
    public Sequence Wait(float seconds)
    {
        _lastStart = _end;
        _end += Ticks.From(seconds);
        return this;
    }

    public Sequence Call(Action callback) => Add(new Step(_end, null, callback));

    /// <summary>Adds a tween at the end. Give it its delay and loops first.</summary>
    public Sequence Append(Tween tween) => Add(new Step(_end, tween, null));

    /// <summary>Adds a tween that starts together with the step added last.</summary>
    public Sequence Join(Tween tween) => Add(new Step(_lastStart, tween, null));

    public Sequence Insert(float at, Tween tween) => Add(new Step(Ticks.From(at), tween, null));

    public Sequence Insert(float at, Action callback) => Add(new Step(Ticks.From(at), null, callback));

    internal override void NotifyKilled()
    {
        base.NotifyKilled();
        foreach (var step in _steps)
            step.Tween?.NotifyKilled();
    }

    private protected override long NextStopInCycle()
    {
        // An ease bends time, so its steps are simply run as each frame passes them.
        if (Ease is not null)
            return CycleLength;

        var stop = _reached < _steps.Count ? _steps[_reached].At : CycleLength;
        for (var i = _firstOpen; i < _reached; i++)
        {
            if (_steps[i].Tween is { IsComplete: false } tween)
                stop = Math.Min(stop, _steps[i].At + tween.NextStop());
        }

        return stop;
    }

    private protected override void Show(long position, bool isFrameEnd)
    {
        if (Ease is not null && position < CycleLength)
            position = (long)(Math.Clamp(Ease.Evaluate((float)position / CycleLength), 0, 1) * (double)CycleLength);

        if (position < _shown)
            ShowBackwards(position, isFrameEnd);
        else
            ShowForwards(position, isFrameEnd);
    }

    private protected override void RewindCycle() => ShowBackwards(-2 * Ticks.Never, isFrameEnd: false);

    private void ShowForwards(long position, bool isFrameEnd)
    {
        _shown = position;
        var interruptions = Interruptions;
        for (var i = _firstOpen; i < _steps.Count && _steps[i].At <= position && interruptions == Interruptions; i++)
        {
            var step = _steps[i];
            if (i == _reached)
            {
                _reached++;
                Timeline.Faults.Guard(step.Callback);
            }

            step.Tween?.Seek(position - step.At, isFrameEnd);
            if (i == _firstOpen && i < _reached && step.Tween is not { IsComplete: false })
                _firstOpen++;
        }
    }

    private void ShowBackwards(long position, bool isFrameEnd)
    {
        _shown = position;
        _firstOpen = 0;
        for (var i = _reached - 1; i >= 0; i--)
        {
            _steps[i].Tween?.Seek(position - _steps[i].At, isFrameEnd);
            if (_steps[i].At > position)
                _reached = i;
        }
    }

    private Sequence Add(Step step)
    {
        step.Tween?.JoinSequence(this);
        var end = Math.Min(step.At + (step.Tween?.Length ?? 0), Ticks.Never);
        _lastStart = step.At;
        _end = Math.Max(_end, end);
        _latestEnd = Math.Max(_latestEnd, end);

        var index = _steps.Count;
        while (index > _reached && _steps[index - 1].At > step.At)
            index--;
        _steps.Insert(index, step);
        return this;
    }

    private readonly record struct Step(long At, Tween? Tween, Action? Callback);
}
