namespace Tamblor3D;

/// <summary>One reference each to a set of cached pictures, to be given back together.</summary>
public sealed class WebpUnloader : ITransient
{
    private readonly HashSet<string> _resKeys = [];

    /// <summary>Holds a picture that is in the cache already.</summary>
    public void AddRes(string? resKey)
    {
        if (!string.IsNullOrEmpty(resKey) && !_resKeys.Contains(resKey) && TLWebpTextureCache.Instance.RetainWebpTexture(resKey))
            _resKeys.Add(resKey);
    }

    /// <summary>Loads a picture and holds it.</summary>
    public Texture? Load(string? resKey)
    {
        var texture = TLWebpTextureCache.Instance.GetWebpTexture(resKey, retain: false);
        AddRes(resKey);
        return texture;
    }

    public void UnloadAll()
    {
        foreach (var key in _resKeys)
            TLWebpTextureCache.Instance.ReleaseWebpTexture(key);
        _resKeys.Clear();
    }
}
