namespace Engine;

public enum ImageType
{
    Simple,
    Sliced,
    Tiled,

    /// <summary>Only the sprite's border, repeated along each side instead of stretched.</summary>
    Rim,

    /// <summary>Shows only <see cref="Image.FillAmount"/> of itself. A straight fill keeps the sprite's slices.</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>From the left (origin 0) or the right (1).</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or the top (1).</summary>
    Vertical,

    /// <summary>Round the centre, from the top (origin 0), right (1), bottom (2) or left (3).</summary>
    Radial,
}

/// <summary>A sprite over a UI rectangle. Without a sprite it is a flat patch of its colour.</summary>
public class Image : Graphic
{
    private static readonly Sprite Flat = new(Texture.White);

    public Sprite? Sprite { get; set => Layout.Change(this, ref field, value); }

    public ImageType Type { get; set; }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it. Not for sliced or tiled images.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the rim of a sliced image, or the tiles of a tiled one.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool IsAdditive { get; set; }

    public FillMethod FillMethod { get; set; }

    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public override Vector2 PreferredSize => Sprite switch
    {
        null => Vector2.Zero,
        _ when Type is ImageType.Sliced or ImageType.Tiled => new Vector2(Sprite.Border.Horizontal, Sprite.Border.Vertical) * BorderScale,
        _ => Sprite.Size,
    };

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Rect.Size = Sprite.Size;
    }

    public override void Draw(Painter painter)
    {
        var sprite = Sprite ?? Flat;
        var box = Rect.Bounds;
        if (box.IsEmpty)
            return;

        if (PreserveAspect && Sprite is not null && Type is (ImageType.Simple or ImageType.Filled))
            box = Box.Around(sprite.Size * MathF.Min(box.Width / sprite.Size.X, box.Height / sprite.Size.Y), Rect.Pivot);

        switch (Type)
        {
            case ImageType.Sliced:
                painter.Sliced(sprite, box, box, Color, BorderScale, IsAdditive);
                break;
            case ImageType.Tiled when Sprite is not null:
                painter.Tiled(sprite, box, Color, BorderScale, IsAdditive);
                break;
            case ImageType.Rim when Sprite is not null:
                painter.Rim(sprite, box, Color, IsAdditive);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial:
                painter.Wedge(sprite, box, FillOrigin, FillClockwise ? FillAmount : -FillAmount, Color, IsAdditive);
                break;
            case ImageType.Filled:
                painter.Sliced(sprite, box, FilledPart(box), Color, BorderScale, IsAdditive);
                break;
            default:
                painter.Fill(sprite.Texture, box, sprite.Uv, Color, IsAdditive);
                break;
        }
    }

    private Box FilledPart(Box box)
    {
        var missing = box.Size * (1 - FillAmount) * (FillMethod == FillMethod.Horizontal ? Vector2.UnitX : Vector2.UnitY);
        return FillOrigin == 0 ? box with { Max = box.Max - missing } : box with { Min = box.Min + missing };
    }
}
