namespace Engine;

/// <summary>
/// The clock of a rig or clip player: which clip, how far in, and what comes next. A struct, so that clones get their own.
/// </summary>
internal struct Playhead
{
    private (Clip Clip, bool Loop, long Delay)[]? _queue;
    private long _time;
    private long _age;
    private int _nextCue;
    private bool _isLooping;

    // A listener may start or stop clips while the head is moving.
    private int _run;

    /// <summary>Stays set once the clip has ended, which holds its last pose.</summary>
    public Clip? Clip { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Playing a clip that comes to an end, or with clips queued after it: it is not yet at rest.</summary>
    public readonly bool IsEnding => (IsPlaying && !_isLooping) || _queue is [_, ..];

    public float Time
    {
        readonly get => Ticks.ToSeconds(_time);
        set
        {
            _time = Math.Clamp(Ticks.From(value), 0, Length);
            _nextCue = 0;
            while (_nextCue < Clip?.Cues.Length && Ticks.From(Clip.Cues[_nextCue].Time) < _time)
                _nextCue++;
        }
    }

    private readonly long Length => Math.Max(Ticks.From(Clip?.Length ?? 0), 1);

    public void Play(Clip clip, bool loop)
    {
        _queue = null;
        Start(clip, loop);
    }

    /// <param name="delay">If positive, counted from the start of the clip before; else it follows that clip's next end.</param>
    public void Enqueue(Clip clip, bool loop, float delay)
    {
        if (_queue is null or [] && !IsPlaying && delay <= 0)
            Start(clip, loop);
        else
            _queue = [.. _queue ?? [], (clip, loop, Ticks.From(delay))];
    }

    /// <summary>Halts where it is, and forgets the queue.</summary>
    public void Halt()
    {
        _queue = null;
        _run++;
        IsPlaying = false;
    }

    public void Clear()
    {
        Halt();
        Clip = null;
    }

    public void Advance(float seconds, Action<string>? onCue, Action<string>? onCompleted)
    {
        if (!IsPlaying && _queue is null)
            return;

        var left = Ticks.From(seconds);
        _age += Math.Abs(left);
        if (left < 0)
            AdvanceBackwards(-left, onCompleted);
        else if (left > 0)
            AdvanceForwards(left, onCue, onCompleted);

        if (_queue is [{ Delay: > 0 } next, ..] ? _age >= next.Delay : _queue is [_, ..] && !IsPlaying)
            StartNext();
    }

    private void AdvanceForwards(long left, Action<string>? onCue, Action<string>? onCompleted)
    {
        while (IsPlaying && Clip is { } clip)
        {
            var (run, length) = (_run, Length);
            var step = Math.Min(left, length - _time);
            _time += step;
            left -= step;
            while (run == _run && _nextCue < clip.Cues.Length && Ticks.From(clip.Cues[_nextCue].Time) <= _time)
                Tell(onCue, clip.Cues[_nextCue++].Name);
            if (run != _run || _time < length)
                return;

            IsPlaying = _isLooping;
            if (_isLooping)
                Time = 0;
            Tell(onCompleted, clip.Name);
            if (run != _run)
                return;

            if (_queue is [{ Delay: <= 0 }, ..])
                StartNext();
        }
    }

    private void AdvanceBackwards(long left, Action<string>? onCompleted)
    {
        if (!IsPlaying || Clip is not { } clip)
            return;

        _time -= left;
        if (_time > 0)
            return;

        IsPlaying = _isLooping;
        _time = _isLooping ? Length + _time % Length : 0;
        Tell(onCompleted, clip.Name);
    }

    private void StartNext()
    {
        var next = _queue![0];
        _queue = _queue.Length > 1 ? _queue[1..] : null;
        Start(next.Clip, next.Loop);
    }

    private void Start(Clip clip, bool loop)
    {
        Clip = clip;
        IsPlaying = true;
        _isLooping = loop;
        _time = _age = _nextCue = 0;
        _run++;
    }

    private static void Tell(Action<string>? listeners, string name)
    {
        try
        {
            listeners?.Invoke(name);
        }
        catch (Exception exception)
        {
            World.Current.Faults.Report(exception);
        }
    }
}
