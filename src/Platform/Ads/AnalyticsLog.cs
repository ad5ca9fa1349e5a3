using System.Text;
using System.Text.Json;

namespace Platform;

/// <summary>
/// Analytics that never leave the machine: one JSON object a line, in a file that drops its older half when it is full.
/// Neither file is ever read beyond what it holds at most, whatever has been put in their place. With the data folder's
/// lock, nothing is written in a folder that another game has taken, as for the saves; a line always goes at the end.
/// </summary>
public sealed class AnalyticsLog(string folder, int maxBytes = 1 << 20, DataFolderLock? folderLock = null) : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private const string IdFileName = "analytics-id.txt";

    // Far above the 32 letters of an id.
    private const int MaxIdBytes = 4096;

    public string DistinctId { get; private set; } = "";

    public void Start(string projectID, string receiverUrl)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, IdFileName);
        DistinctId = ReadId(file) ?? NewId(file, folderLock);
    }

    public void UpdateUser(TAUserUpdate kind, TAProperties properties) =>
        Append(new { time = World.Current.Clock.GetUtcNow(), user = kind.ToString(), properties });

    public void Track(string eventName, TAProperties properties) =>
        Append(new { time = World.Current.Clock.GetUtcNow(), @event = eventName, properties });

    private static string? ReadId(string file)
    {
        try
        {
            return BoundedFile.ReadAllText(file, MaxIdBytes)?.Trim() is { Length: > 0 } id ? id : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"The analytics id cannot be read, so a new one is used: {exception.Message}");
            return null;
        }
    }

    /// <summary>A new id, kept for the next runs in place of whatever was there, unless a folder is in the way.</summary>
    private static string NewId(string file, DataFolderLock? folderLock)
    {
        var id = Guid.NewGuid().ToString("N");
        var draft = file + ".tmp";
        try
        {
            folderLock?.Keep();
            File.Delete(draft);
            try
            {
                using (var handle = BoundedFile.Open(draft, FileMode.OpenOrCreate, FileAccess.Write)!)
                    RandomAccess.Write(handle, Encoding.UTF8.GetBytes(id), 0);
                File.Move(draft, file, overwrite: true);
            }
            catch
            {
                // On a full disk the draft is made and its write fails: it goes, as a save's does.
                File.Delete(draft);
                throw;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"The analytics id cannot be kept, so the next run has another: {exception.Message}");
        }

        return id;
    }

    private void Append(object entry)
    {
        folderLock?.Keep();
        var path = Path.Combine(folder, FileName);
        var line = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(entry) + "\n");
        long length;
        using (var appending = BoundedFile.Open(path, FileMode.Append, FileAccess.Write)!)
        {
            // The file is opened to append, so the line goes at the end even if it has grown since the length was read.
            RandomAccess.Write(appending, line, RandomAccess.GetLength(appending));
            length = RandomAccess.GetLength(appending);
        }

        if (length <= maxBytes)
            return;

        using var file = BoundedFile.Open(path, FileMode.Open, FileAccess.ReadWrite);
        if (file is null)
            return;

        // Only the newer half is read, however large the file has grown, and it starts at a whole line.
        length = RandomAccess.GetLength(file);
        var newer = new byte[maxBytes / 2];
        newer = newer[..RandomAccess.Read(file, newer, length - newer.Length)];
        var kept = newer.AsSpan((newer.AsSpan().IndexOf((byte)'\n') + 1)..);
        RandomAccess.Write(file, kept, 0);
        RandomAccess.SetLength(file, kept.Length);
    }
}
