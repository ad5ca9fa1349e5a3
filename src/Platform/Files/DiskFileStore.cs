namespace Platform;

/// <summary>
/// Save files on disk. Each is written to a draft beside its place and renamed into it, so that a crash cannot leave half
/// of one; a draft whose write failed is removed, and those of a game that was killed are cleared by the next.
/// </summary>
public sealed class DiskFileStore : IFileStore
{
    private const string DraftExtension = ".tmp";

    public bool Exists(string path) => File.Exists(path);

    public byte[]? Read(string path) => BoundedFile.ReadAllBytes(path);

    public void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + DraftExtension;
        try
        {
            using (var stream = File.Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            Discard(draft);
            throw;
        }
    }

    /// <summary>Removes the drafts under a folder that only this game uses, left by a game that was killed mid-save.</summary>
    public static void ClearDrafts(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        var everywhere = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        foreach (var draft in Directory.EnumerateFiles(folder, "*.bin" + DraftExtension, everywhere))
            Discard(draft);
    }

    private static void Discard(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What cannot be removed now is never read, and the next write of its file replaces it.
        }
    }
}
