namespace Engine;

/// <summary>
/// A corner of a mesh: where it is, which way its surface faces, its colour before lighting, and how much of it is cloth,
/// from 0 for a smooth hard surface (vinyl, glass, metal) to 1 for a plush one with a nap that catches the light.
/// </summary>
[System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Color Color, float Nap = 0);

/// <summary>An upright box in three dimensions.</summary>
public readonly record struct Bounds3(Vector3 Min, Vector3 Max)
{
    public Vector3 Size => Max - Min;

    public Vector3 Centre => (Min + Max) / 2;

    /// <summary>One of the eight corners: the bits 1, 2 and 4 of <paramref name="index"/> pick the most x, y and z, and else the least.</summary>
    public Vector3 Corner(int index) =>
        new((index & 1) == 0 ? Min.X : Max.X, (index & 2) == 0 ? Min.Y : Max.Y, (index & 4) == 0 ? Min.Z : Max.Z);

    public static Bounds3 Of(ReadOnlySpan<MeshVertex> vertices)
    {
        if (vertices.IsEmpty)
            return default;

        var (min, max) = (vertices[0].Position, vertices[0].Position);
        foreach (ref readonly var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        return new Bounds3(min, max);
    }
}

/// <summary>
/// Triangles in an entity's own space, in world units, wound anticlockwise seen from outside. A mesh never changes once made,
/// so a renderer may keep it on the graphics card and a collider may keep its hull.
/// </summary>
public sealed class Mesh
{
    private readonly MeshVertex[] _vertices;
    private readonly int[] _indices;

    public Mesh(string name, MeshVertex[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}' has {indices.Length} indices, not a whole number of triangles.");
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"Mesh '{name}' names corner {index} of {vertices.Length}.");
        }

        (Name, _vertices, _indices) = (name, vertices, indices);
        Bounds = Bounds3.Of(vertices);
    }

    public string Name { get; }

    public ReadOnlySpan<MeshVertex> Vertices => _vertices;

    /// <summary>Three a triangle.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    public int TriangleCount => _indices.Length / 3;

    public Bounds3 Bounds { get; }

    public override string ToString() => $"Mesh {Name} ({_vertices.Length} corners, {TriangleCount} triangles)";
}
