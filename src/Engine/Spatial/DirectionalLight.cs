namespace Engine;

/// <summary>
/// Sunlight along the entity's -z, lighting every mesh as soft cloth takes it, with the sky's and the ground's light filling
/// in the shade. A scene has one, named <see cref="MainName"/>; it alone casts shadows.
/// </summary>
public sealed class DirectionalLight : Component
{
    public const string MainName = "MainLight";

    /// <summary>The key light's colour; warm by default.</summary>
    public Color Color { get; set; } = Color.Hex(0xFFEBD2);

    public float Intensity { get; set; } = 0.72f;

    /// <summary>The fill that comes down from the sky onto what faces up, and up from the ground onto what faces down.</summary>
    public Color SkyColor { get; set; } = Color.Hex(0x56678C);

    public Color GroundColor { get; set; } = Color.Hex(0x3E3644);

    /// <summary>
    /// A soft light round the edges of every shape, as cloth's nap catches it where it turns from the eye, mostly in the
    /// shape's own lighter colour and a little in this one; its alpha is how strong.
    /// </summary>
    public Color RimColor { get; set; } = Color.Hex(0xFFF4E8, 0.35f);

    /// <summary>Whether meshes that cast shadows do; off on slow machines.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>How much of the key light a shadow takes away, from 0 to 1.</summary>
    public float ShadowStrength { get; set; } = 0.55f;

    /// <summary>
    /// The inside of a box, in world space, whose walls and floor shade what lies close against them, as the light finds
    /// it harder to reach into a corner; none by default, and then nothing is shaded so.
    /// </summary>
    public Bounds3? ContactBox { get; set; }

    /// <summary>
    /// Balls in world space that shade what lies under them along the light, softer and fainter the further below, and
    /// deeper the greater <see cref="ShadowStrength"/>: for meshes held up high that cast no shadow of their own, on what
    /// takes shadows. None by default, and then they cost nothing. Only while <see cref="Shadows"/> are on.
    /// </summary>
    public ShadeSpheres ShadeSpheres { get; set; }

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Rotations.Forward(Entity.Rotation);

    /// <summary>The running light named <see cref="MainName"/>, else the first running light, else null.</summary>
    public static DirectionalLight? MainOf(World world)
    {
        var lights = Spatials.Of(world).Lights;
        foreach (var light in lights)
        {
            if (light.Entity.Name == MainName)
                return light;
        }

        return lights is [var first, ..] ? first : null;
    }

    /// <summary>Turns the light to travel along a world direction.</summary>
    public void Shine(Vector3 direction) =>
        Entity.Rotation = Rotations.LookAlong(direction, MathF.Abs(Vector3.Normalize(direction).Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);

    protected override void OnEnable() => Spatials.Of(World).Lights.Add(this);

    protected override void OnDisable() => Spatials.Of(World).Lights.Remove(this);
}
