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
        Load(static (json, older) => Decoded(json, older, decoder => decoder.Decode<T>()));

    /// <summary>The records of a file that maps ids to them, or null when no copy of it can be read.</summary>
    /// <param name="belongs">Whether a record may stand under its id; one that may not is damage, and is left out.</param>
    /// <param name="hold">Makes a record that may stand one that the game could have written, and answers whether it had to: that is damage.</param>
    /// <remarks>Every save writes every record, so one that the backup holds and the file lacks was lost from it.</remarks>
    public Dictionary<int, T>? LoadDictionary<T>(Func<int, T, bool>? belongs = null, Func<T, bool>? hold = null)
        where T : ITLCoding, new() =>
        Load((json, older) => Decoded(json, older, decoder => decoder.DecodeDictionary(belongs, isWhole: true, hold)), isBackupCurrent: true);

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
    /// The main file when it is whole and clean, which then refreshes the backup. A damaged one is kept aside and the
    /// backup is left as it is. When every save refreshes the backup, a clean backup holds all that the main file held
    /// and is used; otherwise the backup dates from the last start, and the main file holds what was played since: that
    /// is used, with what is damaged or lost in it read from the backup where it is valid there.
    /// </summary>
    /// <param name="isBackupCurrent">Every save of the file refreshes its backup.</param>
    private T? Load<T>(Func<TLJsonObject, TLJsonObject?, Copy<T>?> decode, bool isBackupCurrent = false)
        where T : class
    {
        // Each copy is read once: a damaged one is kept aside from the bytes read.
        TLJsonObject? backupJson = null;
        Lazy<byte[]>? backupBytes = null;
        var isBackupRead = false;
        TLJsonObject? Backup()
        {
            if (!isBackupRead && BackupPath != "")
                backupJson = TLKeyedArchiver.UnarchiveJsonObjectWithFile(BackupPath, Key, out backupBytes);
            isBackupRead = true;
            return backupJson;
        }

        // A record that refuses what a copy holds (a list cut short, say) makes that copy as unreadable as bad JSON. Any
        // other exception is a fault of the game: the game goes on as it would without the copy, and the log says where.
        Copy<T>? Read(TLJsonObject? json, string path, TLJsonObject? older = null)
        {
            try
            {
                return json is null ? null : decode(json, older);
            }
            catch (UnreadableRecordException exception)
            {
                Log.Warning($"{path} is damaged: {exception.Message}");
                return null;
            }
            catch (Exception exception)
            {
                Log.Error($"A fault in the game, not damage, kept it from reading {path}, which is kept aside: {exception}");
                return null;
            }
        }

        // Only the backup tells what is lost from the main file and stands in for what is damaged there; what both
        // copies lack is a value that they predate. It is read with the main file at once, as only it tells whether the
        // file lost a record, or holds less of what the game never takes away than the backup does.
        var mainJson = TLKeyedArchiver.UnarchiveJsonObjectWithFile(Path, Key, out var mainBytes);
        var main = Read(mainJson, Path, Backup());
        if (main is { IsRepaired: false })
        {
            RefreshBackup();
            return main.Record;
        }

        if (main is not null)
            TLKeyedArchiver.ReportRepaired(Path);
        UnreadableFiles.Current.KeepAside(Path, mainBytes?.Value, isReadable: main is not null);
        if (main is not null && !isBackupCurrent)
            return Rewritten(main.Record);

        if (Read(Backup(), BackupPath) is { } backup && (main is null || !backup.IsRepaired))
            return Rewritten(backup.Record);
        if (main is not null)
            return Rewritten(main.Record);

        UnreadableFiles.Current.KeepAside(BackupPath, backupBytes?.Value);
        if (Legacy is not { } old || old.Path == Path)
            return null;
        return (Read(TLKeyedArchiver.UnarchiveJsonObjectWithFile(old.Path, Key), old.Path)
            ?? Read(TLKeyedArchiver.UnarchiveJsonObjectWithFile(old.BackupPath, Key), old.BackupPath))?.Record;
    }

    private static Copy<T>? Decoded<T>(TLJsonObject json, TLJsonObject? older, Func<TLDecoder, T?> decode)
        where T : class
    {
        var decoder = new TLDecoder(json, older);
        return decode(decoder) is { } record ? new Copy<T>(record, decoder.IsRepaired, decoder.IsLacking) : null;
    }

    // The main file holds damage until a save writes the record whole again, and the record is as good as changed: a
    // save that found nothing else changed would leave the damage there, to be repaired again at every start.
    private static T Rewritten<T>(T record)
    {
        (record as TLCoding)?.DataChanged();
        return record;
    }

    private void RefreshBackup()
    {
        if (BackupPath != "")
            TLFileHelper.Copy(Path, BackupPath);
    }

    private sealed record Copy<T>(T Record, bool IsRepaired, bool IsLacking);
}
