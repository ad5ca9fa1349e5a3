namespace Engine;

/// <summary>The shape of a flight. It begins wherever the flier is when it sets off, and is travelled at an even speed.</summary>
public sealed class Route
{
    private const int SamplesPerLeg = 10;

    private readonly Vector3[] _points;
    private readonly int _legs;
    private readonly Leg _leg;

    private Route(Vector3[] points, int legs, Leg leg)
    {
        ArgumentOutOfRangeException.ThrowIfZero(legs);
        _points = points;
        _legs = legs;
        _leg = leg;
    }

    /// <summary>A point of one leg; <paramref name="points"/> has the start in front of the route's own.</summary>
    private delegate Vector3 Leg(Vector3[] points, int leg, float t);

    /// <summary>Straight lines from point to point.</summary>
    public static Route Lines(params Vector3[] points) =>
        new(points, points.Length, static (p, leg, t) => Vector3.Lerp(p[leg], p[leg + 1], t));

    /// <summary>A smooth line through the points.</summary>
    public static Route CatmullRom(params Vector3[] points) => new(points, points.Length, static (p, leg, t) =>
    {
        var (from, to) = (p[leg], p[leg + 1]);
        var before = leg > 0 ? p[leg - 1] : from;
        var after = leg + 2 < p.Length ? p[leg + 2] : 2 * to - from;
        return Cubic(from, from + (to - before) / 6, to - (after - from) / 6, to, t);
    });

    /// <summary>Cubic legs of three points each: the END, then the control near the start, then the control near the end.</summary>
    public static Route Bezier(params Vector3[] points) => new(points, points.Length / 3, static (p, leg, t) =>
        Cubic(p[Math.Max(leg * 3 - 2, 0)], p[leg * 3 + 2], p[leg * 3 + 3], p[leg * 3 + 1], t));

    /// <summary>The position at each share of the way, for a flight from <paramref name="start"/>.</summary>
    public Func<float, Vector3> From(Vector3 start, bool isRelative = false)
    {
        Vector3[] points = [start, .. _points.Select(point => isRelative ? start + point : point)];
        var distances = new float[_legs * SamplesPerLeg + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));

        return share =>
        {
            if (share == 1 || distances[^1] == 0)
                return AtSample(distances.Length - 1);

            var distance = share * distances[^1];
            var next = 1;
            while (next < distances.Length - 1 && distances[next] < distance)
                next++;
            var step = distances[next] - distances[next - 1];
            return AtSample(next - 1 + (step > 0 ? (distance - distances[next - 1]) / step : 0));
        };

        Vector3 AtSample(float sample)
        {
            var leg = Math.Clamp((int)(sample / SamplesPerLeg), 0, _legs - 1);
            return _leg(points, leg, sample / SamplesPerLeg - leg);
        }
    }

    private static Vector3 Cubic(Vector3 from, Vector3 control1, Vector3 control2, Vector3 to, float t)
    {
        var u = 1 - t;
        return u * u * u * from + 3 * u * u * t * control1 + 3 * u * t * t * control2 + t * t * t * to;
    }
}
