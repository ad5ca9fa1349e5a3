namespace Tamblor3D;

/// <summary>
/// The large pictures in use, by address, each with a count of its holders. A loaded picture is kept ready for
/// drawing until its last holder lets go. Preloads are taken one at a time, so that they never flood a frame.
/// </summary>
public sealed class TLWebpTextureCache
{
    private const float PreloadGap = 0.005f;

    private readonly Dictionary<string, CacheInfo> _caches = [];
    private readonly List<string> _preloads = [];
    private Routine? _preloading;

    public static TLWebpTextureCache Instance => Services.Get<TLWebpTextureCache>();

    public bool IsLoadedWebpTexture(string assetAddress) => _caches.GetValueOrDefault(assetAddress)?.Texture is not null;

    public Texture? GetWebpTexture(string? assetAddress, bool retain, bool autoload = true)
    {
        if (string.IsNullOrEmpty(assetAddress))
            return null;

        if (autoload)
            LoadWebpTextureSync(assetAddress);
        if (_caches.GetValueOrDefault(assetAddress) is not { Texture: not null } entry)
            return null;

        if (retain)
            entry.References++;
        return entry.Texture;
    }

    public void LoadWebpTextureSync(string? assetAddress)
    {
        if (string.IsNullOrEmpty(assetAddress) || IsLoadedWebpTexture(assetAddress))
            return;

        _preloads.Remove(assetAddress);
        var entry = Entry(assetAddress);
        entry.Texture = World.Current.Assets.LoadPicture(assetAddress);
        if (entry.Texture is null)
            _caches.Remove(assetAddress);
        else
            TextureHolds.Current.Retain(entry.Texture);

        var (texture, waiting) = (entry.Texture, entry.Waiting);
        entry.Waiting = null;
        waiting?.Invoke(texture);
    }

    /// <summary>Answers at once for a loaded picture, else in a later frame. It adds no reference: take one in the callback.</summary>
    public void LoadWebpTextureAsync(string? assetAddress, Action<Texture?> completed)
    {
        if (string.IsNullOrEmpty(assetAddress) || IsLoadedWebpTexture(assetAddress))
        {
            completed(GetWebpTexture(assetAddress, retain: false));
            return;
        }

        var entry = Entry(assetAddress);
        entry.Waiting += completed;
        World.Current.MainThread.Post(() =>
        {
            if (entry.Waiting is not null)
                LoadWebpTextureSync(assetAddress);
        });
    }

    /// <summary>Queues a picture. One that is already queued, loading or loaded is left alone, and gains no reference.</summary>
    /// <returns>Whether the picture was queued, and so whether <paramref name="retain"/> took a reference.</returns>
    public bool PreloadWebpTexture(string? assetAddress, bool retain)
    {
        if (string.IsNullOrEmpty(assetAddress) || _caches.ContainsKey(assetAddress))
            return false;

        Entry(assetAddress).References = retain ? 1 : 0;
        _preloads.Add(assetAddress);
        if (_preloading is not { IsRunning: true })
            _preloading = Routine.Start(Preload());
        return true;
    }

    /// <summary>Adds a holder to a picture that is loaded or on its way; false when it is neither.</summary>
    public bool RetainWebpTexture(string assetAddress)
    {
        if (!_caches.TryGetValue(assetAddress, out var entry))
            return false;

        entry.References++;
        return true;
    }

    public void ReleaseWebpTexture(string assetAddress)
    {
        if (!_caches.TryGetValue(assetAddress, out var entry))
            return;

        entry.References = Math.Max(0, entry.References - 1);
        if (entry.References > 0 || entry.Waiting is not null)
            return;

        _caches.Remove(assetAddress);
        _preloads.Remove(assetAddress);
        if (entry.Texture is not null)
            TextureHolds.Current.Release(entry.Texture);
    }

    private CacheInfo Entry(string address) => _caches.TryGetValue(address, out var entry) ? entry : _caches[address] = new CacheInfo();

    private IEnumerator<Wait> Preload()
    {
        while (_preloads.Count > 0)
        {
            yield return Wait.Seconds(PreloadGap);
            LoadWebpTextureSync(_preloads.FirstOrDefault());
        }
    }

    private sealed class CacheInfo
    {
        public Texture? Texture { get; set; }

        public int References { get; set; }

        public Action<Texture?>? Waiting { get; set; }
    }
}
