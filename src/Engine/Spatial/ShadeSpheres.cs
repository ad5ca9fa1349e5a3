namespace Engine;

/// <summary>
/// Up to <see cref="Most"/> balls in world space, each a centre and a radius, that shade softly what lies under them
/// along the light: stand-ins for meshes held up high that cast no shadow of their own. Compared by value, so that a
/// frame with the same balls as the one before is the same frame.
/// </summary>
public readonly record struct ShadeSpheres
{
    public const int Most = 4;

    private readonly Vector4 _first, _second, _third, _fourth;

    private ShadeSpheres(Vector4 first, Vector4 second, Vector4 third, Vector4 fourth, int count) =>
        (_first, _second, _third, _fourth, Count) = (first, second, third, fourth, count);

    public static ShadeSpheres None => default;

    public int Count { get; }

    /// <summary>A ball as its centre, in x, y and z, and its radius, in w.</summary>
    public Vector4 this[int index] => (uint)index >= (uint)Count ? throw new ArgumentOutOfRangeException(nameof(index)) : index switch
    {
        0 => _first,
        1 => _second,
        2 => _third,
        _ => _fourth,
    };

    /// <summary>These and one more ball; a ball without size, and one past the most, change nothing.</summary>
    public ShadeSpheres With(Vector3 centre, float radius)
    {
        if (Count == Most || !(radius > 0))
            return this;

        var ball = new Vector4(centre, radius);
        return Count switch
        {
            0 => new(ball, default, default, default, 1),
            1 => new(_first, ball, default, default, 2),
            2 => new(_first, _second, ball, default, 3),
            _ => new(_first, _second, _third, ball, 4),
        };
    }
}
