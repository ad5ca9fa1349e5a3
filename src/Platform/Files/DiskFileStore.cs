namespace Platform;

/// <summary>
/// Save files on disk. Each is written to a draft beside its place and renamed into it, so that a crash cannot leave half
/// of one; a draft whose write failed is removed, and those of a game that was killed are cleared by the next. With the
/// data folder's lock, nothing is written in a folder that another game has taken, and a folder removed while the game
/// runs is made again with its lock.
/// </summary>
public sealed class DiskFileStore(DataFolderLock? folderLock = null) : IFileStore
{
    private const string DraftExtension = ".tmp";

    public bool Exists(string path) => File.Exists(path);

    public byte[]? Read(string path) => BoundedFile.ReadAllBytes(path);

    public IEnumerable<string> FilesStartingWith(string pathPrefix)
    {
        var folder = Path.GetDirectoryName(pathPrefix) is { Length: > 0 } named ? named : ".";
        if (!Directory.Exists(folder))
            return [];

        var here = new EnumerationOptions { IgnoreInaccessible = true, MatchType = MatchType.Simple };
        return [.. Directory.EnumerateFiles(folder, Path.GetFileName(pathPrefix) + "*", here)
            .Where(path => !path.EndsWith(DraftExtension, StringComparison.Ordinal))
            .Select(path => Path.Join(Path.GetDirectoryName(pathPrefix), Path.GetFileName(path)))];
    }

    public void Write(string path, byte[] bytes)
    {
        folderLock?.Keep();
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

    /// <summary>
    /// Removes the drafts that a game killed mid-save left in the folders where it keeps its saves. Only those folders, and
    /// not what lies below them: the player may have chosen a folder that other programs use too.
    /// </summary>
    public static void ClearDrafts(DataFolders folders)
    {
        foreach (var folder in folders.Each)
        {
            if (!Directory.Exists(folder))
                continue;

            var here = new EnumerationOptions { IgnoreInaccessible = true };
            // Those of the saves, and those of the copies kept aside of saves that could not be read.
            foreach (var pattern in (string[])["*.bin" + DraftExtension, "*.bin.unreadable-*" + DraftExtension])
            {
                foreach (var draft in Directory.EnumerateFiles(folder, pattern, here))
                    Discard(draft);
            }
        }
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
