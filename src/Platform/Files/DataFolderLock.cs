namespace Platform;

/// <summary>
/// Keeps a second game out of a data folder, where the two would overwrite each other's saves.
/// The system lets go of it when the process ends, however that happens.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private readonly FileStream _file;

    /// <exception cref="IOException">Another game has the folder, or it cannot be written. The message is for the player.</exception>
    public DataFolderLock(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "game.lock");
        try
        {
            _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (File.Exists(path))
        {
            throw new IOException($"The game is already running with the saves in {folder}.", exception);
        }
    }

    public void Dispose() => _file.Dispose();
}
