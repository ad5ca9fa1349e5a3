namespace Engine;

/// <summary>Flat outlines and profiles for the shapes of <see cref="MeshPart"/>: arcs, rounded corners, insets and triangles.</summary>
public static class Profile
{
    /// <summary>Points on an arc from one angle to another in degrees, 0 pointing along +X and 90 along +Y, both ends included.</summary>
    public static List<Vector2> Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i =>
        {
            var angle = float.DegreesToRadians(float.Lerp(fromDegrees, toDegrees, (float)i / steps));
            return centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        })];

    /// <summary>A closed, anticlockwise ellipse.</summary>
    public static List<Vector2> Ellipse(Vector2 centre, Vector2 radii, int points) =>
        [.. Enumerable.Range(0, points).Select(i => centre + radii * new Vector2(MathF.Cos(MathF.Tau * i / points), MathF.Sin(MathF.Tau * i / points)))];

    public static List<Vector2> Circle(Vector2 centre, float radius, int points) => Ellipse(centre, new Vector2(radius), points);

    /// <summary>A closed, anticlockwise rectangle about the origin with its corners rounded.</summary>
    public static List<Vector2> RoundedRect(Vector2 size, float radius, int steps)
    {
        var half = size / 2;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var core = half - new Vector2(radius);
        return
        [
            .. Arc(new(core.X, -core.Y), radius, -90, 0, steps), .. Arc(core, radius, 0, 90, steps),
            .. Arc(new(-core.X, core.Y), radius, 90, 180, steps), .. Arc(-core, radius, 180, 270, steps),
        ];
    }

    /// <summary>
    /// Rounds every corner of a polyline with a curve through <paramref name="steps"/> + 1 points. An open line keeps its two
    /// ends; a closed one rounds them too. Each corner takes at most half of either edge.
    /// </summary>
    public static List<Vector2> Fillet(IReadOnlyList<Vector2> points, float radius, int steps, bool closed = false)
    {
        if (radius <= 0 || steps < 1 || points.Count < 3)
            return [.. points];

        var rounded = new List<Vector2>();
        var n = points.Count;
        for (var i = 0; i < n; i++)
        {
            if (!closed && (i == 0 || i == n - 1))
            {
                rounded.Add(points[i]);
                continue;
            }

            var (before, corner, after) = (points[(i + n - 1) % n], points[i], points[(i + 1) % n]);
            var (inward, outward) = (before - corner, after - corner);
            var turn = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(inward), Vector2.Normalize(outward)), -1, 1));
            var cut = MathF.Min(radius / MathF.Tan(turn / 2), MathF.Min(inward.Length(), outward.Length()) / 2);
            var (start, end) = (corner + Vector2.Normalize(inward) * cut, corner + Vector2.Normalize(outward) * cut);
            for (var s = 0; s <= steps; s++)
            {
                var t = (float)s / steps;
                rounded.Add((1 - t) * (1 - t) * start + 2 * t * (1 - t) * corner + t * t * end);
            }
        }

        return rounded;
    }

    /// <summary>A smooth curve through every point (a Catmull-Rom spline), <paramref name="perSpan"/> steps between two points.</summary>
    public static List<Vector2> Spline(IReadOnlyList<Vector2> points, int perSpan)
    {
        var curve = new List<Vector2>();
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (p0, p1, p2, p3) = (points[Math.Max(i - 1, 0)], points[i], points[i + 1], points[Math.Min(i + 2, points.Count - 1)]);
            for (var s = 0; s < perSpan; s++)
                curve.Add(CatmullRom(p0, p1, p2, p3, (float)s / perSpan));
        }

        curve.Add(points[^1]);
        return curve;
    }

    /// <summary>Moves an anticlockwise outline inwards by a distance, each corner along the bisector of its two edges.</summary>
    public static List<Vector2> Inset(IReadOnlyList<Vector2> outline, float distance)
    {
        if (distance == 0)
            return [.. outline];

        var n = outline.Count;
        var moved = new List<Vector2>(n);
        for (var i = 0; i < n; i++)
        {
            var (before, corner, after) = (outline[(i + n - 1) % n], outline[i], outline[(i + 1) % n]);
            var (first, second) = (Left(corner - before), Left(after - corner));
            var bisector = first + second;
            bisector = bisector.LengthSquared() > 1e-8f ? Vector2.Normalize(bisector) : first;
            var stretch = MathF.Min(1 / MathF.Max(Vector2.Dot(bisector, first), 0.25f), 2.5f);
            moved.Add(corner + bisector * distance * stretch);
        }

        return moved;

        static Vector2 Left(Vector2 edge) => edge.LengthSquared() > 0 ? Vector2.Normalize(new Vector2(-edge.Y, edge.X)) : Vector2.Zero;
    }

    /// <summary>Twice the signed area: positive for an anticlockwise outline.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        var sum = 0f;
        for (var i = 0; i < outline.Count; i++)
            sum += Cross(outline[i], outline[(i + 1) % outline.Count]);
        return sum;
    }

    /// <summary>Cuts a simple anticlockwise outline into anticlockwise triangles by clipping ears.</summary>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var left = Enumerable.Range(0, outline.Count).ToList();
        var triangles = new List<(int, int, int)>();
        while (left.Count > 3)
        {
            var clipped = false;
            for (var i = 0; i < left.Count && !clipped; i++)
            {
                var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
                if (Cross(outline[b] - outline[a], outline[c] - outline[b]) <= 1e-9f || left.Any(p => p != a && p != b && p != c && Inside(outline[p], outline[a], outline[b], outline[c])))
                    continue;
                triangles.Add((a, b, c));
                left.RemoveAt(i);
                clipped = true;
            }

            // A nearly straight run leaves no clean ear: cut the flattest corner so the loop always ends.
            if (!clipped)
            {
                triangles.Add((left[^1], left[0], left[1]));
                left.RemoveAt(0);
            }
        }

        triangles.Add((left[0], left[1], left[2]));
        return triangles;

        static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
            Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) =>
        0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t + (3 * p1 - p0 - 3 * p2 + p3) * t * t * t);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
