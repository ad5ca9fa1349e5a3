namespace Game;

/// <summary>
/// Tells the player once a run that a save failed, and why. Nothing else changes: the record stays in memory, and every
/// later save writes it again.
/// </summary>
public sealed class SaveFailureNotice
{
    // The file system's own error numbers: on Linux and macOS an I/O error carries its errno, on Windows its HRESULT.
    private const int NoSpaceLeft = 28, QuotaExceeded = 122, WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int NotPermitted = 1, AccessDenied = 13, ReadOnlyFileSystem = 30, WindowsWriteProtected = unchecked((int)0x80070013);
    private const int WindowsAccessDenied = unchecked((int)0x80070005);

    // A file that another process holds locked: the save folder's lock, taken by another copy of the game.
    private const int WouldBlock = 11, WindowsSharingViolation = unchecked((int)0x80070020), WindowsLockViolation = unchecked((int)0x80070021);
    private const int Exists = 17, NotADirectory = 20, IsADirectory = 21;

    private bool _isTold;

    public static void Report(string path, Exception? failure)
    {
        var notice = Services.Get(static () => new SaveFailureNotice());
        if (notice._isTold)
            return;

        notice._isTold = true;
        var cause = CauseOf(failure);
        Log.Warning($"{path} could not be saved ({cause}); the player is told once.");
        SystemNotices.Show(() => SaveFailedAlert.Create(cause));
    }

    public static SaveFailureCause CauseOf(Exception? failure) => failure switch
    {
        IOException { HResult: NoSpaceLeft or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull } => SaveFailureCause.NoSpace,
        UnauthorizedAccessException or IOException { HResult: NotPermitted or AccessDenied or ReadOnlyFileSystem or WindowsWriteProtected or WindowsAccessDenied } =>
            SaveFailureCause.ReadOnly,
        IOException { HResult: WouldBlock or WindowsSharingViolation or WindowsLockViolation } => SaveFailureCause.InUse,

        // A file where the save folder should be, or a folder where a save file should be.
        DirectoryNotFoundException or IOException { HResult: Exists or NotADirectory or IsADirectory } => SaveFailureCause.InTheWay,
        _ => SaveFailureCause.Unknown,
    };
}
