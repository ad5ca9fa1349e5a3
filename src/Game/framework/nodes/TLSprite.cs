namespace Tamblor3D;

/// <summary>A sprite in the world, such as a tile or a piece.</summary>
public class TLSprite : TLDrawableNode<SpriteRenderer>
{
    public SpriteRenderer SpriteRenderer => Drawable;

    /// <summary>Setting it stores the picture's size in the world as the content size.</summary>
    public Sprite? Sprite
    {
        get => SpriteRenderer.Sprite;
        set
        {
            SpriteRenderer.Sprite = value;
            ContentSize = SpriteRenderer.Bounds.Size;
        }
    }

    /// <summary>Shows the sprite of that name; an empty or unknown name changes nothing.</summary>
    public string? AtlasName
    {
        set
        {
            if (TLSpriteAtlasCache.Instance.GetSpriteAtlas(value) is { } sprite)
                Sprite = sprite;
        }
    }

    public bool FlipX { get => SpriteRenderer.FlipX; set => SpriteRenderer.FlipX = value; }

    public bool FlipY { get => SpriteRenderer.FlipY; set => SpriteRenderer.FlipY = value; }

    public static new TLSprite Create(string? name = null) => Create<TLSprite>(name);

    public static TLSprite CreateWithAtlasName(string atlasName, string? name = null)
    {
        var sprite = Create(name);
        sprite.InitWithAtlasName(atlasName);
        return sprite;
    }

    public static TLSprite CreateWithFileName(string fileName, string? name = null)
    {
        var sprite = Create(name);
        sprite.InitWithFileName(fileName);
        return sprite;
    }

    public void InitWithAtlasName(string atlas)
    {
        SpriteRenderer.DrawMode = SpriteDrawMode.Simple;
        AtlasName = atlas;
    }

    public void InitWithFileName(string file)
    {
        SpriteRenderer.DrawMode = SpriteDrawMode.Simple;
        if (TLAddressableUtil.LoadSprite(file) is { } sprite)
            Sprite = sprite;
    }
}
