/*
 * Builds six separate faces of four corners each, 24 vertices and 36 indices in all, so that no
 * two faces share a normal.
 */
namespace Engine.Tests;

/// <summary>A cube of side 1 round the origin, its faces flat, for the tests of meshes.</summary>
internal static class Cube
{
    public static Mesh Make(string name = "Cube")
    {
        List<MeshVertex> vertices = [];
        List<int> indices = [];
        foreach (var normal in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            // The up vector has to lie square to the normal, or the cross product would shrink or
            // vanish; the Y faces therefore take Z.
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(up, normal);
            var first = vertices.Count;
            foreach (var (x, y) in ((float, float)[])[(-1, -1), (1, -1), (1, 1), (-1, 1)])
                vertices.Add(new MeshVertex((normal + right * x + up * y) / 2, normal, Color.White));
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        return new Mesh(name, [.. vertices], [.. indices]);
    }
}
