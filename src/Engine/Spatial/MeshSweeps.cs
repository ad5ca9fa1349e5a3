/*
 * Builds meshes by sweeping a cross-section: a flat outline along Z, or a circle along a path.
 * Both methods lay their positions out as consecutive rings of equal size, so point i of ring k
 * sits at k * size + i, then join neighbouring rings with two triangles a side and close the ends.
 * The starting cap is wound the opposite way to the far one, so that both face outwards.
 */
namespace Engine;

public sealed partial class MeshPart
{
    /// <summary>
    /// An outline in the XY plane, anticlockwise, pushed out to <paramref name="depth"/> along Z about the origin, its two rims
    /// rounded over <paramref name="bevel"/> in <paramref name="bevelSteps"/> strips. The faces are flat; the outline may be concave.
    /// </summary>
    public static MeshPart Extrude(IReadOnlyList<Vector2> outline, float depth, Color color, float bevel = 0, int bevelSteps = 2)
    {
        if (outline.Count < 3)
            throw new ArgumentException("An outline needs three points.");

        // Past half the depth the two rims would overlap. A negative depth makes the clamp throw.
        bevel = Math.Clamp(bevel, 0, depth / 2);
        var layers = new List<(float Z, float Inset)>();
        var steps = bevel > 0 ? Math.Max(1, bevelSteps) : 0;
        // A quarter turn from the back face, inset by the whole bevel, to the full outline: depth
        // 4, bevel 1 and one step give (-2, 1), then (-1, 0).
        for (var i = 0; i <= steps; i++)
        {
            var angle = steps == 0 ? MathF.PI / 2 : MathF.PI / 2 * i / steps;
            layers.Add((-depth / 2 + bevel - bevel * MathF.Cos(angle), bevel - bevel * MathF.Sin(angle)));
        }

        // When the rims use up the whole depth, both halves share the layer at Z 0, so the mirror
        // skips it rather than leave a band of no height.
        if (depth > 2 * bevel || steps == 0)
            layers.AddRange(layers.AsEnumerable().Reverse().Select(layer => (-layer.Z, layer.Inset)).ToList());
        else
            layers.AddRange(layers.AsEnumerable().Reverse().Skip(1).Select(layer => (-layer.Z, layer.Inset)).ToList());

        var n = outline.Count;
        var positions = new List<Vector3>();
        // The indices below rely on each inset ring having n points in the outline's order.
        foreach (var (z, inset) in layers)
            positions.AddRange(Profile.Inset(outline, inset).Select(point => new Vector3(point, z)));

        var indices = new List<int>();
        for (var k = 0; k + 1 < layers.Count; k++)
        {
            for (var i = 0; i < n; i++)
            {
                var (a, b) = (k * n + i, k * n + (i + 1) % n);
                indices.AddRange([a, b, b + n, a, b + n, a + n]);
            }
        }

        var front = (layers.Count - 1) * n;
        // First and last layers have the same inset, so one triangulation serves both faces.
        foreach (var (a, b, c) in Profile.Triangulate(Profile.Inset(outline, layers[0].Inset)))
            indices.AddRange([a, c, b, front + a, front + b, front + c]);

        return new MeshPart([.. positions], [.. indices], color);
    }

    /// <summary>
    /// A round tube along a path, <paramref name="radii"/> thick at each point, with a flat cap at either end that is
    /// thicker than nothing. The cross-section turns with the path without twisting.
    /// </summary>
    public static MeshPart Tube(IReadOnlyList<Vector3> path, IReadOnlyList<float> radii, int sides, Color color)
    {
        if (path.Count < 2 || radii.Count != path.Count || sides < 3)
            throw new ArgumentException("A tube needs two points, a radius for each, and three sides.");

        // Central differences, one-sided at the ends; the two points compared must differ, or
        // normalizing yields NaN.
        var tangents = path.Select((point, i) =>
            Vector3.Normalize(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)])).ToArray();
        // A seed nearly parallel to the tangent would leave a cross product too short to trust.
        var seed = MathF.Abs(tangents[0].Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var normal = Vector3.Normalize(Vector3.Cross(Vector3.Cross(tangents[0], seed), tangents[0]));

        var positions = new List<Vector3>();
        for (var i = 0; i < path.Count; i++)
        {
            // Carrying the last normal on, less its part along the new tangent, is what prevents
            // twisting.
            normal = Vector3.Normalize(normal - Vector3.Dot(normal, tangents[i]) * tangents[i]);
            var binormal = Vector3.Cross(tangents[i], normal);
            for (var j = 0; j < sides; j++)
            {
                var angle = MathF.Tau * j / sides;
                positions.Add(path[i] + radii[i] * (MathF.Cos(angle) * normal + MathF.Sin(angle) * binormal));
            }
        }

        var indices = new List<int>();
        for (var i = 0; i + 1 < path.Count; i++)
        {
            for (var j = 0; j < sides; j++)
            {
                var (a, b) = (i * sides + j, i * sides + (j + 1) % sides);
                indices.AddRange([a, b, b + sides, a, b + sides, a + sides]);
            }
        }

        foreach (var (end, outward) in new[] { (0, false), (path.Count - 1, true) })
        {
            // A ring without radius is already a point and needs no cap.
            if (radii[end] <= 0)
                continue;
            var centre = positions.Count;
            positions.Add(path[end]);
            for (var j = 0; j < sides; j++)
            {
                var (a, b) = (end * sides + j, end * sides + (j + 1) % sides);
                indices.AddRange(outward ? [centre, a, b] : [centre, b, a]);
            }
        }

        return new MeshPart([.. positions], [.. indices], color);
    }
}
