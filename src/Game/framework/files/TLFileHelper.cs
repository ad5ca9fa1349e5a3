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

    /// <summary>Copies a file over another. A failure is only logged.</summary>
    public static void Copy(string from, string to)
    {
        try
        {
            if (Store.Read(from) is { } bytes)
                Store.Write(to, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not copy {from} to {to}: {exception.Message}");
        }
    }
}
