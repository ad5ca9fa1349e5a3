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
        Load(path => TLKeyedArchiver.UnarchiveObjectWithFile<T>(path, Key, out var record) ? record : null);

    /// <summary>The records of a file that maps ids to them, or null when no copy of it can be read.</summary>
    public Dictionary<int, T>? LoadDictionary<T>()
        where T : ITLCoding, new() =>
        Load(path => TLKeyedArchiver.UnarchiveDictionaryWithFile<int, T>(path, Key, out var records) ? records : null);

    /// <summary>Writes the main file only, and then clears the record's dirty flag if it has one.</summary>
    public bool Save(ITLCoding record)
    {
        var saved = TLKeyedArchiver.ArchiveObjectToFile(record, Path, Key);
        if (saved)
            (record as TLCoding)?.CoderCompleted();
        return saved;
    }

    /// <summary>Writes a file of records by id, and then its backup.</summary>
    public bool SaveDictionary<T>(Dictionary<int, T> records)
        where T : ITLCoding
    {
        var saved = TLKeyedArchiver.ArchiveDictionaryToFile(records, Path, Key);
        if (saved)
            RefreshBackup();
        return saved;
    }

    private T? Load<T>(Func<string, T?> read)
        where T : class
    {
        if (read(Path) is { } record)
        {
            RefreshBackup();
            return record;
        }

        UnreadableFiles.Current.KeepAside(Path);
        if (BackupPath != "" && read(BackupPath) is { } backup)
            return backup;

        UnreadableFiles.Current.KeepAside(BackupPath);
        return Legacy is { } old && old.Path != Path ? read(old.Path) ?? read(old.BackupPath) : null;
    }

    private void RefreshBackup()
    {
        if (BackupPath != "")
            TLFileHelper.Copy(Path, BackupPath);
    }
}
