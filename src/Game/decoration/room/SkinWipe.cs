namespace Game;

/// <summary>The way that a floor, a wall or a rug is laid.</summary>
public enum TilingDirection
{
    None,
    ToRight,
    ToRightTop,
}

/// <summary>
/// The wipe from one skin to the next: the rim of a large circle crosses the part of a picture that is on screen.
/// The shader measures in picture widths from the picture's centre.
/// </summary>
/// <param name="picture">In room coordinates.</param>
public sealed class SkinWipe(TilingDirection direction, Box picture)
{
    private const float Radius = 5;
    private const float Overlap = 30;
    private const float SoftRim = 100;
    private const float Speed = 1400;
    private const float NoWipe = 0.01f;

    private readonly Box _visible = picture.Intersect(Box.Around(MainSkinsLayer.GetViewSize(), new Vector2(0.5f)));
    private readonly Vector2 _size = Vector2.Max(picture.Size, Vector2.One);

    /// <summary>By the part of the picture on screen, within bounds; only a moment for a slot that is laid in no direction.</summary>
    public float Seconds => direction == TilingDirection.None
        ? NoWipe
        : Math.Clamp((Vector2.Max(_visible.Size, Vector2.One) * Axes).Length() / Speed, 0.8f, 1.3f) + 0.03f;

    private Vector2 Axes => direction == TilingDirection.ToRight ? Vector2.UnitX : Vector2.One;

    public static TilingDirection DirectionOf(SlotCfg slot) => slot.TypeID switch
    {
        1 or 5 => TilingDirection.ToRightTop,
        2 => TilingDirection.ToRight,
        _ => TilingDirection.None,
    };

    /// <summary>Gives both pictures a material for it, which the caller takes off again.</summary>
    public Tween Play(Drawable arriving, Drawable leaving)
    {
        var inside = arriving.Material = NewMaterial(turn: 0);
        var outside = leaving.Material = NewMaterial(turn: 1);
        var merge = Axes * Overlap / _size;
        var start = CircleTouching(_visible.Min);
        Slide(start);
        return Tween.Vector(start, CircleTouching(_visible.Max), Seconds, Slide).Eased(Ease.Linear);

        void Slide(Vector2 centre)
        {
            Place(inside, centre + merge);
            Place(outside, centre - merge);
        }
    }

    private static void Place(Material material, Vector2 centre)
    {
        material.SetFloat("_OffsetX", centre.X);
        material.SetFloat("_OffsetY", centre.Y);
    }

    private Vector2 CircleTouching(Vector2 point) => (point - picture.Centre) * Axes / _size.X - Vector2.Normalize(Axes) * Radius;

    private Material NewMaterial(float turn)
    {
        var material = new Material("TLImage/BuildingTiling");
        material.SetFloat("_Turn", turn);
        material.SetFloat("_Radius", Radius);
        material.SetFloat("_SizeRatio", _size.X / _size.Y);
        material.SetFloat("_Transition", SoftRim / _size.X);
        return material;
    }
}
