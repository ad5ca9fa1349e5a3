namespace Game;

/// <summary>Greys out UI.</summary>
public sealed class GrayUtility
{
    private readonly Material _material = new("TLUI/ImageGray");

    public static Material GrayMaterial => Services.Get<GrayUtility>()._material;

    /// <summary>Switching off leaves any other material alone.</summary>
    public static void SetImageGray(Drawable? graphic, bool grayOn)
    {
        if (grayOn || graphic?.Material == GrayMaterial)
            graphic?.Material = grayOn ? GrayMaterial : null;
    }

    public static void SetImageGray(TLImage? image, bool grayOn) => SetImageGray(image?.Image, grayOn);

    /// <summary>Switching off resets every material in the subtree.</summary>
    public static void SetImageGrayRecursive(Entity root, bool grayOn)
    {
        foreach (var graphic in root.AllInSubtree<Drawable>())
            graphic.Material = grayOn ? GrayMaterial : null;
    }
}
