namespace Engine;

/// <summary>When an emitter's present run begins and ends, and when its particles were last wiped, on its own clock.</summary>
internal readonly record struct EmissionRun(double From, double Until, double ClearedAt);

/// <summary>The particles of one emitter, brought up to date whenever they are drawn.</summary>
internal sealed class ParticleCloud : ITransient
{
    private readonly List<Particle> _particles = [];
    private readonly Random _random = Services.Get<CosmeticDice>().Random;
    private double _now = double.NegativeInfinity;
    private Matrix3x2 _frame;
    private float _travelled;

    // The moment and placement that it was last brought up to.
    private double _before;
    private Matrix3x2 _frameBefore;

    public int Count => _particles.Count;

    public void BeginRun() => _now = double.NegativeInfinity;

    public void Clear() => _particles.Clear();

    public void CatchUp(ParticleStyle style, EmissionRun run, double now, in Matrix3x2 frame)
    {
        (_before, _frameBefore) = double.IsFinite(_now) ? (_now, _frame) : (_now, frame);
        (_now, _frame) = (now, frame);
        RemoveDead();

        // Births are counted in (after, until], in seconds since the run began.
        var after = Math.Max(Math.Max(_before, run.ClearedAt), now - style.LongestLife) - run.From;
        var until = Math.Min(now, run.Until) - run.From;
        if (until < 0 || until <= after || style.Sprites.Count == 0)
            return;

        EmitBursts(style, run.From, after, until);
        for (var n = Math.Max(Math.Floor(after * style.Rate) + 1, 0); style.Rate > 0 && n <= until * style.Rate; n++)
            Emit(style, run.From + n / style.Rate);
        if (style.Spacing > 0)
            EmitAlongTheWay(style);
    }

    public void Draw(Painter painter, ParticleStyle style, Color tint)
    {
        // Scaling an emitter to nothing hides it, even the particles it has left behind.
        if (_frame.GetDeterminant() == 0)
            return;

        painter.Transform = Matrix3x2.Identity;
        foreach (var particle in _particles)
            particle.Draw(painter, style, (float)(_now - particle.BornAt), style.InWorldSpace ? particle.Frame : _frame, tint);
    }

    private void RemoveDead()
    {
        var kept = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            if (_now - _particles[i].BornAt < _particles[i].Life)
                _particles[kept++] = _particles[i];
        }

        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    private void EmitBursts(ParticleStyle style, double start, double after, double until)
    {
        var period = style.IsLooping ? style.CycleLength : 0;
        var (first, last) = period > 0 ? ((long)Math.Max(after / period, 0), (long)(until / period)) : (0, 0);
        for (var cycle = first; cycle <= last; cycle++)
        {
            for (var i = -1; i < style.LaterBursts.Count; i++)
            {
                var (offset, count) = i < 0 ? (0, style.Burst) : style.LaterBursts[i];
                var time = cycle * (double)period + offset;
                for (; count > 0 && time > after && time <= until; count--)
                    Emit(style, start + time);
            }
        }
    }

    private void EmitAlongTheWay(ParticleStyle style)
    {
        var steps = Vector2.Distance(_frameBefore.Translation, _frame.Translation) / (style.Spacing * _frame.X.Length());
        if (!float.IsFinite(steps) || steps == 0)
            return;

        for (var step = 1 - _travelled; step <= steps && Count < style.Limit; step++)
            Emit(style, double.Lerp(_before, _now, step / steps));
        _travelled = (_travelled + steps) % 1;
    }

    private void Emit(ParticleStyle style, double time)
    {
        var name = style.Sprites[_random.Next(style.Sprites.Count)];
        if (Count >= style.Limit || World.Current.Assets.LoadSpriteOrPicture(name) is not { } sprite)
            return;

        var share = double.IsFinite(_before) ? (float)((time - _before) / (_now - _before)) : 1;
        var particle = Particle.Born(style, sprite, _random, time, Matrix3x2.Lerp(_frameBefore, _frame, share));
        if (_now - time < particle.Life)
            _particles.Add(particle);
    }

    /// <summary>Apart from the world's generator, so that a game plays the same whether it is drawn or not.</summary>
    private sealed class CosmeticDice
    {
        public Random Random { get; } = new(1);
    }
}
