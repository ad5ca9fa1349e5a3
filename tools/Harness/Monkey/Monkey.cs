namespace Harness;

/// <summary>
/// Plays the whole game at random for as long as it is told, as a restless child would: taps whatever takes a tap,
/// taps anywhere, drags, presses back, puts the game away and brings it back, sometimes the next day. Stops at the first
/// exception, logged error or locked screen, and samples memory and live objects along the way.
/// </summary>
public sealed class Monkey
{
    private const int TargetsTried = 8;
    private const int LongestRest = 90;

    private readonly GameDriver _game;
    private readonly MonkeyLog _log;
    private readonly Random _random;
    private readonly MonkeyOptions _options;
    private readonly MonkeyReport _report = new();
    private readonly ManualClock _clock;
    private int _signature;
    private long _changedAt;
    private long _nextSampleAt;

    /// <param name="log">The log that the game's world writes to.</param>
    public Monkey(GameDriver game, MonkeyLog log, MonkeyOptions options)
    {
        (_game, _log, _options) = (game, log, options);
        _random = new Random(options.Seed);
        _clock = game.Clock;
    }

    private long Frame => _game.World.Time.Frame;

    private static long FramesIn(TimeSpan span) => (long)(span.TotalSeconds / World.FrameTime);

    /// <summary>Plays until the time is up or the game fails. <paramref name="sampled"/> hears each sample as it is taken.</summary>
    public MonkeyReport Play(Action<MonkeySample>? sampled = null)
    {
        var end = Frame + FramesIn(_options.Time);
        _changedAt = Frame;
        _nextSampleAt = Frame + FramesIn(_options.WarmUp);
        try
        {
            while (Frame < end && _report.Fault is null)
            {
                Act();
                Rest();
                Watch();
                if (Frame >= _nextSampleAt)
                {
                    var sample = Sample();
                    sampled?.Invoke(sample);
                    _nextSampleAt = Frame + FramesIn(_options.SampleEvery);
                }
            }
        }
        catch (Exception failure)
        {
            _report.Fault = $"{Screen()}: {failure}";
        }

        _report.PlayedFrames = Frame;
        _report.Fault ??= _report.Growth(_options);
        return _report;
    }

    private void Act()
    {
        var roll = _random.NextDouble();
        if (roll < 0.5)
            TapTarget();
        else if (roll < 0.82)
            TapAnywhere();
        else if (roll < 0.88)
            DragAnywhere();
        else if (roll < 0.95)
            Back();
        else if (roll < 0.99)
            PutAway(TimeSpan.FromSeconds(_random.Next(1, 600)));
        else
            PutAway(TimeSpan.FromHours(_random.Next(6, 30)));
    }

    /// <summary>
    /// A button, a pop-up's close, a list item: anything on screen with a handler that a finger can reach. Half the time that
    /// a guide's hand shows, where it points, as a child follows a pointing finger: a piece or a toy has no handler of its own.
    /// </summary>
    private void TapTarget()
    {
        if (_game.Alert<GuideAlert>() is { IsEnded: false, Hand.Active: true } guide && _random.Next(2) == 0)
        {
            _game.ClickAtWorld(guide.Hand.Entity.Position);
            _report.Taps++;
            return;
        }

        var targets = Targets();
        _random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(targets));
        foreach (var target in targets.Take(TargetsTried))
        {
            if (!_game.CanClick(target))
                continue;

            _game.Click(target);
            _report.Taps++;
            return;
        }

        TapAnywhere();
    }

    private List<Entity> Targets() => [.. _game.World.Stage.All<Component>()
        .Where(component => component is IPointerClickHandler or IPointerDownHandler && component.IsRunning)
        .Select(component => component.Entity)
        .Distinct()];

    /// <summary>What a finger could reach, for the report of a locked screen.</summary>
    private string Reachable()
    {
        var reachable = Targets().Where(_game.CanClick).Select(target => target.Path).ToList();
        var guide = _game.Alert<GuideAlert>() is { } shown
            ? $" The guide {shown.GuideCfg.ID} is at step {shown.Step}, waiting for {shown.WaitingNextType} on {shown.ClickTarget?.Path ?? "nothing"}."
            : "";
        return (reachable.Count == 0 ? "Nothing takes a tap." : $"These take a tap: {string.Join(", ", reachable)}.") + guide;
    }

    /// <summary>Pieces, toys, the space around a pop-up: whatever lies under a random point.</summary>
    private void TapAnywhere()
    {
        _game.ClickAt(AnyPoint());
        _report.Taps++;
    }

    private void DragAnywhere()
    {
        _game.Drag(AnyPoint(), AnyPoint(), _random.NextSingle() * 0.6f);
        _report.Drags++;
    }

    private void Back()
    {
        _game.Press(Key.Escape);
        _report.Backs++;
    }

    /// <summary>The player leaves the game for a while, which may pass midnight.</summary>
    private void PutAway(TimeSpan away)
    {
        _game.World.SetPaused(true);
        _game.Step();
        var day = _clock.GetLocalNow().Date;
        _clock.Advance(away);
        _game.World.SetPaused(false);
        _report.PutAways++;
        _report.DaysPassed += (_clock.GetLocalNow().Date - day).Days;
    }

    private void Rest() => _game.Step(_random.Next(20) == 0 ? _random.Next(LongestRest * 2, LongestRest * 8) : _random.Next(1, LongestRest));

    private Vector2 AnyPoint() => new(_random.NextSingle() * _game.World.Screen.Width, _random.NextSingle() * _game.World.Screen.Height);

    private void Watch()
    {
        if (_options.FailsOnLoggedError && _log.FirstError is { } error)
        {
            _report.Fault = $"{Screen()}: the game logged an error: {error}";
            return;
        }

        _report.Screens.Add(Screen());
        var signature = Signature();
        if (signature != _signature)
            (_signature, _changedAt) = (signature, Frame);
        else if (Frame - _changedAt > FramesIn(_options.LockAfter))
            _report.Fault = $"{Screen()}: the screen has not changed for {_options.LockAfter.TotalMinutes:0} minutes of taps. {Reachable()}";
    }

    /// <summary>The scene and its pop-ups, as the player would name them.</summary>
    private string Screen()
    {
        var scene = SceneBase.Current?.GetType().Name ?? _game.World.Stage.SceneName ?? "no scene";
        var alerts = _game.Alerts.Select(alert => alert.GetType().Name).ToList();
        return alerts.Count == 0 ? scene : $"{scene} + {string.Join(" + ", alerts)}";
    }

    /// <summary>What is shown, by name and place in the tree: the same while nothing on screen has come, gone or moved on.</summary>
    private int Signature()
    {
        var hash = new HashCode();
        foreach (var root in _game.World.Stage.Roots)
        {
            foreach (var entity in root.Subtree())
            {
                hash.Add(entity.Name);
                hash.Add(entity.Children.Count);
            }
        }

        return hash.ToHashCode();
    }

    private MonkeySample Sample()
    {
        // Counting the managed memory collects it in full first, finalizers and all, until it holds still.
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        var census = Census.Of(_game.World);
        var sample = new MonkeySample(
            TimeSpan.FromSeconds(Frame * (double)World.FrameTime),
            Screen(),
            bytes,
            census,
            Services.Find<TLEventCenter>()?.ListenerCount ?? 0);
        _report.Samples.Add(sample);
        return sample;
    }
}

/// <param name="Time">Of game time, counted in frames.</param>
/// <param name="LockAfter">How long the screen may stay the same under taps before it counts as locked.</param>
/// <param name="WarmUp">Before the first sample, while the game fills its caches.</param>
public sealed record MonkeyOptions(TimeSpan Time, int Seed)
{
    public TimeSpan LockAfter { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>False where errors are what the game should log, as for a damaged file.</summary>
    public bool FailsOnLoggedError { get; init; } = true;

    public TimeSpan WarmUp { get; init; } = TimeSpan.FromMinutes(20);

    public TimeSpan SampleEvery { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>A rise of the lowest figures, beyond noise, that counts as a leak: this share of the first ones, plus a margin.</summary>
    public double GrowthAllowed { get; init; } = 0.15;
}

/// <summary>One look at what the game holds, just after a full collection.</summary>
public sealed record MonkeySample(TimeSpan At, string Screen, long ManagedBytes, Census Census, int Listeners);

/// <summary>Passes every line on, and keeps the first error and the first word of a damaged file.</summary>
public sealed class MonkeyLog(ILog? inner = null) : ILog
{
    public string? FirstError { get; private set; }

    public string? Damaged { get; private set; }

    /// <summary>The first exception that a callback threw, which a player's game only logs.</summary>
    public string? FirstException { get; private set; }

    /// <summary>Warnings and errors, counted.</summary>
    public int Complaints { get; private set; }

    public void Write(LogLevel level, string message)
    {
        inner?.Write(level, message);
        Complaints += level == LogLevel.Info ? 0 : 1;
        if (level == LogLevel.Error)
        {
            FirstError ??= message;
            if (message.Contains("\n   at "))
                FirstException ??= message;
        }
        else if (level == LogLevel.Warning && message.Contains("damaged", StringComparison.OrdinalIgnoreCase))
            Damaged ??= message;
    }
}
