namespace Tool;

/// <summary>
/// Plain shapes for the engine's own pages and bench: boxes and shapes turned about the y axis, in world units, wound
/// anticlockwise from outside. The game's objects are modelled elsewhere.
/// </summary>
internal static class TestShapes
{
    /// <summary>A box centred on the origin, each face flat.</summary>
    public static Mesh Box(string name, Vector3 size, Color color)
    {
        List<MeshVertex> vertices = [];
        List<int> indices = [];
        var half = size / 2;
        foreach (var normal in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            // Two directions across the face, so that right × up is the outward normal.
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ * -MathF.Sign(normal.Y) : Vector3.UnitY;
            var right = Vector3.Cross(up, normal);
            var first = vertices.Count;
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
                vertices.Add(new MeshVertex((normal + right * x + up * y) * half, normal, color));
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        return new Mesh(name, [.. vertices], [.. indices]);
    }

    /// <summary>A profile of (radius, height) points, from the bottom up, turned once round the y axis.</summary>
    /// <param name="colors">One a profile point; the last one repeats.</param>
    public static Mesh Lathe(string name, IReadOnlyList<Vector2> profile, int segments, params Color[] colors)
    {
        var normals = ProfileNormals(profile);
        List<MeshVertex> vertices = [];
        for (var ring = 0; ring < profile.Count; ring++)
        {
            for (var segment = 0; segment <= segments; segment++)
            {
                var (sin, cos) = MathF.SinCos(segment * MathF.Tau / segments);
                var (point, normal) = (profile[ring], normals[ring]);
                vertices.Add(new MeshVertex(
                    new Vector3(point.X * sin, point.Y, point.X * cos),
                    Vector3.Normalize(new Vector3(normal.X * sin, normal.Y, normal.X * cos)),
                    colors[Math.Min(ring, colors.Length - 1)]));
            }
        }

        List<int> indices = [];
        var stride = segments + 1;
        for (var ring = 0; ring + 1 < profile.Count; ring++)
        {
            for (var segment = 0; segment < segments; segment++)
            {
                var (low, high) = (ring * stride + segment, (ring + 1) * stride + segment);
                indices.AddRange([low, low + 1, high + 1, low, high + 1, high]);
            }
        }

        return new Mesh(name, [.. vertices], [.. indices]);
    }

    public static Mesh Sphere(string name, float radius, Color color, int segments = 24) =>
        Lathe(name, Arc(radius, 0, -90, 90, segments / 2), segments, color);

    /// <summary>A ring whose tube has the given radius, lying flat.</summary>
    public static Mesh Torus(string name, float radius, float tube, Color color, int segments = 24) =>
        Lathe(name, Arc(tube, radius, -180, 180, segments / 2), segments, color);

    /// <summary>Points round a circle in the (radius, height) plane, anticlockwise from one angle to another.</summary>
    public static List<Vector2> Arc(float radius, float centre, float from, float to, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1).Select(step =>
            new Vector2(centre, 0) + Angles.ToDirection(float.Lerp(from, to, step / (float)steps)) * radius),
    ];

    private static Vector2[] ProfileNormals(IReadOnlyList<Vector2> profile)
    {
        var normals = new Vector2[profile.Count];
        for (var i = 0; i < profile.Count; i++)
        {
            var (before, after) = (profile[Math.Max(0, i - 1)], profile[Math.Min(profile.Count - 1, i + 1)]);
            var along = after - before;

            // A closed profile has its ends on top of each other.
            if (i == 0 || i == profile.Count - 1)
            {
                if (Vector2.Distance(profile[0], profile[^1]) < 1e-4f)
                    along = profile[1] - profile[^2];
            }

            normals[i] = along == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(new Vector2(along.Y, -along.X));
        }

        return normals;
    }
}
