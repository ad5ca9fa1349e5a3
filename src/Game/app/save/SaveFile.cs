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
        Load(path => TLKeyedArchiver.UnarchiveObjectWithFile<T>(path, Key, out var record, out var isRepaired) ? new Copy<T>(record, isRepaired) : null);

    /// <summary>The records of a file that maps ids to them, or null when no copy of it can be read.</summary>
    /// <param name="belongs">Whether a record may stand under its id; one that may not is damage, and is left out.</param>
    public Dictionary<int, T>? LoadDictionary<T>(Func<int, T, bool>? belongs = null)
        where T : ITLCoding, new() =>
        Load(path => TLKeyedArchiver.UnarchiveDictionaryWithFile(path, Key, out var records, out var isRepaired, belongs) ? new Copy<Dictionary<int, T>>(records, isRepaired) : null);

    /// <summary>Writes the main file only, and then clears the record's dirty flag if it has one.</summary>
    public bool Save(ITLCoding record)
    {
        var saved = TLKeyedArchiver.ArchiveObjectToFile(record, Path, Key);
        if (saved)
            (record as TLCoding)?.CoderCompleted();
        else
            SaveFailureNotice.Report(Path);
        return saved;
    }

    /// <summary>Writes a file of records by id, and then its backup.</summary>
    public bool SaveDictionary<T>(Dictionary<int, T> records)
        where T : ITLCoding
    {
        var saved = TLKeyedArchiver.ArchiveDictionaryToFile(records, Path, Key);
        if (saved)
            RefreshBackup();
        else
            SaveFailureNotice.Report(Path);
        return saved;
    }

    /// <summary>
    /// A main file with damaged values gives way to a backup without any, and never replaces it: the backup may be all
    /// that is left of what the damage took.
    /// </summary>
    private T? Load<T>(Func<string, Copy<T>?> read)
        where T : class
    {
        var main = read(Path);
        if (main is { IsRepaired: false })
        {
            RefreshBackup();
            return main.Record;
        }

        if (main is null)
            UnreadableFiles.Current.KeepAside(Path);
        var backup = BackupPath != "" ? read(BackupPath) : null;
        if (backup is not null && (main is null || !backup.IsRepaired))
            return backup.Record;
        if (main is not null)
            return main.Record;

        UnreadableFiles.Current.KeepAside(BackupPath);
        return Legacy is { } old && old.Path != Path ? (read(old.Path) ?? read(old.BackupPath))?.Record : null;
    }

    private void RefreshBackup()
    {
        if (BackupPath != "")
            TLFileHelper.Copy(Path, BackupPath);
    }

    private sealed record Copy<T>(T Record, bool IsRepaired);
}
