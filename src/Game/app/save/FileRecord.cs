namespace Game;

/// <summary>
/// A record with a file of its own. It names that file, calls <see cref="TLCoding.DataChanged"/> on each change,
/// and is then written by <see cref="Save"/>.
/// </summary>
public abstract class FileRecord : TLCoding
{
    protected abstract SaveFile File { get; }

    /// <summary>The saved record, or a new one when there is none to read. Nothing is written but the backup.</summary>
    public static T Load<T>()
        where T : FileRecord, new()
    {
        var fresh = new T();
        return fresh.File.Load<T>() ?? fresh;
    }

    /// <summary>Writes the file if the record has changed. False when that failed; the next save tries again.</summary>
    public bool Save() => !IsCoderNeed || File.Save(this);
}
