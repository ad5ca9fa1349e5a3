/*
 * Maps a touched screen point to a share of the sprite on each axis, undoing the image type's
 * slicing or tiling, then compares the texture's alpha there with the threshold.
 */
namespace Utility;

/// <summary>An image that takes touches only where its sprite is opaque enough.</summary>
public sealed class TouchImage : Image
{
    private readonly AlphaMask _mask = new();

    /// <summary>The least alpha that takes a touch; 0 makes the whole rectangle touchable.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    public override bool IsHitAt(Vector2 screenPoint)
    {
        if (!base.IsHitAt(screenPoint) || AlphaHitTestMinimumThreshold > 1)
            return false;
        if (AlphaHitTestMinimumThreshold <= 0 || Sprite is not { } sprite)
            return true;

        var (point, border) = (Rect.ScreenToLocal(screenPoint)!.Value - Rect.Bounds.Min, sprite.Border);
        // Local points rise from the bottom but the mask counts rows from the top, so Y is
        // flipped.
        var share = new Vector2(
            ShareOfSprite(point.X, Rect.Width, sprite.Size.X, border.Left, border.Right),
            1 - ShareOfSprite(point.Y, Rect.Height, sprite.Size.Y, border.Bottom, border.Top));
        return _mask.At(sprite.Texture, sprite.Region.At(share)) >= AlphaHitTestMinimumThreshold;
    }

    private float ShareOfSprite(float point, float length, float spriteLength, float startRim, float endRim)
    {
        if (Type is ImageType.Simple or ImageType.Filled)
            return point / length;

        // Rims too long for the rectangle shrink to fit: 20 + 20 in a length of 30 gives at most
        // 0.75.
        var rimScale = Math.Min(BorderScale, length / (startRim + endRim));
        // With sprite 100, rims 20, length 200 and rimScale 1, point 100 gives 50 when sliced, 40
        // when tiled.
        var (along, whole, middle) = (point / rimScale, length / rimScale, spriteLength - startRim - endRim);
        var inSprite = along <= startRim ? along
            : whole - along <= endRim ? spriteLength - (whole - along)
            : Type == ImageType.Sliced ? startRim + middle * (along - startRim) / (whole - startRim - endRim)
            : startRim + (along - startRim) % middle;
        return inSprite / spriteLength;
    }
}
