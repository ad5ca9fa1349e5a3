namespace Engine;

/// <summary>A corner of a quad: where it lies, which texel it shows, and its straight-alpha tint.</summary>
public record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>What a drawable paints with. Group and renderer alpha, masks and the drawable's material are applied for it.</summary>
public abstract class Painter
{
    /// <summary>From the space painted in to world units. Starts as the entity's; set it to identity to paint in world space.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>Real pixels in one world unit, for drawing at screen resolution.</summary>
    public float PixelsPerWorld { get; set; }

    /// <summary>Paints a quad whose corners go round from the lower left: lower left, upper left, upper right, lower right.</summary>
    public abstract void Quad(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d, bool additive = false);

    /// <summary>Paints a mesh renderer's mesh with the entity's whole placement, not <see cref="Transform"/>. Most painters skip it.</summary>
    public virtual void Mesh(MeshRenderer renderer) { }

    /// <summary>Paints the texture's <paramref name="uv"/> part (top-left first) over a box.</summary>
    public void Fill(Texture texture, Box box, Box uv, Color color, bool additive = false) =>
        Fill(texture, box, uv, Matrix3x2.Identity, color, additive);

    /// <summary>Paints a sprite around its pivot, its design units taken through <paramref name="placement"/>.</summary>
    public void Sprite(Sprite sprite, in Matrix3x2 placement, Color color, bool additive = false) =>
        Fill(sprite.Texture, sprite.Bounds, sprite.Uv, placement, color, additive);

    private void Fill(Texture texture, Box box, Box uv, in Matrix3x2 placement, Color color, bool additive) => Quad(
        texture,
        new Vertex(Vector2.Transform(box.Min, placement), new Vector2(uv.Min.X, uv.Max.Y), color),
        new Vertex(Vector2.Transform(new Vector2(box.Min.X, box.Max.Y), placement), uv.Min, color),
        new Vertex(Vector2.Transform(box.Max, placement), new Vector2(uv.Max.X, uv.Min.Y), color),
        new Vertex(Vector2.Transform(new Vector2(box.Max.X, box.Min.Y), placement), uv.Max, color),
        additive);
}
