namespace Engine;

/// <summary>
/// A lit mesh. Under a canvas it is UI: drawn in the canvas's plane at its place in the canvas's tree order, faded with it,
/// and lit as the camera would light it. Elsewhere it is seen through the main <see cref="Camera3D"/> and sorts by its own
/// layer and order; meshes next to each other in the order hide one another by depth.
/// </summary>
public sealed class MeshRenderer : Drawable
{
    public Mesh? Mesh { get; set; }

    /// <summary>Whether it darkens what lies beyond it from the light. Only meshes seen through the camera cast shadows.</summary>
    public bool CastsShadows { get; set; } = true;

    public bool ReceivesShadows { get; set; } = true;

    /// <summary>
    /// How much of the key light reaches it from all round, from 0 to 1, as the lining of a pale box takes the light its
    /// own walls and floor throw back: a face turned from the key gets that share of what a face turned to it gets. None
    /// by default, so that a toy's far side keeps its shade. A share outside 0 to 1 is held to the nearer end.
    /// </summary>
    public float Bounce { get; set => field = Math.Clamp(value, 0, 1); }

    /// <summary>Whether a soft glow surrounds its outline, over whatever is drawn before the glow.</summary>
    public bool IsOutlined { get; set; }

    public Color OutlineColor { get; set; } = Color.Hex(0xFFF0A0);

    public override bool FlowsWithCanvas => true;

    /// <summary>The smallest upright box around the mesh in world space; empty without a mesh.</summary>
    public Bounds3 Bounds => Mesh is { } mesh ? Transformed(mesh.Bounds, Entity.ToWorldMatrix) : default;

    /// <summary>The world distance along the ray to the nearest of the mesh's triangles, or null when it hits none.</summary>
    public float? Raycast(Ray3 ray)
    {
        if (Mesh is not { } mesh || !Matrix4x4.Invert(Entity.ToWorldMatrix, out var toLocal))
            return null;

        var local = ray.Transformed(toLocal);
        if (local.Hit(mesh.Bounds) is null)
            return null;

        float? nearest = null;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var hit = local.Hit(vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            if (hit < nearest || (hit is not null && nearest is null))
                nearest = hit;
        }

        return nearest is { } distance ? Vector3.Distance(ray.Origin, Entity.ToWorld(local.At(distance))) : null;
    }

    public override void Draw(Painter painter)
    {
        if (Mesh is not null)
            painter.Mesh(this);
    }

    private static Bounds3 Transformed(Bounds3 box, in Matrix4x4 matrix)
    {
        var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = Vector3.Transform(box.Corner(corner), matrix);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        return new Bounds3(min, max);
    }
}
