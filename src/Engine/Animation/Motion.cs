namespace Engine;

/// <summary>
/// What some parts do during a clip, begun with <see cref="RigKit.On"/>. Keys are in the clip's seconds; the
/// <see cref="StockMotions"/> fill the window set by <see cref="During"/>. Everything is relative to the resting pose.
/// </summary>
public sealed record Motion : IClipItem
{
    internal Motion(string[] targets) => Targets = targets;

    internal string[] Targets { get; }

    private Track[] Tracks { get; init; } = [];

    private float Start { get; init; }

    private float? End { get; init; }

    private float Gap { get; init; }

    /// <summary>The seconds that the stock motions after it fill; to the clip's end if no end is given.</summary>
    public Motion During(float start, float? end = null) => this with { Start = start, End = end };

    /// <summary>Each of the parts plays this much later than the one before.</summary>
    public Motion Stagger(float seconds) => this with { Gap = seconds };

    public Motion Move(params Keyframe[] keys) => Keyed(Channel.Move, keys);

    public Motion MoveX(params Keyframe[] keys) => Keyed(Channel.Move, OneAxis(keys, Vector4.UnitX, rest: 0));

    public Motion MoveY(params Keyframe[] keys) => Keyed(Channel.Move, OneAxis(keys, Vector4.UnitY, rest: 0));

    public Motion Rotate(params Keyframe[] keys) => Keyed(Channel.Rotate, keys);

    public Motion Scale(params Keyframe[] keys) => Keyed(Channel.Scale, keys);

    public Motion ScaleX(params Keyframe[] keys) => Keyed(Channel.Scale, OneAxis(keys, Vector4.UnitX, rest: 1));

    public Motion ScaleY(params Keyframe[] keys) => Keyed(Channel.Scale, OneAxis(keys, Vector4.UnitY, rest: 1));

    public Motion Alpha(params Keyframe[] keys) => Keyed(Channel.Alpha, keys);

    public Motion Tint(params Keyframe[] keys) => Keyed(Channel.Tint, keys);

    /// <summary>Visible only from <paramref name="start"/> until <paramref name="end"/>.</summary>
    public Motion Show(float start = 0, float end = float.MaxValue) =>
        Add(new Track(Channel.Alpha, time => new Vector4(time >= start && time < end ? 1 : 0)));

    public Motion Hide(float start = 0) => Add(new Track(Channel.Alpha, time => new Vector4(time < start ? 1 : 0)));

    /// <summary>Changes the sprite at each time; null shows none. Until the first, the part has its own.</summary>
    public Motion Swap(params (float Time, string? Sprite)[] swaps)
    {
        Keyframe[] keys = [(-1, -1), .. swaps.Select((swap, i) => new Keyframe(swap.Time, new Vector4(i), Ease.Step))];
        string?[] sprites = [.. swaps.Select(swap => swap.Sprite)];
        return Add(new Track(Channel.Sprite, time => Keyframe.Sample(keys, time)) { Sprites = sprites });
    }

    /// <summary>Runs through the sprites evenly, over the window.</summary>
    public Motion Flipbook(params string?[] sprites) =>
        InWindow(new Track(Channel.Sprite, t => new Vector4(t * sprites.Length)) { Sprites = sprites }, TrackTiming.Cycle);

    /// <summary>Drives a number of a component on the entity; for a <see cref="ClipPlayer"/> only.</summary>
    public Motion Value<T>(Action<T, float> set, params Keyframe[] keys)
        where T : Component => Add(new Track(Channel.Value, time => Keyframe.Sample(keys, time))
        {
            Setter = (entity, value) =>
            {
                if (entity.Get<T>() is { } component)
                    set(component, value);
                else
                    Faults.Missing(typeof(T).Name, entity.Name);
            },
        });

    /// <summary>Fills the window with keys whose times run from 0 to 1. New stock motions are made of this.</summary>
    public Motion Shape(Channel channel, params Keyframe[] keys) =>
        InWindow(new Track(channel, t => Keyframe.Sample(keys, t)), TrackTiming.Window);

    /// <summary>Fills the window with a function of the share of it that has passed. Channels of one number read x.</summary>
    public Motion Shape(Channel channel, Func<float, Vector2> shape) =>
        InWindow(new Track(channel, t => shape(t).AsVector4()), TrackTiming.Window);

    /// <summary>As a shape, for a function that ends as it began: staggered over a whole clip, it still loops cleanly.</summary>
    public Motion Cycle(Channel channel, Func<float, Vector2> shape) =>
        InWindow(new Track(channel, t => shape(t).AsVector4()), TrackTiming.Cycle);

    /// <summary>The tracks of the part that is number <paramref name="index"/> among the targets.</summary>
    internal IEnumerable<Track> TracksFor(int index) => Tracks.Select(track => track with { Lag = index * Gap });

    private static Keyframe[] OneAxis(Keyframe[] keys, Vector4 axis, float rest) =>
        [.. keys.Select(key => key with { Value = axis * key.Value.X + (Vector4.One - axis) * rest })];

    private Motion Keyed(Channel channel, Keyframe[] keys) => Add(new Track(channel, time => Keyframe.Sample(keys, time)));

    private Motion InWindow(Track track, TrackTiming timing) => Add(track with { Timing = timing, Start = Start, End = End });

    private Motion Add(Track track) => this with { Tracks = [.. Tracks, track] };
}
