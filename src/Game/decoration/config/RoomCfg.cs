namespace Game;

/// <summary>One room: its slots, fixed decor, plots and lights. The maps keep the order of the file.</summary>
public sealed class RoomCfg
{
    private readonly OrderedDictionary<int, SlotCfg> _slots = [];
    private readonly OrderedDictionary<int, SlotCfg> _decor = [];
    private readonly OrderedDictionary<int, PlotCfg> _plots = [];

    public RoomCfg(TLDictionary row)
    {
        ID = row.TryToGetIntValue("RoomID");
        Name = row.At("Name").AsString($"Room_{ID}");
        ShineCfgs = SlotShineCfg.ListOf(row);
        foreach (var slot in row.RowsOf("SlotCfgs").Select(slot => new SlotCfg(slot)))
            MapOf(slot.ID)[slot.ID] = slot;
        foreach (var plot in row.RowsOf("ProtCfgs").Select(plot => new PlotCfg(plot)))
            _plots[plot.ID] = plot;
    }

    public int ID { get; }

    public string Name { get; }

    /// <summary>The slots that the player decorates, with ids from 1.</summary>
    public IReadOnlyDictionary<int, SlotCfg> SlotCfgs => _slots;

    /// <summary>The background and fixed decor, with ids below 1.</summary>
    public IReadOnlyDictionary<int, SlotCfg> FakeSlotCfgs => _decor;

    public IReadOnlyDictionary<int, PlotCfg> PlotCfgs => _plots;

    public IReadOnlyList<SlotShineCfg> ShineCfgs { get; }

    /// <summary>The finished slots that earn the first gift: a third, rounded up.</summary>
    public int IndexGift1 => (IndexMax + 2) / 3;

    /// <summary>The finished slots that earn the second gift: two thirds, rounded up.</summary>
    public int IndexGift2 => (2 * IndexMax + 2) / 3;

    public int IndexMax => _slots.Count;

    public SlotCfg? GetSlotCfg(int slotID) => MapOf(slotID).GetValueOrDefault(slotID);

    public PlotCfg? GetPlotCfg(int plotID) => _plots.GetValueOrDefault(plotID);

    private OrderedDictionary<int, SlotCfg> MapOf(int slotID) => slotID < 1 ? _decor : _slots;
}
