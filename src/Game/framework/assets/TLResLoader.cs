namespace Tamblor3D;

/// <summary>The atlases that one scene or pop-up has loaded, to be given back together.</summary>
public sealed class TLResLoader : ITransient
{
    private readonly List<string> _loadedAtlas = [];

    public void LoadSpriteAtlasAsset(string assetAddress)
    {
        TLSpriteAtlasCache.Instance.LoadSpriteAtlasAsset(assetAddress);
        _loadedAtlas.Add(assetAddress);
    }

    public void UnloadSpriteAtlasAsset(string assetAddress)
    {
        if (_loadedAtlas.Remove(assetAddress))
            TLSpriteAtlasCache.Instance.UnloadSpriteAtlasAsset(assetAddress);
    }

    public void UnloadAllRes()
    {
        _loadedAtlas.ForEach(TLSpriteAtlasCache.Instance.UnloadSpriteAtlasAsset);
        _loadedAtlas.Clear();
    }
}
