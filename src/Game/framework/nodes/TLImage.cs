namespace Tamblor3D;

/// <summary>A sprite in the UI.</summary>
public class TLImage : TLDrawableNode<Image>
{
    public Image Image => Drawable;

    /// <summary>Setting it also gives a simple image the sprite's own size.</summary>
    public Sprite? Sprite
    {
        get => Image.Sprite;
        set
        {
            Image.Sprite = value;
            if (Image.Type == ImageType.Simple)
                Image.SetNativeSize();
            ContentSize = Image.Rect.SizeDelta;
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

    /// <summary>A second alpha, multiplied with the colour's.</summary>
    public float Alpha { get => Image.RendererAlpha; set => Image.RendererAlpha = value; }

    public static new TLImage Create(string? name = null) => Create<TLImage>(name);

    public static TLImage CreateWithAtlasName(string atlasName, string? name = null)
    {
        var image = Create(name);
        image.AtlasName = atlasName;
        return image;
    }

    public static TLImage CreateWithFileName(string fileName, string? name = null)
    {
        var image = Create(name);
        image.InitWithFileName(fileName);
        return image;
    }

    /// <summary>Shows the sprite of that name with its longer side as long as the image's is now.</summary>
    public void ShowFitted(string? atlasName) => ShowFitted(TLSpriteAtlasCache.Instance.GetSpriteAtlas(atlasName));

    public void ShowFitted(Sprite? sprite)
    {
        if (sprite is null)
            return;

        var side = Math.Max(Width, Height);
        Image.Sprite = sprite;
        ContentSize = Image.Rect.SizeDelta = sprite.Size * side / Math.Max(sprite.Size.X, sprite.Size.Y);
    }

    public void InitWithFileName(string file)
    {
        if (TLAddressableUtil.LoadSprite(file) is { } sprite)
            Sprite = sprite;
    }
}
