namespace Presentation;

/// <summary>Placing parts, and the small pieces that many toys share: eyes, leaves and stalks.</summary>
internal static class ToyKit
{
    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>Scaled, then turned about X, Y and Z in that order (degrees), then moved.</summary>
    public static Matrix4x4 Place(float x, float y, float z, float turnX = 0, float turnY = 0, float turnZ = 0, float scaleX = 1, float scaleY = 1, float scaleZ = 1) =>
        Matrix4x4.CreateScale(scaleX, scaleY, scaleZ)
        * Matrix4x4.CreateRotationX(float.DegreesToRadians(turnX))
        * Matrix4x4.CreateRotationY(float.DegreesToRadians(turnY))
        * Matrix4x4.CreateRotationZ(float.DegreesToRadians(turnZ))
        * Matrix4x4.CreateTranslation(x, y, z);

    public static Vector2 P(float x, float y) => new(x, y);

    /// <summary>A smooth lathe through a few profile points.</summary>
    public static MeshPart Turned(int segments, Color color, params Vector2[] profile) =>
        MeshPart.Lathe(Profile.Spline(profile, 2), segments, color);

    /// <summary>The toy made all of cloth, as a plush fruit or snack is, from its skin to its stalk and its leaf.</summary>
    public static MeshBuilder Sewn(MeshBuilder toy)
    {
        var mesh = toy.Build("Sewn");
        var cloth = new Mesh(mesh.Name, [.. mesh.Vertices.ToArray().Select(corner => corner with { Nap = 1 })], mesh.Indices.ToArray());
        return new MeshBuilder().Add(cloth, Matrix4x4.Identity);
    }

    /// <summary>How thick a sewn seam's cord stands, in the model's own units.</summary>
    private const float SeamWidth = 0.022f;

    /// <summary>
    /// A seam sewn along a path over a toy's surface: a thin cord of the cloth's darker shade, half sunk into it, that
    /// catches the light along one side.
    /// </summary>
    public static void Seam(MeshBuilder toy, IReadOnlyList<Vector3> path, Color color, Matrix4x4 place) =>
        toy.Add(MeshPart.Tube(path, [.. path.Select(_ => SeamWidth)], 3, color).Cloth(), place, MeshBuilder.Crease);

    /// <summary>A black bead of an eye with a white glint, looking along +Z.</summary>
    public static void Eye(MeshBuilder toy, Vector3 at, float radius, Vector3 looking)
    {
        var forward = Vector3.Normalize(looking);
        toy.Add(MeshPart.Sphere(radius, 6, 4, ToyPalette.Ink), Matrix4x4.CreateTranslation(at), MeshBuilder.Smooth);
        var glint = at + forward * radius * 0.75f + new Vector3(0, radius * 0.35f, 0);
        toy.Add(MeshPart.Sphere(radius * 0.32f, 5, 3, ToyPalette.Snow), Matrix4x4.CreateTranslation(glint), MeshBuilder.Smooth);
    }

    /// <summary>A flat leaf, pointed at both ends, lying in the XZ plane along +X from the origin.</summary>
    public static MeshPart LeafShape(float length, float width, float thickness, Color color)
    {
        var outline = new List<Vector2>();
        for (var i = 0; i < 6; i++)
            outline.Add(new Vector2(length * i / 6, -width * MathF.Sin(MathF.PI * i / 6)));
        for (var i = 6; i > 0; i--)
            outline.Add(new Vector2(length * i / 6, width * 0.9f * MathF.Sin(MathF.PI * i / 6)));
        return MeshPart.Extrude(outline, thickness, color).Transformed(Matrix4x4.CreateRotationX(-MathF.PI / 2));
    }

    /// <summary>A short bent stalk rising from the origin.</summary>
    public static MeshPart Stalk(float height, float radius, float lean, Color color) =>
        MeshPart.Tube([new(0, -height * 0.3f, 0), new(0, height * 0.5f, 0), new(lean, height, 0)], [radius, radius * 0.9f, radius * 0.8f], 6, color);
}
