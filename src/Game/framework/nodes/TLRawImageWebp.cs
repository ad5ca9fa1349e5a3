namespace Tamblor3D;

/// <summary>A large picture from the WebP cache, shown at its own size. It holds one reference while it shows it.</summary>
public class TLRawImageWebp : TLDrawableNode<RawImage>
{
    private readonly WebpUnloader _held = new();

    public RawImage RawImage => Drawable;

    /// <summary>The picture's address. A tree presets it, and the picture loads when the node is created.</summary>
    public string? WebpAssetKey { get; set; }

    public Texture? Texture
    {
        get => RawImage.Texture;
        set
        {
            RawImage.Texture = value;
            RawImage.SetNativeSize();
        }
    }

    public void ReloadWebpTextureSync(string? webpAssetKey)
    {
        if (Want(webpAssetKey))
            LoadTexture();
    }

    /// <summary>Shows the picture once it has loaded, unless another was asked for meanwhile.</summary>
    public void ReloadWebpTexture(string? webpAssetKey)
    {
        if (!Want(webpAssetKey))
            return;

        TLWebpTextureCache.Instance.LoadWebpTextureAsync(webpAssetKey, _ =>
        {
            if (!IsDestroyed && WebpAssetKey == webpAssetKey)
                LoadTexture();
        });
    }

    public void LoadTexture()
    {
        if (_held.Load(WebpAssetKey) is not { } texture)
            WebpAssetKey = null;
        else if (texture != Texture)
            Texture = texture;
    }

    public void UnloadWebpTexture()
    {
        _held.UnloadAll();
        WebpAssetKey = null;
        RawImage.Texture = null;
    }

    protected override void OnCreate() => LoadTexture();

    protected override void OnDestroy()
    {
        _held.UnloadAll();
        base.OnDestroy();
    }

    /// <summary>Lets go of the present picture for another; false when there is nothing new to load.</summary>
    private bool Want(string? key)
    {
        if (key == WebpAssetKey)
            return false;

        UnloadWebpTexture();
        WebpAssetKey = string.IsNullOrEmpty(key) ? null : key;
        return WebpAssetKey is not null;
    }
}
