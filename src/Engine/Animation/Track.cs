namespace Engine;

/// <summary>One channel of one part over the time of a clip.</summary>
internal sealed record Track(Channel Channel, Func<float, Vector4> Shape)
{
    public TrackTiming Timing { get; init; }

    public float Start { get; init; }

    /// <summary>Where its window closes; with the clip if null.</summary>
    public float? End { get; init; }

    /// <summary>How much later than written it plays.</summary>
    public float Lag { get; init; }

    public string?[] Sprites { get; init; } = [];

    public Action<Entity, float>? Setter { get; init; }

    public Vector4 Sample(float time, float clipLength)
    {
        if (Timing == TrackTiming.Seconds)
            return Shape(time - Lag);

        var isWholeClip = Start == 0 && End is null;
        var length = (End ?? clipLength - (Timing == TrackTiming.Cycle && isWholeClip ? 0 : Lag)) - Start;
        var elapsed = time - Lag - Start;
        var share = length > 0 ? elapsed / length : elapsed < 0 ? 0 : 1;

        // A cycle that fills a looping clip has no beginning, so a lag only shifts its phase.
        return Shape(Timing == TrackTiming.Cycle && isWholeClip && share < 0 ? share - MathF.Floor(share) : Math.Clamp(share, 0, 1));
    }
}

internal enum TrackTiming
{
    /// <summary>The shape takes the clip's seconds.</summary>
    Seconds,

    /// <summary>The shape takes the share of the window that has passed.</summary>
    Window,

    /// <summary>As <see cref="Window"/>, and it ends as it began.</summary>
    Cycle,
}
