/*
 * Turns analytics calls into lines of text that tests compare whole. User updates and logged
 * events both pass through Track, and Take empties the list so that each check starts afresh.
 */
using System.Globalization;

namespace Game.Tests.Ads;

/// <summary>Writes down what analytics is told, one line each, as "name key=value ...". Dates read "now".</summary>
public sealed class Reports : IAnalytics, IAdRevenueLog
{
    private readonly List<string> _lines = [];

    public string DistinctId => "someone";

    public void Provide()
    {
        // One instance serves both interfaces, so their lines stay in the order of the calls.
        Services.Provide<IAnalytics>(this);
        Services.Provide<IAdRevenueLog>(this);
    }

    /// <summary>The lines since the last taking.</summary>
    public string[] Take()
    {
        var lines = _lines.ToArray();
        _lines.Clear();
        return lines;
    }

    public void Start(string projectID, string receiverUrl) { }

    public void UpdateUser(TAUserUpdate kind, TAProperties properties) => Track(kind.ToString(), properties);

    public void LogEvent(string name, TAProperties parameters) => Track(name, parameters);

    /// <summary>
    /// The invariant culture keeps numbers the same on any machine.
    /// </summary>
    public void Track(string eventName, TAProperties properties) => _lines.Add(string.Join(' ', properties
        .Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key}={(pair.Value is DateTime ? "now" : pair.Value)}"))
        .Prepend(eventName)));
}
