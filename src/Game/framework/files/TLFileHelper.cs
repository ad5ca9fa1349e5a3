namespace Tamblor3D;

/// <summary>The host's file store and data folders. A host that provides neither gets saves in memory.</summary>
public static class TLFileHelper
{
    public static IFileStore Store => Services.Get<IFileStore>(static () => new MemoryFileStore());

    public static string DocumentPath => Folders.Files;

    public static string PersistentDataPath => Folders.Persistent;

    private static DataFolders Folders => Services.Get(static () => DataFolders.Under("memory"));

    /// <summary>Empty for an unknown folder, which fails every read and write and keeps them out of the root.</summary>
    public static string PathIn(string folder, string name) => folder == "" ? "" : $"{folder}/{name}";

    public static bool Exists(string path) => path != "" && Store.Exists(path);

    /// <summary>Replaces a file whole, unless it is an unreadable save that has not been copied aside yet.</summary>
    /// <exception cref="IOException">The write failed, or the file is kept as it is.</exception>
    public static void Write(string path, byte[] bytes)
    {
        if (!UnreadableFiles.Current.MayReplace(path))
            throw new IOException($"{path} cannot be read and has no copy yet, so it is kept as it is.");

        Store.Write(path, bytes);
    }

    /// <summary>Copies a file over another. False when there was nothing to copy or the copy failed, which is logged.</summary>
    public static bool Copy(string from, string to)
    {
        try
        {
            if (Store.Read(from) is not { } bytes)
                return false;

            Write(to, bytes);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Could not copy {from} to {to}: {exception.Message}");
            return false;
        }
    }
}
