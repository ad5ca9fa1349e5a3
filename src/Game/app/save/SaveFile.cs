namespace Game;

/// <summary>
/// One save file and the way it is read back: the file itself (which then refreshes its backup), else the backup,
/// else the same pair in the legacy folder.
/// </summary>
/// <param name="BackupPath">Empty for a file without a backup.</param>
/// <param name="Key">Null for a plain file.</param>
public sealed record SaveFile(string Path, string BackupPath, string? Key, SaveFile? Legacy = null)
{
    public bool Exists => TLFileHelper.Exists(Path);

    /// <summary>The record, or null when no copy of it can be read.</summary>
    public T? Load<T>()
        where T : class, ITLCoding, new() =>
        Load((path, older) => TLKeyedArchiver.UnarchiveObjectWithFile<T>(path, Key, out var record, out var isRepaired, older) ? new Copy<T>(record, isRepaired) : null);

    /// <summary>The records of a file that maps ids to them, or null when no copy of it can be read.</summary>
    /// <param name="belongs">Whether a record may stand under its id; one that may not is damage, and is left out.</param>
    public Dictionary<int, T>? LoadDictionary<T>(Func<int, T, bool>? belongs = null)
        where T : ITLCoding, new() =>
        Load((path, older) => TLKeyedArchiver.UnarchiveDictionaryWithFile(path, Key, out var records, out var isRepaired, belongs, older) ? new Copy<Dictionary<int, T>>(records, isRepaired) : null, isBackupCurrent: true);

    /// <summary>Writes the main file only, and then clears the record's dirty flag if it has one.</summary>
    public bool Save(ITLCoding record)
    {
        var saved = TLKeyedArchiver.ArchiveObjectToFile(record, Path, Key, out var failure);
        if (saved)
            (record as TLCoding)?.CoderCompleted();
        else
            SaveFailureNotice.Report(Path, failure);
        return saved;
    }

    /// <summary>Writes a file of records by id, and then its backup.</summary>
    public bool SaveDictionary<T>(Dictionary<int, T> records)
        where T : ITLCoding
    {
        var saved = TLKeyedArchiver.ArchiveDictionaryToFile(records, Path, Key, out var failure);
        if (saved)
            RefreshBackup();
        else
            SaveFailureNotice.Report(Path, failure);
        return saved;
    }

    /// <summary>
    /// A main file with damaged values is kept aside, and the backup is left as it is until a clean main file is read.
    /// Which copy is used then depends on which holds more. A backup that each save refreshes holds all that the main
    /// file held, so a clean one is used. One refreshed only when the game starts dates from then, and the main file
    /// holds what was played since: that is used, with what is damaged read as it stands in the backup where it is
    /// valid there, else as the nearest valid value.
    /// </summary>
    /// <param name="isBackupCurrent">Every save of the file refreshes its backup.</param>
    private T? Load<T>(Func<string, TLJsonObject?, Copy<T>?> read, bool isBackupCurrent = false)
        where T : class
    {
        var main = read(Path, null);
        if (main is { IsRepaired: false })
        {
            RefreshBackup();
            return main.Record;
        }

        UnreadableFiles.Current.KeepAside(Path);
        if (main is not null && !isBackupCurrent)
            return ((OlderCopy() is { } older ? read(Path, older) : null) ?? main).Record;

        if (BackupPath != "" && read(BackupPath, null) is { } backup && (main is null || !backup.IsRepaired))
            return backup.Record;
        if (main is not null)
            return main.Record;

        UnreadableFiles.Current.KeepAside(BackupPath);
        return Legacy is { } old && old.Path != Path ? (read(old.Path, null) ?? read(old.BackupPath, null))?.Record : null;
    }

    private TLJsonObject? OlderCopy() =>
        BackupPath != "" && TLKeyedArchiver.UnarchiveJsonWithFile(BackupPath, Key) is { } text ? TLJsonObject.Parse(text) : null;

    private void RefreshBackup()
    {
        if (BackupPath != "")
            TLFileHelper.Copy(Path, BackupPath);
    }

    private sealed record Copy<T>(T Record, bool IsRepaired);
}
