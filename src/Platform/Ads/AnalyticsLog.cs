using System.Text.Json;

namespace Platform;

/// <summary>
/// Analytics that never leave the machine: one JSON object a line, in a file that drops its older half when it is full.
/// </summary>
public sealed class AnalyticsLog(string folder, int maxBytes = 1 << 20) : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private const string IdFileName = "analytics-id.txt";

    public string DistinctId { get; private set; } = "";

    public void Start(string projectID, string receiverUrl)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, IdFileName);
        if (!File.Exists(file))
            File.WriteAllText(file, Guid.NewGuid().ToString("N"));
        DistinctId = File.ReadAllText(file).Trim();
    }

    public void UpdateUser(TAUserUpdate kind, TAProperties properties) =>
        Append(new { time = World.Current.Clock.GetUtcNow(), user = kind.ToString(), properties });

    public void Track(string eventName, TAProperties properties) =>
        Append(new { time = World.Current.Clock.GetUtcNow(), @event = eventName, properties });

    private void Append(object entry)
    {
        var file = Path.Combine(folder, FileName);
        File.AppendAllLines(file, [JsonSerializer.Serialize(entry)]);
        if (new FileInfo(file).Length <= maxBytes)
            return;

        var newer = File.ReadAllBytes(file).AsSpan(^(maxBytes / 2)..);
        File.WriteAllBytes(file, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
