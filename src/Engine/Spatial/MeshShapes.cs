namespace Engine;

/// <summary>The shapes that models are made of. Y is up; sizes are in world units.</summary>
public sealed partial class MeshPart
{
    /// <summary>
    /// A profile of (radius, height) points turned round the Y axis. An open profile runs anticlockwise in that plane, from
    /// bottom to top, and is capped flat at either end that is off the axis; a closed one (a ring) needs no caps.
    /// </summary>
    public static MeshPart Lathe(IReadOnlyList<Vector2> profile, int segments, Color color, bool closed = false)
    {
        if (profile.Count < 2 || segments < 3)
            throw new ArgumentException("A lathe needs two profile points and three segments.");

        var positions = new List<Vector3>();
        for (var i = 0; i < profile.Count; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                var angle = MathF.Tau * j / segments;
                positions.Add(new Vector3(profile[i].X * MathF.Cos(angle), profile[i].Y, -profile[i].X * MathF.Sin(angle)));
            }
        }

        var indices = new List<int>();
        var rings = closed ? profile.Count : profile.Count - 1;
        for (var i = 0; i < rings; i++)
        {
            var (low, high) = (i * segments, (i + 1) % profile.Count * segments);
            for (var j = 0; j < segments; j++)
            {
                var next = (j + 1) % segments;
                indices.AddRange([low + j, low + next, high + next, low + j, high + next, high + j]);
            }
        }

        if (!closed)
        {
            Cap(0, bottom: true);
            Cap(profile.Count - 1, bottom: false);
        }

        return new MeshPart([.. positions], [.. indices], color);

        void Cap(int ring, bool bottom)
        {
            if (profile[ring].X <= 0)
                return;
            var centre = positions.Count;
            positions.Add(new Vector3(0, profile[ring].Y, 0));
            for (var j = 0; j < segments; j++)
            {
                var (a, b) = (ring * segments + j, ring * segments + (j + 1) % segments);
                indices.AddRange(bottom ? [centre, b, a] : [centre, a, b]);
            }
        }
    }

    public static MeshPart Sphere(float radius, int segments, int rings, Color color) =>
        Lathe(Profile.Arc(Vector2.Zero, radius, -90, 90, rings), segments, color);

    /// <summary>Upright, centred on the origin: <paramref name="length"/> is the straight part between the two domes.</summary>
    public static MeshPart Capsule(float radius, float length, int segments, int rings, Color color) =>
        Lathe([.. Profile.Arc(new Vector2(0, -length / 2), radius, -90, 0, rings / 2),
            .. Profile.Arc(new Vector2(0, length / 2), radius, 0, 90, rings / 2)], segments, color);

    /// <summary>Upright, centred on the origin, with its rims rounded by <paramref name="bevel"/>.</summary>
    public static MeshPart Cylinder(float radius, float height, int segments, Color color, float bevel = 0, int bevelSteps = 2) =>
        Lathe(Profile.Fillet([new(0, -height / 2), new(radius, -height / 2), new(radius, height / 2), new(0, height / 2)], bevel, bevelSteps),
            segments, color);

    /// <summary>Lying in the XZ plane round the Y axis.</summary>
    public static MeshPart Torus(float radius, float thickness, int segments, int sides, Color color) =>
        Lathe(Profile.Circle(new Vector2(radius, 0), thickness, sides), segments, color, closed: true);

    /// <summary>An upright box with every edge rounded by <paramref name="radius"/>, each round made of <paramref name="steps"/> strips.</summary>
    public static MeshPart RoundedBox(Vector3 size, float radius, int steps, Color color)
    {
        var half = size / 2;
        radius = Math.Clamp(radius, 0, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        var (positions, indices) = (new List<Vector3>(), new List<int>());
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        foreach (var (n, u, v) in new[] { (0, 1, 2), (1, 2, 0), (2, 0, 1) })
        {
            foreach (var sign in new[] { 1f, -1f })
            {
                var (along, across) = sign > 0 ? (u, v) : (v, u);
                var first = Stops(Component(half, along), radius, steps);
                var second = Stops(Component(half, across), radius, steps);
                var start = positions.Count;
                foreach (var a in first)
                {
                    foreach (var b in second)
                    {
                        var onBox = axes[n] * sign * Component(half, n) + axes[along] * a + axes[across] * b;
                        var core = Vector3.Clamp(onBox, -inner, inner);
                        var reach = onBox - core;
                        positions.Add(reach.LengthSquared() > 0 ? core + Vector3.Normalize(reach) * radius : onBox);
                    }
                }

                var width = second.Length;
                for (var i = 0; i + 1 < first.Length; i++)
                {
                    for (var j = 0; j + 1 < width; j++)
                    {
                        var corner = start + i * width + j;
                        indices.AddRange([corner, corner + width, corner + width + 1, corner, corner + width + 1, corner + 1]);
                    }
                }
            }
        }

        return new MeshPart([.. positions], [.. indices], color);

        static float Component(Vector3 vector, int axis) => axis switch { 0 => vector.X, 1 => vector.Y, _ => vector.Z };

        // Along one axis of a face: the flat middle, then the round, with equal turns at each step.
        static float[] Stops(float half, float radius, int steps)
        {
            var flat = half - radius;
            var round = Enumerable.Range(0, steps + 1).Select(i => flat + radius * MathF.Tan(MathF.PI / 4 * i / steps)).ToArray();
            return [.. round.Reverse().Select(stop => -stop), .. round];
        }
    }
}
