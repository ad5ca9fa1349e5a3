namespace Game;

/// <summary>Brightens UI. One value serves everything that is brightened at a time.</summary>
public sealed class BrightUtils
{
    private const string Parameter = "_Bright";

    private readonly Material _material = new("TLImage/ImageBright");

    public static Material Material => Services.Get<BrightUtils>()._material;

    public static float Bright { get => Material.GetFloat(Parameter); set => Material.SetFloat(Parameter, value); }

    /// <summary>Switching off leaves any other material alone.</summary>
    public static void SetBright(Drawable? image, bool on)
    {
        if (on || image?.Material == Material)
            image?.Material = on ? Material : null;
    }
}
