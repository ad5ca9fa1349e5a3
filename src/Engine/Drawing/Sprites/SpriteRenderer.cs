namespace Engine;

public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}

/// <summary>A sprite in the world, 100 design units to a unit. Without a sprite it draws nothing.</summary>
public sealed class SpriteRenderer : Drawable
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool IsAdditive { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The size in world units when sliced or tiled; the sprite's own until set.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.WorldSize ?? Vector2.Zero;
        set => _size = value;
    }

    /// <summary>The drawn area in the entity's own space.</summary>
    public Box LocalBounds => Unflipped.Transformed(Matrix3x2.CreateScale(Flip / Screen.UnitsPerWorld));

    /// <summary>The smallest upright box around the drawn area, in world units.</summary>
    public Box Bounds => LocalBounds.Transformed(Entity.ToWorldMatrix2D);

    private Vector2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    private Box Unflipped => Sprite is null
        ? default
        : Box.Around(DrawMode == SpriteDrawMode.Simple ? Sprite.Size : Size * Screen.UnitsPerWorld, Sprite.Pivot);

    public override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite)
            return;

        var box = Unflipped;
        painter.Transform = Matrix3x2.CreateScale(Flip / Screen.UnitsPerWorld) * painter.Transform;
        if (DrawMode == SpriteDrawMode.Sliced)
            painter.Sliced(sprite, box, box, Color, additive: IsAdditive);
        else if (DrawMode == SpriteDrawMode.Tiled)
            painter.Tiled(sprite, box, Color, additive: IsAdditive);
        else
            painter.Fill(sprite.Texture, box, sprite.Uv, Color, IsAdditive);
    }
}
