namespace Engine;

/// <summary>
/// Raw triangles of one piece of a model, in its own space, with a colour for each triangle, before it is shaded and
/// placed by a <see cref="MeshBuilder"/>. Every shape is made closed and wound anticlockwise seen from outside.
/// Operations return a new part.
/// </summary>
public sealed partial class MeshPart
{
    private readonly Vector3[] _positions;
    private readonly int[] _indices;
    private readonly Color[] _colors;
    private readonly float[] _naps;

    public MeshPart(Vector3[] positions, int[] indices, Color color)
        : this(positions, indices, Enumerable.Repeat(color, indices.Length / 3).ToArray(), new float[indices.Length / 3])
    {
    }

    private MeshPart(Vector3[] positions, int[] indices, Color[] colors, float[] naps)
    {
        if (indices.Length % 3 != 0 || colors.Length != indices.Length / 3 || naps.Length != colors.Length)
            throw new ArgumentException("A part needs whole triangles, with one colour each.");
        (_positions, _indices, _colors, _naps) = (positions, indices, colors, naps);
    }

    public ReadOnlySpan<Vector3> Positions => _positions;

    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>One a triangle.</summary>
    public ReadOnlySpan<Color> Colors => _colors;

    /// <summary>One a triangle: how much of it is cloth, as <see cref="MeshVertex.Nap"/> says.</summary>
    public ReadOnlySpan<float> Naps => _naps;

    public int TriangleCount => _indices.Length / 3;

    public MeshPart Paint(Color color) => new(_positions, _indices, Enumerable.Repeat(color, TriangleCount).ToArray(), _naps);

    /// <summary>The same part made of cloth, every triangle of it, or as much as <paramref name="nap"/> says.</summary>
    public MeshPart Cloth(float nap = 1) => new(_positions, _indices, _colors, Enumerable.Repeat(Math.Clamp(nap, 0, 1), TriangleCount).ToArray());

    /// <summary>Recolours the triangles for which the rule, given a triangle's centre and facing, names a colour.</summary>
    public MeshPart Paint(Func<Vector3, Vector3, Color?> rule)
    {
        var colors = (Color[])_colors.Clone();
        for (var t = 0; t < colors.Length; t++)
        {
            var (a, b, c) = (_positions[_indices[3 * t]], _positions[_indices[3 * t + 1]], _positions[_indices[3 * t + 2]]);
            var facing = Vector3.Cross(b - a, c - a);
            if (facing.LengthSquared() > 0 && rule((a + b + c) / 3, Vector3.Normalize(facing)) is { } color)
                colors[t] = color;
        }

        return new MeshPart(_positions, _indices, colors, _naps);
    }

    /// <summary>Moves, turns and scales the corners; a mirroring transform keeps the outside out.</summary>
    public MeshPart Transformed(Matrix4x4 transform)
    {
        var positions = _positions.Select(position => Vector3.Transform(position, transform)).ToArray();
        var indices = transform.GetDeterminant() >= 0 ? _indices : Flipped(_indices);
        return new MeshPart(positions, indices, _colors, _naps);
    }

    /// <summary>Bends every corner through a function of its position, as a banana's length is bent into an arc.</summary>
    public MeshPart Warped(Func<Vector3, Vector3> warp) => new([.. _positions.Select(warp)], _indices, _colors, _naps);

    public static MeshPart Join(params IEnumerable<MeshPart> parts)
    {
        var (positions, indices, colors, naps) = (new List<Vector3>(), new List<int>(), new List<Color>(), new List<float>());
        foreach (var part in parts)
        {
            var offset = positions.Count;
            positions.AddRange(part._positions);
            indices.AddRange(part._indices.Select(index => index + offset));
            colors.AddRange(part._colors);
            naps.AddRange(part._naps);
        }

        return new MeshPart([.. positions], [.. indices], [.. colors], [.. naps]);
    }

    private static int[] Flipped(int[] indices)
    {
        var flipped = (int[])indices.Clone();
        for (var i = 0; i < flipped.Length; i += 3)
            (flipped[i + 1], flipped[i + 2]) = (flipped[i + 2], flipped[i + 1]);
        return flipped;
    }
}
