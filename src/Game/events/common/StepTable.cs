namespace Game;

/// <summary>The numbered rows of an event's table.</summary>
public sealed class StepTable<TRow>
    where TRow : class
{
    private readonly OrderedDictionary<int, TRow> _rows = [];

    /// <summary>Leaves out rows numbered below <paramref name="firstID"/>, rows read as null, and repeats of a number.</summary>
    public StepTable(string address, int firstID, Func<int, TLDictionary, TRow?> read)
    {
        Address = address;
        foreach (var (id, json) in CfgBase.LoadRows(address))
        {
            if (id >= firstID && read(id, json) is { } row)
                _rows.TryAdd(id, row);
        }
    }

    public string Address { get; }

    public int Count => _rows.Count;

    public IReadOnlyList<int> IDs => _rows.Keys;

    public IReadOnlyList<TRow> Rows => _rows.Values;

    public TRow? this[int id] => _rows.GetValueOrDefault(id);
}
