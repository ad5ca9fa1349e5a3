namespace Engine;

/// <summary>The smallest convex solid round a set of points, for colliders that stand in for a detailed mesh.</summary>
public static class ConvexHull
{
    /// <summary>
    /// The hull of the points that reach out furthest in each of <paramref name="directions"/> evenly spread directions:
    /// a hull of at most that many corners that hugs the full one. Throws when the points span no volume.
    /// </summary>
    public static Mesh Simplified(string name, ReadOnlySpan<MeshVertex> vertices, int directions, Color color)
    {
        var supports = new HashSet<int>();
        var golden = MathF.PI * (3 - MathF.Sqrt(5));
        for (var i = 0; i < directions; i++)
        {
            var y = 1 - 2 * (i + 0.5f) / directions;
            var ring = MathF.Sqrt(1 - y * y);
            var direction = new Vector3(MathF.Cos(golden * i) * ring, y, MathF.Sin(golden * i) * ring);
            var (best, reach) = (0, float.NegativeInfinity);
            for (var v = 0; v < vertices.Length; v++)
            {
                var along = Vector3.Dot(vertices[v].Position, direction);
                if (along > reach)
                    (best, reach) = (v, along);
            }

            supports.Add(best);
        }

        var points = new List<Vector3>();
        foreach (var index in supports.Order())
            points.Add(vertices[index].Position);
        return Of(name, points, color);
    }

    /// <summary>The hull of the points, flat-shaded and wound outwards. Throws when they span no volume.</summary>
    public static Mesh Of(string name, IReadOnlyList<Vector3> points, Color color)
    {
        var size = points.Aggregate(Vector3.Zero, (most, point) => Vector3.Max(most, Vector3.Abs(point)));
        var epsilon = 1e-5f * MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var faces = Tetrahedron(points, epsilon);

        for (var p = 0; p < points.Count; p++)
        {
            var visible = faces.Where(face => Height(points, face, points[p]) > epsilon).ToList();
            if (visible.Count == 0)
                continue;

            var edges = visible.SelectMany(face => new[] { (face.A, face.B), (face.B, face.C), (face.C, face.A) }).ToHashSet();
            var horizon = edges.Where(edge => !edges.Contains((edge.Item2, edge.Item1))).ToList();
            faces.RemoveAll(visible.Contains);
            faces.AddRange(horizon.Select(edge => (edge.Item1, edge.Item2, p)));
        }

        var builder = new MeshBuilder();
        var used = faces.SelectMany(face => new[] { face.A, face.B, face.C }).Distinct().Order().ToList();
        var remap = used.Select((point, index) => (point, index)).ToDictionary(pair => pair.point, pair => pair.index);
        var part = new MeshPart([.. used.Select(index => points[index])],
            [.. faces.SelectMany(face => new[] { remap[face.A], remap[face.B], remap[face.C] })], color);
        return builder.Add(part, MeshBuilder.Flat).Build(name);
    }

    private static float Height(IReadOnlyList<Vector3> points, (int A, int B, int C) face, Vector3 point)
    {
        var (a, b, c) = (points[face.A], points[face.B], points[face.C]);
        return Vector3.Dot(Vector3.Normalize(Vector3.Cross(b - a, c - a)), point - a);
    }

    private static List<(int A, int B, int C)> Tetrahedron(IReadOnlyList<Vector3> points, float epsilon)
    {
        var range = Enumerable.Range(0, points.Count).ToList();
        var a = range.MinBy(i => points[i].X);
        var b = range.MaxBy(i => Vector3.DistanceSquared(points[i], points[a]));
        var line = Vector3.Normalize(points[b] - points[a]);
        var c = range.MaxBy(i => Vector3.Cross(points[i] - points[a], line).LengthSquared());
        var plane = Vector3.Normalize(Vector3.Cross(points[b] - points[a], points[c] - points[a]));
        var d = range.MaxBy(i => MathF.Abs(Vector3.Dot(points[i] - points[a], plane)));
        if (MathF.Abs(Vector3.Dot(points[d] - points[a], plane)) <= epsilon)
            throw new ArgumentException("The points lie in one plane, so they have no hull.");

        // Wind the base so that the fourth corner is behind it.
        if (Vector3.Dot(points[d] - points[a], plane) > 0)
            (b, c) = (c, b);
        return [(a, b, c), (a, d, b), (b, d, c), (c, d, a)];
    }
}
