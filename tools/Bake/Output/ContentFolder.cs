using System.Collections.Concurrent;

namespace Bake.Output;

/// <summary>
/// The bake's output, held by one bake at a time. Files are named by fingerprint and never change,
/// so one that exists is up to date, and replacing the manifest switches to new content in one step.
/// </summary>
internal sealed class ContentFolder(string root, RenderCache cache) : IDisposable
{
    private const string DataFolder = "data";
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(10);

    // A game that is still running on the previous manifest loads its pictures as it needs them.
    private static readonly TimeSpan KeepReplaced = TimeSpan.FromHours(1);

    private readonly FileStream _lock = Lock(root);
    private readonly ConcurrentDictionary<string, bool> _used = [];

    public string PathOf(string file) => Path.Combine(root, file);

    public bool IsCurrent(string stamp) =>
        File.Exists(PathOf(Manifest.FileName)) && File.Exists(PathOf("stamp")) && File.ReadAllText(PathOf("stamp")) == stamp;

    /// <summary>Stores content that is slow to make, rendering it only if no earlier bake has. Gives its file.</summary>
    public string Store(string name, Func<byte[]> render) => Place(name, () => cache.GetOrRender(name, render));

    public string Store(byte[] content, string extension) => Place(Fingerprint.Of(content) + extension, () => content);

    public void Publish(Manifest manifest, string stamp)
    {
        WholeFile.Write(PathOf(Manifest.FileName), manifest.ToJson());
        File.WriteAllText(PathOf("stamp"), stamp);
        foreach (var file in Directory.CreateDirectory(PathOf(DataFolder)).EnumerateFiles())
        {
            if (!_used.ContainsKey(file.Name) && DateTime.UtcNow - file.LastWriteTimeUtc > KeepReplaced)
                file.Delete();
        }

        cache.DropUnused();
    }

    public void Dispose() => _lock.Dispose();

    private string Place(string name, Func<byte[]> content)
    {
        var file = $"{DataFolder}/{name}";
        _used[name] = true;
        if (File.Exists(PathOf(file)))
            File.SetLastWriteTimeUtc(PathOf(file), DateTime.UtcNow);
        else
            WholeFile.Write(PathOf(file), content());
        return file;
    }

    private static FileStream Lock(string root)
    {
        Directory.CreateDirectory(root);
        var deadline = DateTime.UtcNow + LockPatience;
        while (true)
        {
            try
            {
                return new FileStream(Path.Combine(root, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }
}
