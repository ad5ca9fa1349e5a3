namespace Platform;

/// <summary>Save files on disk. Each is written beside its place and renamed into it, so that a crash cannot leave half of one.</summary>
public sealed class DiskFileStore : IFileStore
{
    public bool Exists(string path) => File.Exists(path);

    public byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    public void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".tmp";
        using (var stream = File.Create(draft))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
