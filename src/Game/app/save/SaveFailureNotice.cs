using static Engine.LinuxFiles.Error;

namespace Game;

/// <summary>
/// Tells the player once a run that a save failed, and why. Nothing else changes: the record stays in memory, and every
/// later save writes it again.
/// </summary>
public sealed class SaveFailureNotice
{
    // On Windows an I/O error carries its HRESULT; Linux's own error numbers are kept with the engine's file calls.
    private const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtected = unchecked((int)0x80070013), WindowsAccessDenied = unchecked((int)0x80070005);

    // A file that another process holds locked: the save folder's lock, taken by another copy of the game.
    private const int WindowsSharingViolation = unchecked((int)0x80070020), WindowsLockViolation = unchecked((int)0x80070021);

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
        DirectoryNotFoundException or IOException { HResult: Exists or NotAFolder or IsAFolder } => SaveFailureCause.InTheWay,
        _ => SaveFailureCause.Unknown,
    };
}
