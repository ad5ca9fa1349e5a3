namespace Engine;

/// <summary>
/// A perspective view of the world along the entity's -z, with its y up on the screen. It shows the whole game picture,
/// and the meshes that hang under no canvas are seen through it. Its entity's scale is ignored.
/// </summary>
public sealed class Camera3D : Component
{
    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 30;

    /// <summary>Distances from the camera, in world units, between which it sees.</summary>
    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000;

    /// <summary>From world space to the camera's, in which it looks along -z.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Entity.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Entity.Rotation));

    /// <summary>From the camera's space to clip space, with depth from 0 at the near distance to 1 at the far.</summary>
    public Matrix4x4 Projection => Matrix4x4.CreatePerspectiveFieldOfView(
        float.DegreesToRadians(Math.Clamp(FieldOfView, 0.01f, 179)), World.Screen.Aspect, Near, MathF.Max(Far, Near * 1.001f));

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>The world's first running camera, or null: the one that meshes are seen through.</summary>
    public static Camera3D? MainOf(World world) => Spatials.Of(world).Cameras is [var first, ..] ? first : null;

    /// <summary>Where a world point shows, in pixels from the lower left of the game picture, and how far ahead of the camera it lies.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        var ahead = -Vector3.Transform(world, View).Z;
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        return new Vector3((ndc + Vector2.One) / 2 * new Vector2(World.Screen.Width, World.Screen.Height), ahead);
    }

    /// <summary>The ray from the camera through a point of the game picture, in pixels from its lower left.</summary>
    public Ray3 ScreenPointToRay(Vector2 point)
    {
        Matrix4x4.Invert(ViewProjection, out var toWorld);
        var ndc = point / new Vector2(World.Screen.Width, World.Screen.Height) * 2 - Vector2.One;
        var near = Vector4.Transform(new Vector4(ndc, 0, 1), toWorld);
        var far = Vector4.Transform(new Vector4(ndc, 1, 1), toWorld);
        var start = near.AsVector3() / near.W;
        return new Ray3(start, far.AsVector3() / far.W - start);
    }

    /// <summary>Places the camera and turns it to look at a point, with <paramref name="up"/> as near the screen's up as it goes.</summary>
    public void LookAt(Vector3 position, Vector3 target, Vector3 up)
    {
        Entity.Position = position;
        Entity.Rotation = Rotations.LookAlong(target - position, up);
    }

    protected override void OnEnable() => Spatials.Of(World).Cameras.Add(this);

    protected override void OnDisable() => Spatials.Of(World).Cameras.Remove(this);
}
