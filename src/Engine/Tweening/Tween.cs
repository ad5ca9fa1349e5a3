namespace Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, unless a <see cref="Engine.Sequence"/> takes it in, and is killed when
/// it completes or its target is destroyed. <see cref="TweenOptions"/> has its settings and callbacks.
/// </summary>
public abstract class Tween : Scheduled
{
    private const long BeforeStart = -1;

    private Tween? _parent;
    private long _position = BeforeStart;
    private long _cycle;
    private bool _hasBegun;
    private bool _isKilled;
    private bool _isPaused;
    private bool _isBackwards;

    // The stretch that this frame covers.
    private bool _isInFrame;
    private long _frameFrom;
    private long _frameDelta;

    // A callback may kill, rewind or complete the very tween that is calling it.
    private int _interruptions;
    private bool _isSeeking;
    private bool _isCompletionWanted;

    private protected Tween(object? target) => Target = target;

    /// <summary>What <see cref="Kill(object, bool)"/> knows it by.</summary>
    public object? Target { get; internal set; }

    /// <summary>Its own speed, on top of the world's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Not killed yet.</summary>
    public bool IsActive => !Root._isKilled;

    public bool IsPlaying => IsActive && !Root._isPaused;

    public bool IsComplete => _position >= Length;

    /// <summary>Seconds from start to end, with the delay and all loops.</summary>
    public float Duration => Ticks.ToSeconds(Length);

    public float Elapsed => Ticks.ToSeconds(Math.Max(_position, 0));

    internal Ease? Ease { get; set; }

    internal long Delay { get; set; }

    /// <summary>Negative for no end.</summary>
    internal int Loops { get; set; } = 1;

    internal bool IsYoyo { get; set; }

    internal bool IsUnscaled { get; set; }

    internal bool IsKept { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Looped { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Killed { get; set; }

    internal long Length => Loops < 0 && CycleLength > 0 ? Ticks.Never : Math.Min(Delay + CycleLength * Math.Abs(Loops), Ticks.Never);

    private protected abstract long CycleLength { get; }

    /// <summary>Changes whenever a callback has made the rest of the current seek void.</summary>
    private protected int Interruptions => Root._interruptions;

    private protected bool IsTargetDead => Target is IMortal { IsDestroyed: true };

    private Tween Root => _parent?.Root ?? this;

    private bool IsCycleMirrored => IsYoyo && _cycle % 2 == 1;

    public static Sequence Sequence() => new();

    /// <summary>Calls back after a delay. It has no target, so only its handle or <see cref="KillAll"/> can stop it.</summary>
    public static Tween After(float seconds, Action callback) => new Interval(seconds) { Completed = callback };

    /// <summary>
    /// Kills the tweens of a target, but for those inside a sequence. Completing sets their end values and calls back first.
    /// </summary>
    public static void Kill(object? target, bool complete = false)
    {
        foreach (var tween in Timeline.Current.All<Tween>())
        {
            if (target is not null && target.Equals(tween.Target))
                tween.Kill(complete);
        }
    }

    /// <summary>Kills every tween there is; those that the callbacks start meanwhile live. Timed calls and routines go on.</summary>
    public static void KillAll(bool complete = false)
    {
        foreach (var tween in Timeline.Current.All<Tween>())
            tween.Kill(complete);
    }

    public static bool IsTweening(object target)
    {
        foreach (var tween in Timeline.Current.All<Tween>())
        {
            if (target.Equals(tween.Target) && tween.IsPlaying)
                return true;
        }

        return false;
    }

    /// <summary>Whether a tween of a target that <paramref name="picks"/> chooses plays on toward an end, as one that never ends does not.</summary>
    public static bool IsAnyEnding(Func<object, bool> picks)
    {
        foreach (var tween in Timeline.Current.All<Tween>())
        {
            if (tween.IsPlaying && !tween.IsComplete && tween.Length < Ticks.Never && tween.Target is { } target && picks(target))
                return true;
        }

        return false;
    }

    public void Kill(bool complete = false)
    {
        if (complete && Length < Ticks.Never && (_isSeeking || !IsComplete))
        {
            IsKept = false;
            Complete();
        }
        else if (!IsRetired)
        {
            IsRetired = _isKilled = true;
            Interrupt();
            NotifyKilled();
        }
    }

    /// <summary>Jumps to the end, running every callback on the way. An endless tween has no end and plays on.</summary>
    public void Complete()
    {
        if (IsRetired || Length >= Ticks.Never)
            return;

        _isCompletionWanted = _isSeeking;
        if (_isSeeking)
            return;

        _isBackwards = false;
        var interruptions = Interrupt();
        while (!IsComplete && interruptions == _interruptions)
            MoveHead(NextStop(), isFrameEnd: false);
    }

    public void Pause() => _isPaused = true;

    /// <summary>Carries on in the direction it last had.</summary>
    public void Play() => _isPaused = _isBackwards ? _position <= 0 : IsComplete;

    public void PlayForward() => PlayTowards(backwards: false);

    /// <summary>Runs back to the start and pauses there, without callbacks.</summary>
    public void PlayBackwards() => PlayTowards(backwards: true);

    /// <summary>Puts back the start values and pauses.</summary>
    public void Rewind()
    {
        if (IsRetired)
            return;

        Interrupt();
        Seek(BeforeStart, isFrameEnd: false);
        _isPaused = true;
    }

    public void Restart()
    {
        Rewind();
        PlayForward();
    }

    internal void JoinSequence(Sequence parent)
    {
        _parent = parent;
        IsRetired = true;
    }

    internal override long BeginFrame()
    {
        if (IsTargetDead)
            Kill();

        _isInFrame = !_isPaused && TimeScale > 0 && (IsUnscaled || Timeline.ScaledDelta > 0);
        _frameFrom = Math.Max(_position, 0);
        _frameDelta = (long)MathF.Round(FrameDelta(IsUnscaled) * TimeScale);
        return NextDue();
    }

    internal override long RunDue()
    {
        if (NextDue() == Ticks.Never)
            return Ticks.Never;

        var stop = NextStop();
        MoveHead(stop, isFrameEnd: stop == _frameFrom + _frameDelta);
        return NextDue();
    }

    internal override void SettleFrame()
    {
        if (_isInFrame && !_isPaused)
            MoveHead(_isBackwards ? Math.Max(_frameFrom - _frameDelta, 0) : _frameFrom + _frameDelta, isFrameEnd: true);
    }

    /// <summary>The next position at which a callback may be due. Moving from stop to stop keeps callbacks in time order.</summary>
    internal long NextStop()
    {
        if (_position < Delay)
            return Delay;

        var inCycle = IsCycleMirrored ? CycleLength : NextStopInCycle();
        return Math.Min(Math.Max(Delay + _cycle * CycleLength + inCycle, _position + 1), Length);
    }

    /// <summary>Shows the state at a position, with the callbacks that lie on a way forwards.</summary>
    internal void Seek(long position, bool isFrameEnd)
    {
        var previous = _position;
        _position = Math.Clamp(position, BeforeStart, Length);
        if (_position == previous)
            return;

        if (_position < Delay)
        {
            _cycle = 0;
            if (previous >= Delay)
                RewindCycle();
            return;
        }

        var interruptions = Interruptions;
        if (!_hasBegun)
        {
            _hasBegun = true;
            Notify(Started, interruptions);
        }

        ShowCycles(interruptions, isFrameEnd);
        if (isFrameEnd || IsComplete)
            Notify(Updated, interruptions);
        if (IsComplete)
        {
            Notify(Looped, interruptions);
            Notify(Completed, interruptions);
        }
    }

    internal virtual void NotifyKilled() => Timeline.Faults.Guard(Killed);

    /// <summary>Shows the state at a position within one loop.</summary>
    private protected abstract void Show(long position, bool isFrameEnd);

    private protected virtual void RewindCycle() => Show(0, isFrameEnd: false);

    private protected virtual long NextStopInCycle() => CycleLength;

    private void ShowCycles(int interruptions, bool isFrameEnd)
    {
        var (elapsed, length) = (_position - Delay, CycleLength);
        var cycle = length == 0 ? 0 : (IsComplete ? elapsed - 1 : elapsed) / length;
        while (_cycle < cycle && interruptions == Interruptions)
        {
            Show(IsCycleMirrored ? 0 : length, isFrameEnd: false);
            _cycle++;
            Notify(Looped, interruptions);
            if (!IsYoyo && interruptions == Interruptions)
                RewindCycle();
        }

        if (interruptions != Interruptions)
            return;

        _cycle = cycle;
        elapsed -= cycle * length;
        Show(IsCycleMirrored ? length - elapsed : elapsed, isFrameEnd);
    }

    private long NextDue()
    {
        if (!_isInFrame || _isPaused || _isBackwards || IsRetired)
            return Ticks.Never;

        var ahead = NextStop() - _frameFrom;
        return ahead <= _frameDelta ? Ticks.IntoFrame(ahead, _frameDelta) : Ticks.Never;
    }

    private void MoveHead(long position, bool isFrameEnd)
    {
        _isSeeking = true;
        Seek(position, isFrameEnd);
        _isSeeking = false;

        _isPaused |= _isBackwards ? _position <= 0 : IsComplete;
        if (IsComplete && !IsKept && !_isBackwards)
            Kill();
        else if (_isCompletionWanted)
            Complete();
    }

    private void PlayTowards(bool backwards)
    {
        _isInFrame &= backwards == _isBackwards;
        _isBackwards = backwards;
        Play();
    }

    private int Interrupt()
    {
        _isInFrame = false;
        return ++_interruptions;
    }

    private void Notify(Action? callback, int interruptions)
    {
        if (callback is not null && interruptions == Interruptions)
            Timeline.Faults.Guard(callback);
    }
}
