namespace Engine;

/// <summary>A whole picture over a UI rectangle. Without a texture it draws nothing.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the picture that is shown, as fractions from its top-left corner.</summary>
    public Box Uv { get; set; } = new(0, 0, 1, 1);

    public override Vector2 PreferredSize => Texture?.DesignSize * Uv.Size ?? Vector2.Zero;

    /// <summary>Gives the rectangle the picture's own size.</summary>
    public void SetNativeSize()
    {
        if (Texture is not null)
            Rect.Size = PreferredSize;
    }

    public override void Draw(Painter painter)
    {
        if (Texture is not null)
            painter.Fill(Texture, Rect.Bounds, Uv, Color);
    }
}
