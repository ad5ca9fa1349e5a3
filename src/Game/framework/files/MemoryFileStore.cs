using System.Collections.Concurrent;

namespace Tamblor3D;

/// <summary>Save files that never touch a disk. Hand the same store to a second world to restart the game.</summary>
public sealed class MemoryFileStore : IFileStore
{
    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>Picks the paths whose writes fail, as on a full disk.</summary>
    public Predicate<string>? RefusesWrite { get; set; }

    /// <summary>What a refused write throws, as the file system would for its cause.</summary>
    public Func<Exception> Refusal { get; set; } = static () => new IOException("The store refuses this write.");

    public bool Exists(string path) => Files.ContainsKey(path);

    public byte[]? Read(string path) => Files.TryGetValue(path, out var bytes) ? [.. bytes] : null;

    public IEnumerable<string> FilesStartingWith(string pathPrefix) =>
        [.. Files.Keys.Where(path => path.StartsWith(pathPrefix, StringComparison.Ordinal) && !path.AsSpan(pathPrefix.Length).Contains('/'))];

    public void Write(string path, byte[] bytes)
    {
        if (RefusesWrite?.Invoke(path) == true)
            throw Refusal();

        Files[path] = [.. bytes];
    }
}
