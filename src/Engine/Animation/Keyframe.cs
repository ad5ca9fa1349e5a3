namespace Engine;

/// <summary>
/// A value at a time in seconds, written as a tuple: <c>(0.2f, 1.1f)</c>, <c>(0.2f, x, y)</c> or <c>(0.2f, colour)</c>.
/// An ease may follow; it shapes the way to this key, and is a soft in-out otherwise.
/// </summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Ease? Ease = null)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, new Vector4(key.Value));

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) =>
        new(key.Time, new Vector4(key.Value), key.Ease);

    public static implicit operator Keyframe((float Time, float X, float Y) key) => new(key.Time, new Vector4(key.X, key.Y, 0, 0));

    public static implicit operator Keyframe((float Time, float X, float Y, Ease Ease) key) =>
        new(key.Time, new Vector4(key.X, key.Y, 0, 0), key.Ease);

    public static implicit operator Keyframe((float Time, Color Color) key) => new(key.Time, key.Color.ToVector4());

    public static implicit operator Keyframe((float Time, Color Color, Ease Ease) key) =>
        new(key.Time, key.Color.ToVector4(), key.Ease);

    /// <summary>The value at a time; the first and last keys hold outside their span.</summary>
    public static Vector4 Sample(Keyframe[] keys, float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return Vector4.Lerp(from.Value, to.Value, (to.Ease ?? Ease.InOutSine).Evaluate((time - from.Time) / (to.Time - from.Time)));
    }
}
