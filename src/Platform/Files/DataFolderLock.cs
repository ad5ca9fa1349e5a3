namespace Platform;

/// <summary>
/// Keeps a second game out of a data folder, where the two would overwrite each other's saves.
/// The system lets go of it when the process ends, however that happens.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "game.lock";

    private readonly FileStream _file;

    /// <summary>Takes the folder, and clears the drafts of saves that a game killed in it left behind.</summary>
    /// <exception cref="IOException">Another game has the folder, or it cannot be written. The message is for the player.</exception>
    public DataFolderLock(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException(WhyNot(folder, path, exception), exception);
        }

        DiskFileStore.ClearDrafts(DataFolders.Under(folder));
    }

    public void Dispose() => _file.Dispose();

    private static string WhyNot(string folder, string path, Exception exception)
    {
        if (Directory.Exists(path))
            return $"The game cannot keep its saves in {folder}: a folder named {FileName} is in the way there. Move it elsewhere and start again.";
        if (IsHeld(path))
            return $"The game is already running with the saves in {folder}.";
        return $"The game cannot keep its saves in {folder}, as it cannot write there: {exception.Message}";
    }

    /// <summary>Whether another game holds the lock; a folder that only refuses writes still lets the file be read.</summary>
    private static bool IsHeld(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException) when (File.Exists(path))
        {
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
