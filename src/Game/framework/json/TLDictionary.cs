namespace Tamblor3D;

/// <summary>A JSON object, with its members in file order.</summary>
public sealed class TLDictionary(OrderedDictionary<string, TLJsonObject?> members) : TLContainer<string>
{
    public TLDictionary()
        : this([])
    {
    }

    public IReadOnlyDictionary<string, TLJsonObject?> Dictionary => members;

    /// <summary>Some member of the text it was read from was left out, as its name did not decode.</summary>
    public bool HasLostMembers { get; init; }

    public IEnumerable<string> Keys => members.Keys;

    public override int Count => members.Count;

    /// <summary>The members that are objects themselves: the rows of a table.</summary>
    public IEnumerable<(string Key, TLDictionary Row)> Rows
    {
        get
        {
            foreach (var (key, value) in members)
            {
                if (value?.DictionaryValue() is { } row)
                    yield return (key, row);
            }
        }
    }

    /// <summary>The rows of a table keyed by number. A row under any other name is logged and left out.</summary>
    public IEnumerable<(int Id, TLDictionary Row)> NumberedRows
    {
        get
        {
            foreach (var (key, row) in Rows)
            {
                if (TLString.Parse<int>(key) is { } id)
                    yield return (id, row);
                else
                    Log.Warning($"Table row '{key}' is not numbered and was left out.");
            }
        }
    }

    public override TLJsonObject? At(string key) => members.GetValueOrDefault(key);

    public bool Contains(string key) => members.ContainsKey(key);
}
