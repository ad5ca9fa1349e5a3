namespace Engine;

/// <summary>Where a mesh is drawn: through the main camera, or flat in the screen's plane like the UI.</summary>
public enum MeshSpace
{
    Camera,
    Screen,
}

/// <summary>One mesh of a frame, placed in world space.</summary>
/// <param name="Tint">Straight alpha, with the fades of its canvas groups.</param>
public readonly record struct MeshDraw(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 ToWorld, Color Tint);

/// <summary>Meshes next to each other in the drawing order, in one space, drawn before the 2D batch it names.</summary>
public readonly record struct MeshRun(int BeforeBatch, int FirstMesh, int Count, MeshSpace Space);

/// <summary>What the frame's light does, in world space.</summary>
/// <param name="ContactBox">The box whose walls and floor shade what touches them, as <see cref="DirectionalLight.ContactBox"/>.</param>
/// <param name="Spheres">The balls that shade what lies under them, as <see cref="DirectionalLight.ShadeSpheres"/>.</param>
public readonly record struct SceneLight(
    Vector3 Direction, Color Key, Color Sky, Color Ground, Color Rim, bool Shadows, float ShadowStrength, Bounds3? ContactBox = null,
    ShadeSpheres Spheres = default)
{
    /// <summary>The light that a world without one gets: from above, a little from the front and the left.</summary>
    public static SceneLight Default { get; } = new(
        Vector3.Normalize(new Vector3(0.35f, -0.6f, -0.7f)), Color.Hex(0xFFEBD2), Color.Hex(0x56678C), Color.Hex(0x3E3644),
        Color.Hex(0xFFF4E8, 0.35f), Shadows: false, ShadowStrength: 0);

    public static SceneLight Of(DirectionalLight light) => new(
        light.Direction, new Color(light.Color.R * light.Intensity, light.Color.G * light.Intensity, light.Color.B * light.Intensity),
        light.SkyColor, light.GroundColor, light.RimColor, light.Shadows, Math.Clamp(light.ShadowStrength, 0, 1), light.ContactBox,
        light.ShadeSpheres);
}

/// <summary>The projections of a frame's two mesh spaces, with depth from 0 (near) to 1 (far) as the camera's.</summary>
public static class MeshProjections
{
    /// <summary>World units of depth in front of and behind the screen's plane that flat meshes may use.</summary>
    public const float ScreenDepth = 50;

    /// <summary>The screen's plane seen straight on, from +z.</summary>
    public static Matrix4x4 Screen(Box view) => new(
        1 / view.Max.X, 0, 0, 0, 0, 1 / view.Max.Y, 0, 0, 0, 0, -0.5f / ScreenDepth, 0, 0, 0, 0.5f, 1);
}
