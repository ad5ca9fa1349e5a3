namespace Game;

/// <summary>The continue offers: four special rows, then one row for each paid continue of an attempt.</summary>
public sealed class PlayOnCfgs
{
    public const string Address = "Configs/PlayOnCfg.json";

    private const int FirstIndex = PlayOnCfg.IndexAdPlayOn3;

    private readonly PlayOnCfg[] _rows;

    public PlayOnCfgs()
    {
        var table = CfgBase.LoadJson(Address) ?? new TLDictionary();

        // As many rows as the file has keys, and never too few to hold a paid one.
        _rows = [.. Enumerable.Range(FirstIndex, Math.Max(table.Count, 1 - FirstIndex)).Select(Read)];

        PlayOnCfg Read(int index) =>
            table.TryToGetDictionaryValue(TLString.ToString(index)) is { } row ? PlayOnCfg.Read(index, row) : PlayOnCfg.Fallback(index);
    }

    /// <summary>The continue for one video.</summary>
    public PlayOnCfg AdPlayOnCfg => Row(PlayOnCfg.IndexAdPlayOn);

    public PlayOnCfg AdPlayOnCfg2 => Row(PlayOnCfg.IndexAdPlayOn2);

    public PlayOnCfg AdPlayOnCfg3 => Row(PlayOnCfg.IndexAdPlayOn3);

    /// <summary>The tutorial's continue.</summary>
    public PlayOnCfg FreePlayOnCfg => Row(PlayOnCfg.IndexFreePlayOn);

    public IEnumerable<PlayOnCfg> PaidCfgs => _rows.Skip(-FirstIndex);

    /// <summary>The paid offer after so many paid continues. The last row repeats.</summary>
    public PlayOnCfg GetPlayOnCfg(int playOnCount) => Row(Math.Clamp(playOnCount, 0, _rows[^1].Index));

    /// <summary>The continue for a chain of so many videos.</summary>
    public PlayOnCfg ForVideos(int count) => count switch { 3 => AdPlayOnCfg3, 2 => AdPlayOnCfg2, _ => AdPlayOnCfg };

    private PlayOnCfg Row(int index) => _rows[index - FirstIndex];
}
