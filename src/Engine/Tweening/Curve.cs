namespace Engine;

/// <summary>
/// An authored function of time: a smooth line through keys, level before the first and after the last. Immutable.
/// </summary>
public sealed class Curve(params CurveKey[] keys) : Ease
{
    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>A curve through the points, which never swings beyond its neighbours.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => Through(points, (before, after) =>
    {
        var slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
        return (slope, slope);
    });

    /// <summary>Straight lines between the points.</summary>
    public static Curve Lines(params (float Time, float Value)[] points) => Through(points, (before, after) => (before, after));

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public override float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;

        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = t * (1 - t) * span * ((1 - t) * from.OutTangent - t * to.InTangent);
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + bend;
    }

    private static Curve Through((float Time, float Value)[] points, Func<float, float, (float In, float Out)> tangents)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var (tangentIn, tangentOut) = tangents(Slope(i - 1), Slope(i));
            keys[i] = new CurveKey(points[i].Time, points[i].Value, tangentIn, tangentOut);
        }

        return new Curve(keys);

        float Slope(int leg)
        {
            if (points.Length < 2)
                return 0;

            leg = Math.Clamp(leg, 0, points.Length - 2);
            return (points[leg + 1].Value - points[leg].Value) / (points[leg + 1].Time - points[leg].Time);
        }
    }
}

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the line arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);
