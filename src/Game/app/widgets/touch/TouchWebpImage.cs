namespace Utility;

/// <summary>A whole picture that takes touches only where it is opaque enough.</summary>
public sealed class TouchWebpImage : RawImage
{
    private readonly AlphaMask _mask = new();

    /// <summary>The least alpha that takes a touch; 0 makes the whole rectangle touchable.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; } = 1;

    public override bool IsHitAt(Vector2 screenPoint)
    {
        if (!base.IsHitAt(screenPoint) || AlphaHitTestMinimumThreshold > 1)
            return false;
        if (AlphaHitTestMinimumThreshold <= 0 || Texture is not { } texture)
            return true;

        var share = (Rect.ScreenToLocal(screenPoint)!.Value - Rect.Bounds.Min) / Rect.Size;
        return _mask.At(texture, Uv.At(share with { Y = 1 - share.Y }) * texture.Size) >= AlphaHitTestMinimumThreshold;
    }
}
