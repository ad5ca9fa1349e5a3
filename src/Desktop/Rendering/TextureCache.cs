using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>The textures on the graphics card: uploaded when first drawn, dropped when long unseen and room is short.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const long ByteBudget = 192 << 20;

    /// <summary>Pictures uploaded in one frame, in bytes, above which the memory that decoding them took is given back.</summary>
    private const long ManyBytes = 16 << 20;

    private readonly Dictionary<Texture, Resident> _residents = [];
    private readonly List<Texture> _stale = [];
    private long _bytes;
    private long _frame;
    private bool _decodedMany;

    public uint this[Texture texture] => _residents[texture].Id;

    /// <summary>Makes sure that everything the list draws with is on the card and up to date.</summary>
    public void Prepare(DrawList list)
    {
        _frame++;

        foreach (ref readonly var batch in list.Batches)
        {
            // Drawn, not loaded: RenderTargets keeps those.
            if (batch.State.Texture is not RenderTexture)
                Touch(batch.State.Texture);
            if (batch.State.Mask is { } mask)
                Touch(mask);
        }

        if (_stale.Count == 0)
            return;

        UploadStale();
        Evict();
    }

    public void Dispose()
    {
        foreach (var resident in _residents.Values)
            Rlgl.UnloadTexture(resident.Id);
        _residents.Clear();
    }

    private static long BytesOf(Texture texture) => 4L * texture.Width * texture.Height;

    private static (byte[]? Pixels, Exception? Failure) Fetch(Texture texture)
    {
        try
        {
            return (texture.LoadPixels(), null);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            return (null, exception);
        }
    }

    private static uint Create(Texture texture, byte* pixels)
    {
        var id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return id;
    }

    private void Touch(Texture texture)
    {
        if (!_residents.TryGetValue(texture, out var resident))
        {
            _residents[texture] = resident = new Resident();
            _bytes += BytesOf(texture);
        }

        resident.LastFrame = _frame;
        if (resident.Version == texture.Version)
            return;

        resident.Version = texture.Version;
        _stale.Add(texture);
    }

    private void UploadStale()
    {
        // A room brings dozens of pictures in one frame, and decoding them is most of the wait.
        var fetched = _stale.Count == 1 ? [Fetch(_stale[0])] : _stale.AsParallel().AsOrdered().Select(Fetch).ToArray();
        foreach (var (texture, (pixels, failure)) in _stale.Zip(fetched))
        {
            if (failure is not null)
                World.Current.Faults.Report(failure);

            var resident = _residents[texture];
            fixed (byte* data = pixels ?? new byte[BytesOf(texture)])
            {
                if (resident.Id == 0)
                    resident.Id = Create(texture, data);
                else
                    Rlgl.UpdateTexture(resident.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, data);
            }
        }

        _decodedMany |= _stale.Sum(BytesOf) > ManyBytes;
        _stale.Clear();
    }

    /// <summary>
    /// Gives back the memory that a scene's pictures took to decode, if many came since the last call: for the frame
    /// after they came, once the first that shows them has been drawn. Each picture's pixels are garbage once on the card, but they lie among the large
    /// objects, which only a full collection frees, and a scene at rest allocates nothing, so none would come; and
    /// the shaders compiled for the scene's first frame leave the native heap holey. A room's pictures run to tens of
    /// megabytes, and so does what this keeps from staying resident.
    /// </summary>
    public void GiveBackDecoding()
    {
        if (!_decodedMany)
            return;

        _decodedMany = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!_canTrim)
            return;
        try
        {
            TrimNativeHeap(0);
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the call, as on musl, keeps its pages; the collection above has done the most of it.
            _canTrim = false;
        }
    }

    private bool _canTrim = OperatingSystem.IsLinux();

    private void Evict()
    {
        while (_bytes > ByteBudget
            && _residents.MinBy(pair => pair.Value.LastFrame) is var (texture, oldest) && oldest.LastFrame < _frame)
        {
            Rlgl.UnloadTexture(oldest.Id);
            _residents.Remove(texture);
            _bytes -= BytesOf(texture);
        }
    }

    // The C library keeps what is freed for later; this hands the whole pages among it back to the system.
    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimNativeHeap(nuint pad);

    private sealed class Resident
    {
        public uint Id { get; set; }

        public int Version { get; set; } = -1;

        public long LastFrame { get; set; }
    }
}
