namespace Engine;

/// <summary>What a mesh must be to be drawn and collided with: closed, wound outwards, with normals that agree.</summary>
public static class MeshInspection
{
    /// <summary>Edges that are not met by a twin running the other way, once corners are joined by position.</summary>
    public static int OpenEdges(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var ids = new Dictionary<(int, int, int), int>();
        var counts = new Dictionary<(int, int), int>();
        for (var i = 0; i < indices.Length; i += 3)
        {
            var corner = new int[3];
            for (var k = 0; k < 3; k++)
            {
                var p = vertices[indices[i + k]].Position * 1e4f;
                var key = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
                corner[k] = ids.TryGetValue(key, out var id) ? id : ids[key] = ids.Count;
            }

            for (var k = 0; k < 3; k++)
            {
                var (a, b) = (corner[k], corner[(k + 1) % 3]);
                counts[(a, b)] = counts.GetValueOrDefault((a, b)) + 1;
            }
        }

        return counts.Sum(edge => Math.Max(0, edge.Value - counts.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1))));
    }

    /// <summary>The enclosed volume, positive when the triangles face outwards.</summary>
    public static float Volume(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        var sum = 0f;
        for (var i = 0; i < indices.Length; i += 3)
            sum += Vector3.Dot(vertices[indices[i]].Position, Vector3.Cross(vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position));
        return sum / 6;
    }

    /// <summary>Corners whose normal is not unit length or points away from their own face.</summary>
    public static int BadNormals(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        var bad = 0;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var face = Vector3.Normalize(Vector3.Cross(b.Position - a.Position, c.Position - a.Position));
            bad += new[] { a, b, c }.Count(corner => MathF.Abs(corner.Normal.Length() - 1) > 1e-3f || Vector3.Dot(corner.Normal, face) <= 0);
        }

        return bad;
    }

    /// <summary>What is wrong with a mesh that should be a closed solid, in words; empty when nothing is.</summary>
    public static List<string> Problems(Mesh mesh)
    {
        var problems = new List<string>();
        if (mesh.TriangleCount == 0)
            problems.Add($"{mesh.Name} has no triangles");
        if (OpenEdges(mesh) is > 0 and var open)
            problems.Add($"{mesh.Name} has {open} open edges");
        if (Volume(mesh) is <= 0 and var volume)
            problems.Add($"{mesh.Name} is inside out (volume {volume})");
        if (BadNormals(mesh) is > 0 and var bad)
            problems.Add($"{mesh.Name} has {bad} corners whose normals face away from their triangles");
        return problems;
    }
}
