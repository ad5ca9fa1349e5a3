namespace Engine;

/// <summary>A named part of a texture.</summary>
/// <param name="region">In the texture's pixels, from its top-left corner.</param>
/// <param name="size">In design units.</param>
public sealed class Sprite(string name, Texture texture, Box region, Vector2 size)
{
    /// <summary>The whole of a picture.</summary>
    public Sprite(Texture texture)
        : this(texture.Name, texture, new Box(Vector2.Zero, texture.Size), texture.DesignSize)
    {
    }

    public string Name => name;

    public Texture Texture => texture;

    public Box Region => region;

    /// <summary>The region as texture coordinates; <c>Min</c> is the top-left corner.</summary>
    public Box Uv { get; } = new(region.Min / texture.Size, region.Max / texture.Size);

    public Vector2 Size => size;

    public Vector2 WorldSize => size / Screen.UnitsPerWorld;

    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The rim that keeps its size when the sprite is sliced, in design units.</summary>
    public Edges Border { get; init; }

    /// <summary>The sprite around its pivot, in design units.</summary>
    public Box Bounds => Box.Around(size, Pivot);

    public override string ToString() => name;
}
