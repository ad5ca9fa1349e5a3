namespace Engine;

/// <summary>
/// Sends out particles. The component is only a clock: the particles exist once somebody draws them,
/// so a headless game keeps the same timing and pays for nothing else.
/// </summary>
public sealed class ParticleEmitter : Emitter
{
    private ParticleCloud? _cloud;
    private double _now;
    private double _startedAt;
    private double _stoppedAt = double.NegativeInfinity;
    private double _clearedAt = double.NegativeInfinity;

    /// <summary>Can be changed at any time: <c>emitter.Style = emitter.Style with { Burst = 40 }</c>.</summary>
    public ParticleStyle Style { get; set; } = ParticleStyle.None;

    /// <summary>Destroys the entity once the last particle has died.</summary>
    public bool DestroysWhenDone { get; set; }

    public override bool IsEmitting => _now < _stoppedAt && _now <= EmitsUntil;

    /// <summary>Whether it is emitting, or a particle may still be alive.</summary>
    public bool IsPlaying => IsEmitting || (_clearedAt < EmitsUntil && _now < EmitsUntil + Style.LongestLife);

    private double EmitsFrom => _startedAt + (Style is { IsLooping: true, IsPrewarmed: true } ? -Style.LongestLife : Style.Delay);

    private double EmitsUntil => Style.IsLooping ? _stoppedAt : Math.Min(_stoppedAt, EmitsFrom + Style.CycleLength);

    public override void Play()
    {
        if (IsEmitting)
            return;

        _startedAt = _now;
        _stoppedAt = double.PositiveInfinity;
        _clearedAt = double.NegativeInfinity;
        _cloud?.BeginRun();
    }

    // A run that is stopped in the frame it began has sent out nothing.
    public override void Stop() => _stoppedAt = _now == _startedAt ? double.NegativeInfinity : Math.Min(_stoppedAt, _now);

    public override void Clear()
    {
        if (_now > _startedAt)
            _clearedAt = _now;
        _cloud?.Clear();
    }

    public override void Draw(Painter painter)
    {
        if (_cloud is not { Count: > 0 } && !IsPlaying)
            return;

        var toWorld = Matrix3x2.CreateScale(Unit) * painter.Transform;
        _cloud ??= new ParticleCloud();
        _cloud.CatchUp(Style, new EmissionRun(EmitsFrom, EmitsUntil, _clearedAt), _now, toWorld);
        _cloud.Draw(painter, Style, Color);
    }

    protected internal override void OnUpdate()
    {
        _now += World.Time.Delta;
        if (DestroysWhenDone && double.IsFinite(EmitsUntil) && !IsPlaying)
            Entity.Destroy();
    }
}
