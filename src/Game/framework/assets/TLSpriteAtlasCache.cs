namespace Tamblor3D;

/// <summary>
/// Sprites by name, and the atlases that screens have asked to keep ready for drawing.
/// The bake keeps names unique, so a name finds its sprite whichever atlases are held.
/// </summary>
public sealed class TLSpriteAtlasCache
{
    private readonly AssetStore _assets = World.Current.Assets;
    private readonly Dictionary<string, int> _references = [];

    public static TLSpriteAtlasCache Instance => Services.Get<TLSpriteAtlasCache>();

    /// <summary>The sprite of that name; none for an empty name, and a fault for an unknown one.</summary>
    public Sprite? GetSpriteAtlas(string? atlasName) => string.IsNullOrEmpty(atlasName) ? null : _assets.LoadSprite(atlasName);

    public bool IsSpriteAtlasExist(string atlasName) => _assets.FindSprite(atlasName) is not null;

    public void LoadSpriteAtlasAsset(string? assetAddress)
    {
        if (string.IsNullOrEmpty(assetAddress) || _assets.LoadAtlas(assetAddress) is null)
            return;

        _references[assetAddress] = _references.GetValueOrDefault(assetAddress) + 1;
        foreach (var page in Pages(assetAddress))
            TextureHolds.Current.Retain(page);
    }

    public void UnloadSpriteAtlasAsset(string? assetAddress)
    {
        if (assetAddress is null || _references.GetValueOrDefault(assetAddress) < 1)
            return;

        _references[assetAddress]--;
        foreach (var page in Pages(assetAddress))
            TextureHolds.Current.Release(page);
    }

    private IEnumerable<Texture> Pages(string address) => _assets.FindAtlas(address)!.Select(sprite => sprite.Texture).Distinct();
}
