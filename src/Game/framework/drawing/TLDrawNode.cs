/*
 * Builds its stroke by appending to the point list of the line renderer that TLLineNode supplies.
 * The shape methods compute their points and pass them to AddPoint, some by way of AddPoints or
 * DrawCurve, so the order of calls is the order of the stroke. Width and colour are set on the
 * renderer and so apply to the whole line.
 */
namespace Tamblor3D;

/// <summary>One polyline that only grows: each shape is joined to the end of the last.</summary>
public sealed class TLDrawNode : TLLineNode
{
    protected override int CapVertices => 5;

    public static TLDrawNode Create(float width, Color color, string? name = null)
    {
        var node = Create<TLDrawNode>(name);
        node.LineWidth = width;
        node.Color = color;
        return node;
    }

    public void AddPoint(Vector2 point) => LineRenderer.Points.Add(point.WithZ(0));

    public void DrawLine(Vector2 origin, Vector2 destination) => AddPoints([origin, destination]);

    /// <summary>Three sides: the line does not return to its origin.</summary>
    public void DrawRect(Vector2 origin, Vector2 destination) =>
        AddPoints([origin, origin with { Y = destination.Y }, destination, origin with { X = destination.X }]);

    /// <param name="angle">Where it starts, in radians.</param>
    public void DrawCircle(Vector2 center, float radius, float angle, int segments, bool drawLineToCenter, float scaleX = 1, float scaleY = 1)
    {
        // Adds segments + 1 points so that the outline closes: 4 segments from angle 0 give 0, 90,
        // 180, 270 and 360 degrees. Without the second test, 0 segments would divide by zero and
        // add a NaN point.
        for (var i = 0; i <= segments && segments > 0; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau / segments * i + angle);
            AddPoint(center + new Vector2(cos * scaleX, sin * scaleY) * radius);
        }

        if (drawLineToCenter)
            AddPoint(center);
    }

    /// <summary>
    /// The three weights sum to 1; at t = 0.5 they are 0.25, 0.5 and 0.25.
    /// </summary>
    public void DrawQuadBezier(Vector2 origin, Vector2 control, Vector2 destination, int segments) =>
        DrawCurve(destination, segments, (t, u) => u * u * origin + 2 * t * u * control + t * t * destination);

    public void DrawCubicBezier(Vector2 origin, Vector2 control1, Vector2 control2, Vector2 destination, int segments) => DrawCurve(
        destination, segments, (t, u) => u * u * u * origin + 3 * u * u * t * control1 + 3 * u * t * t * control2 + t * t * t * destination);

    private void DrawCurve(Vector2 destination, int segments, Func<float, float, Vector2> pointAt)
    {
        var t = 0f;
        // With 4 segments t takes 0, 0.25, 0.5 and 0.75. The end is then added as given, so
        // rounding in the summed t cannot shift it.
        for (var i = 0; i < segments; i++, t += 1f / segments)
            AddPoint(pointAt(t, 1 - t));
        AddPoint(destination);
    }

    private void AddPoints(ReadOnlySpan<Vector2> points)
    {
        foreach (var point in points)
            AddPoint(point);
    }
}
