namespace Game;

/// <summary>An image that shows a picture from the WebP cache, and holds one reference to it. A clone takes its own.</summary>
public sealed class UIImageWebp : TLImage
{
    private readonly WebpUnloader _held = new();

    /// <summary>The picture's address. A tree presets it, and the picture loads when the node is created.</summary>
    public string? WebpAssetKey { get; set; }

    /// <summary>Setting it gives the image the picture's own size.</summary>
    public Texture? Texture2D { get => Sprite?.Texture; set => Sprite = value is null ? null : new Sprite(value); }

    /// <summary>An empty address clears the image; one that cannot be loaded leaves the old picture showing.</summary>
    public void ReloadWebpTextureSync(string? webpAssetKey)
    {
        if (webpAssetKey == WebpAssetKey)
            return;

        UnloadWebpTexture();
        WebpAssetKey = webpAssetKey;
        if (string.IsNullOrEmpty(webpAssetKey))
            Texture2D = null;
        LoadTexture();
    }

    /// <summary>Gives the reference back. The picture stays until the next one replaces it.</summary>
    public void UnloadWebpTexture()
    {
        if (WebpAssetKey is null)
            Texture2D = null;
        _held.UnloadAll();
        WebpAssetKey = null;
    }

    protected override void OnCreate() => LoadTexture();

    protected override void OnDestroy()
    {
        _held.UnloadAll();
        base.OnDestroy();
    }

    private void LoadTexture()
    {
        if (_held.Load(WebpAssetKey) is not { } texture)
            WebpAssetKey = null;
        else if (texture != Texture2D)
            Texture2D = texture;
    }
}
