using static Engine.LinuxFiles.Error;

namespace Platform;

/// <summary>
/// Keeps a second game out of a data folder, where the two would overwrite each other's saves.
/// The system lets go of it when the process ends, however that happens.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "game.lock";

    private readonly string _folder;
    private readonly string _path;
    private readonly Lock _gate = new();
    private FileStream _file;
    private FileIdentity? _identity;

    /// <summary>Takes the folder, and clears the drafts of saves that a game killed in it left behind.</summary>
    /// <exception cref="IOException">
    /// Another game has the folder, or it cannot be written. The message is for the player, and the error number is the
    /// system's, so that a save's notice can name the cause.
    /// </exception>
    public DataFolderLock(string folder)
    {
        _folder = folder;
        _path = Path.Combine(folder, FileName);
        var folders = DataFolders.Under(folder);
        RefuseWhatIsInTheWay(folders);
        (_file, _identity) = Take();
        DiskFileStore.ClearDrafts(folders);
    }

    /// <summary>
    /// A file, a link to one or to nothing, where the records' or the rooms' folder should be. The game could neither read
    /// the saves nor keep any, and a new game begun in silence would look to the player as if the progress were gone.
    /// </summary>
    private void RefuseWhatIsInTheWay(DataFolders folders)
    {
        foreach (var inner in folders.Each)
        {
            if (File.Exists(inner))
                throw new IOException($"The game cannot keep its saves in {_folder}: a file named {Path.GetFileName(inner)} is in the way there, where its saves go. Move it elsewhere and start again.", NotAFolder);
        }
    }

    /// <summary>
    /// Makes sure that the folder is still this game's before anything is written in it. When the folder or its lock has
    /// been removed since, both are made again, so that a second game cannot start on what this one goes on writing.
    /// </summary>
    /// <exception cref="IOException">Another game has taken the folder in the meantime, or it cannot be made again.</exception>
    public void Keep()
    {
        lock (_gate)
        {
            var now = BoundedFile.IdentityOf(_path);
            var isHeld = _identity is { } held ? now == held : File.Exists(_path);
            if (isHeld)
                return;

            var (file, identity) = Take();
            _file.Dispose();
            (_file, _identity) = (file, identity);
        }
    }

    public void Dispose()
    {
        lock (_gate)
            _file.Dispose();
    }

    private (FileStream File, FileIdentity? Identity) Take()
    {
        try
        {
            Directory.CreateDirectory(_folder);
            var file = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return (file, BoundedFile.IdentityOf(file.SafeFileHandle));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw WhyNot(exception);
        }
    }

    /// <summary>What the player is told, with the system's own cause, read-only, full, held, kept in its error number.</summary>
    private IOException WhyNot(Exception exception)
    {
        if (Directory.Exists(_path))
            return new IOException($"The game cannot keep its saves in {_folder}: a folder named {FileName} is in the way there. Move it elsewhere and start again.", IsAFolder);
        if (IsHeld(_path))
            return new IOException($"The game is already running with the saves in {_folder}.", exception.HResult);

        // Told as the notice of a failed save tells it; the system's own words name the lock file, which the player never made.
        var why = SaveFailureNotice.CauseOf(exception) == SaveFailureCause.ReadOnly
            ? "as it is not allowed to write there. Check that the folder is not read-only."
            : $"as it cannot write there: {exception.Message}";
        return new IOException($"The game cannot keep its saves in {_folder}, {why}", exception.HResult);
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
