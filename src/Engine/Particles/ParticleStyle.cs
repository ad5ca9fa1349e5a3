namespace Engine;

/// <summary>What an emitter sends out and how it flies, in design units, seconds and degrees. Vary one with <c>with</c>.</summary>
public sealed record ParticleStyle
{
    public static ParticleStyle None { get; } = new() { Sprites = [] };

    /// <summary>Each particle shows one of these, at random.</summary>
    public required IReadOnlyList<string> Sprites { get; init; }

    /// <summary>Each particle is tinted by one of these, at random.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public bool IsAdditive { get; init; }

    /// <summary>How many are sent out at once, at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>Further bursts, by their time in the cycle, earliest first.</summary>
    public IReadOnlyList<(float Time, int Count)> LaterBursts { get; init; } = [];

    /// <summary>Particles a second, for as long as the cycle lasts.</summary>
    public float Rate { get; init; }

    /// <summary>
    /// Leaves a particle each time the emitter has moved this far. Goes with <see cref="IsLooping"/> and
    /// <see cref="InWorldSpace"/>.
    /// </summary>
    public float Spacing { get; init; }

    /// <summary>The length of a cycle. A lone burst needs none.</summary>
    public float Duration { get; init; }

    public float Delay { get; init; }

    /// <summary>Repeats the cycle, or with no duration keeps up its rate, until it is stopped.</summary>
    public bool IsLooping { get; init; }

    /// <summary>Starts a looping emitter as if it had been running for a while.</summary>
    public bool IsPrewarmed { get; init; }

    /// <summary>The most that are alive at once.</summary>
    public int Limit { get; init; } = 300;

    public EmitterShape Shape { get; init; } = EmitterShape.Point;

    /// <summary>Particles stay behind when the emitter moves.</summary>
    public bool InWorldSpace { get; init; }

    public FloatRange Life { get; init; } = 0.6f;

    /// <summary>Negative flies inwards.</summary>
    public FloatRange Speed { get; init; }

    /// <summary>Anticlockwise from the right, so 90 is up. If null, away from the centre.</summary>
    public FloatRange? Direction { get; init; }

    /// <summary>Downward pull, on the screen whichever way the emitter is turned.</summary>
    public float Gravity { get; init; }

    /// <summary>Acceleration along the emitter's axes.</summary>
    public Vector2 Force { get; init; }

    /// <summary>How quickly speed is lost: at 1, about two thirds in a second.</summary>
    public float Drag { get; init; }

    /// <summary>The sprite's longer side. At 0 the sprite has its own size.</summary>
    public FloatRange Size { get; init; }

    public FloatRange Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; init; }

    /// <summary>Turns a second about its own long axis, like falling paper.</summary>
    public FloatRange Flutter { get; init; }

    /// <summary>Above 0, points the sprite's x axis along its flight and lengthens it by this many seconds of travel.</summary>
    public float Stretch { get; init; }

    /// <summary>A factor on the size, by the share of life gone. <see cref="OverLife"/> has the usual ones.</summary>
    public Ease SizeOverLife { get; init; } = OverLife.Steady;

    public Ease AlphaOverLife { get; init; } = OverLife.LateFall;

    /// <summary>The tint that a particle reaches as it dies.</summary>
    public Color? EndColor { get; init; }

    internal float LongestLife => MathF.Max(Life.Min, Life.Max);

    /// <summary>The duration, stretched to take in every burst.</summary>
    internal float CycleLength => LaterBursts.Count > 0 ? MathF.Max(Duration, LaterBursts[^1].Time) : Duration;
}
