namespace Engine;

/// <summary>The smallest convex solid round a set of points, for colliders that stand in for a detailed mesh.</summary>
public static class ConvexHull
{
    /// <summary>
    /// A hull of at most <paramref name="corners"/> corners that hugs the full one: the points that reach out furthest along
    /// the axes and a spread of directions, then, one at a time, the point that still lies furthest outside. Given a
    /// <paramref name="tolerance"/>, it starts from the axes alone and stops as soon as no point lies further out than
    /// that, so a plain shape gets few corners and a rounded one more. Throws when the points span no volume.
    /// </summary>
    public static Mesh Simplified(string name, ReadOnlySpan<MeshVertex> vertices, int corners, Color color, float tolerance = 0)
    {
        var distinct = new HashSet<Vector3>();
        foreach (var vertex in vertices)
            distinct.Add(vertex.Position);
        var all = distinct.ToList();

        var spread = tolerance > 0 ? 0 : Math.Max(corners / 2 - 6, 0);
        var golden = MathF.PI * (3 - MathF.Sqrt(5));
        var towards = new List<Vector3> { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        for (var i = 0; i < spread; i++)
        {
            var y = 1 - 2 * (i + 0.5f) / spread;
            var ring = MathF.Sqrt(1 - y * y);
            towards.Add(new Vector3(MathF.Cos(golden * i) * ring, y, MathF.Sin(golden * i) * ring));
        }

        var chosen = towards.Select(direction => all.MaxBy(point => Vector3.Dot(point, direction))).Distinct().ToList();
        var epsilon = Epsilon(all);
        var enough = MathF.Max(epsilon * 10, tolerance);
        while (chosen.Count < corners)
        {
            var planes = Faces(chosen, epsilon).Select(face => Plane.CreateFromVertices(chosen[face.A], chosen[face.B], chosen[face.C])).ToArray();
            var (furthest, reach) = (Vector3.Zero, enough);
            foreach (var point in all)
            {
                var outside = float.NegativeInfinity;
                foreach (var plane in planes)
                    outside = MathF.Max(outside, Plane.DotCoordinate(plane, point));
                if (outside > reach)
                    (furthest, reach) = (point, outside);
            }

            if (reach <= enough)
                break;
            chosen.Add(furthest);
        }

        return Of(name, chosen, color);
    }

    /// <summary>The hull of the points, flat-shaded and wound outwards. Throws when they span no volume.</summary>
    public static Mesh Of(string name, IReadOnlyList<Vector3> points, Color color)
    {
        var faces = Faces(points, Epsilon(points));
        var used = faces.SelectMany(face => new[] { face.A, face.B, face.C }).Distinct().Order().ToList();
        var remap = used.Select((point, index) => (point, index)).ToDictionary(pair => pair.point, pair => pair.index);
        var part = new MeshPart([.. used.Select(index => points[index])],
            [.. faces.SelectMany(face => new[] { remap[face.A], remap[face.B], remap[face.C] })], color);
        return new MeshBuilder().Add(part, MeshBuilder.Flat).Build(name);
    }

    private static float Epsilon(IReadOnlyList<Vector3> points)
    {
        var size = points.Aggregate(Vector3.Zero, (most, point) => Vector3.Max(most, Vector3.Abs(point)));
        return 1e-5f * MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }

    private static List<(int A, int B, int C)> Faces(IReadOnlyList<Vector3> points, float epsilon)
    {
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

        return faces;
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
