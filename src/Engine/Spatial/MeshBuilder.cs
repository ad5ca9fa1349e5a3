namespace Engine;

/// <summary>
/// Gathers parts into one mesh. Each part is placed by a transform and shaded on its own: corners whose faces meet at less
/// than the crease angle share one smooth normal, and sharper edges stay hard. Equal corners are welded into one.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>Every edge smooth, as on a ball.</summary>
    public const float Smooth = 180;

    /// <summary>Every face its own, as on a cut gem.</summary>
    public const float Flat = 0;

    /// <summary>Rounds stay smooth, and a rim or cap keeps its edge.</summary>
    public const float Crease = 50;

    private const float Grid = 1e4f;

    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly Dictionary<(Int3, Int3, Color, float), int> _welded = [];

    public int TriangleCount => _indices.Count / 3;

    public int VertexCount => _vertices.Count;

    public MeshBuilder Add(MeshPart part, float creaseDegrees = Crease) => Add(part, Matrix4x4.Identity, creaseDegrees);

    public MeshBuilder Add(MeshPart part, Matrix4x4 transform, float creaseDegrees = Crease)
    {
        var placed = transform.IsIdentity ? part : part.Transformed(transform);
        var positions = placed.Positions;
        var indices = placed.Indices;

        // Faces, dropping those that came out as lines or points (the poles of a lathe, a round of no radius).
        var faces = new List<(int Triangle, Vector3 Normal, Vector3 Weighted)>();
        var byCorner = new Dictionary<Int3, List<int>>();
        for (var t = 0; t < placed.TriangleCount; t++)
        {
            var (a, b, c) = (positions[indices[3 * t]], positions[indices[3 * t + 1]], positions[indices[3 * t + 2]]);
            var (ka, kb, kc) = (Key(a), Key(b), Key(c));
            var weighted = Vector3.Cross(b - a, c - a);
            if (ka == kb || kb == kc || ka == kc || weighted.LengthSquared() < 1e-14f)
                continue;

            var face = faces.Count;
            faces.Add((t, Vector3.Normalize(weighted), weighted));
            foreach (var key in new[] { ka, kb, kc })
                (byCorner.TryGetValue(key, out var list) ? list : byCorner[key] = []).Add(face);
        }

        var threshold = MathF.Cos(float.DegreesToRadians(Math.Clamp(creaseDegrees, 0, 180))) - 1e-4f;
        foreach (var (triangle, normal, _) in faces)
        {
            for (var k = 0; k < 3; k++)
            {
                var position = positions[indices[3 * triangle + k]];
                var sum = Vector3.Zero;
                foreach (var other in byCorner[Key(position)])
                {
                    if (Vector3.Dot(faces[other].Normal, normal) >= threshold)
                        sum += faces[other].Weighted;
                }

                var shaded = sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : normal;
                _indices.Add(Corner(position, shaded, placed.Colors[triangle], placed.Naps[triangle]));
            }
        }

        return this;
    }

    /// <summary>Adds a finished mesh as it stands, placed by a transform.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        var flip = transform.GetDeterminant() < 0;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            foreach (var k in flip ? new[] { 0, 2, 1 } : [0, 1, 2])
            {
                var corner = mesh.Vertices[indices[i + k]];
                var normal = Vector3.Normalize(Vector3.TransformNormal(corner.Normal, normals));
                _indices.Add(Corner(Vector3.Transform(corner.Position, transform), normal, corner.Color, corner.Nap));
            }
        }

        return this;
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _indices]);

    private int Corner(Vector3 position, Vector3 normal, Color color, float nap)
    {
        var key = (Key(position), new Int3(normal * 1000), color, nap);
        if (_welded.TryGetValue(key, out var index))
            return index;

        _welded[key] = _vertices.Count;
        _vertices.Add(new MeshVertex(position, normal, color, nap));
        return _vertices.Count - 1;
    }

    private static Int3 Key(Vector3 position) => new(position * Grid);

    private readonly record struct Int3(int X, int Y, int Z)
    {
        public Int3(Vector3 scaled)
            : this((int)MathF.Round(scaled.X), (int)MathF.Round(scaled.Y), (int)MathF.Round(scaled.Z))
        {
        }
    }
}
