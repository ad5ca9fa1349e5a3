using System.Globalization;

namespace Tamblor3D;

/// <summary>
/// Save files that exist but cannot be read. Each is copied aside under a name of its own before anything is saved over
/// it, as the player's progress may still be in it; one that could not be copied is not saved over until it can be.
/// </summary>
public sealed class UnreadableFiles
{
    private const string CopyMark = ".unreadable-";

    private readonly HashSet<string> _notKept = [];
    private readonly Dictionary<string, string> _copies = [];

    public static UnreadableFiles Current => Services.Get<UnreadableFiles>();

    /// <summary>
    /// Copies a file that cannot be read aside, unless an earlier copy holds the same bytes.
    /// False when no copy could be made; the file is then kept from saves until one can be.
    /// </summary>
    /// <param name="stored">The file's bytes, when the caller has just read them; else they are read here.</param>
    /// <param name="isReadable">The file was read, with its damaged values read as valid ones: it is kept all the same.</param>
    public bool KeepAside(string path, byte[]? stored = null, bool isReadable = false)
    {
        _notKept.Remove(path);
        if (!TLFileHelper.Exists(path))
            return true;

        byte[]? bytes;
        try
        {
            bytes = stored ?? TLFileHelper.Store.Read(path);
        }
        catch (InvalidDataException exception)
        {
            // A pipe, a device or a file larger than any save: no progress of the player's can be in it.
            Log.Warning($"{exception.Message} It is not kept, and the next save replaces it.");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return NotKept(path, exception);
        }

        if (bytes is null)
            return true;

        // The same damage found again on a later start, before anything was saved over it, is kept once.
        if (EarlierCopy(path, bytes) is { } earlier)
        {
            _copies[path] = earlier;
            return true;
        }

        var stamp = World.Current.Clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var number = 1; ; number++)
        {
            var copy = number == 1 ? $"{path}{CopyMark}{stamp}" : $"{path}{CopyMark}{stamp}-{number}";
            if (TLFileHelper.Exists(copy))
                continue;

            try
            {
                TLFileHelper.Store.Write(copy, bytes);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return NotKept(path, exception);
            }

            Log.Warning(isReadable ? $"{path} holds damaged values; a copy of it as it was is kept as {copy}." : $"{path} cannot be read; a copy of it is kept as {copy}.");
            _copies[path] = copy;
            return true;
        }
    }

    /// <summary>
    /// Where what was in an unreadable file is kept: its copy, or the file itself while no copy could be made. Null for a
    /// file that was never found unreadable in this run, or that held nothing worth keeping.
    /// </summary>
    public string? KeptAs(string path) => _notKept.Contains(path) ? path : _copies.GetValueOrDefault(path);

    /// <summary>Whether a save may replace the file: it was never found unreadable, or it has been copied aside by now.</summary>
    public bool MayReplace(string path) => !_notKept.Contains(path) || KeepAside(path);

    private static string? EarlierCopy(string path, byte[] bytes)
    {
        try
        {
            return TLFileHelper.Store.FilesStartingWith($"{path}{CopyMark}").Order(StringComparer.Ordinal).FirstOrDefault(copy => Holds(copy, bytes));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool Holds(string copy, byte[] bytes)
    {
        try
        {
            return TLFileHelper.Store.Read(copy) is { } kept && kept.AsSpan().SequenceEqual(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return false;
        }
    }

    private bool NotKept(string path, Exception exception)
    {
        _notKept.Add(path);
        Log.Error($"{path} cannot be read, and no copy of it could be kept ({exception.Message}); it is not saved over until one can be.");
        return false;
    }
}
