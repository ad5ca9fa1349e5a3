namespace Game;

/// <summary>
/// One room's progress: its slots, what is on offer and which plots were played. A slot gets its record when it is first
/// asked for. Nothing here spends stars or saves: the room view does.
/// </summary>
public sealed class RoomData() : ITLCoding
{
    /// <summary>The most slots on offer at a time.</summary>
    public const int ShowSlotNumMax = 4;

    private readonly List<IReadOnlySlotData> _showSlots = [];
    private OrderedDictionary<int, SlotData> _slots = [];
    private OrderedDictionary<int, PlotData> _plots = [];

    public RoomData(StoryBuildingType type, int buildingID, int roomID)
        : this()
    {
        (BuildingType, BuildingID, ID) = (type, buildingID, roomID);
        IsUnlock = roomID == 1;
        IsFirstOpen = (buildingID, roomID) != (1, 1);
        foreach (var plotID in RoomCfg?.PlotCfgs.Keys ?? [])
            _plots[plotID] = new PlotData(this, plotID);
    }

    public int ID { get; private set; }

    public int BuildingID { get; private set; } = 1;

    public StoryBuildingType BuildingType { get; private set; }

    /// <summary>True for the first room of a building only; it does not say whether the player has reached the room.</summary>
    public bool IsUnlock { get; private set; }

    /// <summary>The room has never been shown.</summary>
    public bool IsFirstOpen { get; set; }

    /// <summary>The slot that was last given its first skin; 0 before any.</summary>
    public int NewlyFinishedSlot { get; private set; }

    /// <summary>The slots on offer are worked out again when next asked for.</summary>
    public bool IsShowLIstDirty { get; set; } = true;

    public RoomCfg? RoomCfg => field ??= DataConfig.Instance.GetRoomCfg(BuildingType, BuildingID, ID);

    public IReadOnlyDictionary<int, SlotData> Slots => _slots;

    public IReadOnlyDictionary<int, PlotData> Plots => _plots;

    public bool IsAllActived => GetActivedSlotsCount() >= GetTotalSlotsCount();

    public bool IsAllLocked => GetActivedSlotsCount() == 0;

    /// <summary>The room's number across buildings, as analytics knows it. Building 6 shares building 1's numbers.</summary>
    public static int GetTAEventRoomID(int buildingID, int roomID) => roomID + buildingID switch
    {
        2 => 2,
        3 => 5,
        4 => 8,
        5 => 12,
        _ => 0,
    };

    /// <summary>The slot's record; null, logged, for a slot that the table does not have.</summary>
    public SlotData? GetSlot(int slotID)
    {
        if (_slots.TryGetValue(slotID, out var slot))
            return slot;
        if (RoomCfg?.GetSlotCfg(slotID) is { } cfg)
            return GetSlot(cfg);

        Log.Error($"lost slot config: {BuildingType}_{BuildingID}_{ID}_{slotID}");
        return null;
    }

    /// <summary>The slot's record. That of fixed decor is made anew each time, and never saved.</summary>
    public SlotData GetSlot(SlotCfg cfg)
    {
        if (_slots.TryGetValue(cfg.ID, out var slot))
            return slot;

        slot = new SlotData(this, cfg);
        if (cfg.ID >= 0)
            _slots[cfg.ID] = slot;
        return slot;
    }

    public IReadOnlySlotData? GetSlotData(int slotID) => GetSlot(slotID);

    public IReadOnlySlotData GetSlotData(SlotCfg cfg) => GetSlot(cfg);

    public bool IsExistSlotData(int slotID) => slotID >= 1 && slotID <= _slots.Count;

    /// <summary>The slots that are bought and have a skin.</summary>
    public int GetActivedSlotsCount() => _slots.Values.Count(slot => slot is { ID: >= 1, IsFinished: true });

    public int GetTotalSlotsCount() => RoomCfg?.IndexMax ?? 0;

    /// <summary>The built fraction, from 0 to 1.</summary>
    public float GetActivedPercent() => GetTotalSlotsCount() is > 0 and var total ? (float)GetActivedSlotsCount() / total : 0;

    public bool IsBuildingComplete() => GetActivedPercent() >= 1;

    /// <summary>A window has a skin, so that light falls into the room.</summary>
    public bool IsWindowActive() => _slots.Values.Any(slot => slot is { ID: >= 1, SelectedSkinID: not 0 } && slot.IsWindow());

    /// <summary>Marks the slot as bought. The caller has spent its price.</summary>
    public void ActivateSlot(IReadOnlySlotData slot) => GetSlot(slot.ID)?.Status = SlotStatus.Activated;

    /// <summary>Gives the slot a skin. Its first one opens the slots that waited for it, and may earn a gift to be granted.</summary>
    public IReadOnlyList<RewardCfg>? SelectSkin(int slotID, int skinID, bool checkReward)
    {
        if (!_slots.TryGetValue(slotID, out var slot) || !slot.SetSkinID(skinID))
            return null;

        NewlyFinishedSlot = slotID;
        CheckUnlockNextSlots(slotID);
        IsShowLIstDirty = true;
        return checkReward ? CheckReward(GetActivedSlotsCount()) : null;
    }

    /// <summary>The gift for exactly that many finished slots, if there is one.</summary>
    public IReadOnlyList<RewardCfg>? CheckReward(int activedCount)
    {
        int[] thresholds = RoomCfg is { } cfg ? [cfg.IndexGift1, cfg.IndexGift2, cfg.IndexMax] : [];
        return Array.IndexOf(thresholds, activedCount) is >= 0 and var index ? RewardConstant.GetBuildingRewards(index + 1) : null;
    }

    public bool IsShowSlot(IReadOnlySlotData slot) => slot.Status == SlotStatus.Unlocked || slot.IsUnSelectSkin;

    /// <summary>The slots on offer, which keep their order while the player decorates; null when there are none.</summary>
    public IReadOnlyList<IReadOnlySlotData>? GetShowSlots()
    {
        if (IsAllActived)
            return null;

        if (IsShowLIstDirty || _showSlots.Count == 0)
        {
            IsShowLIstDirty = false;
            _showSlots.RemoveAll(slot => !IsShowSlot(slot));
            var waiting = _slots.Values.Where(slot => slot.ID >= 0 && IsShowSlot(slot)).Except(_showSlots);
            _showSlots.AddRange([.. waiting.Take(ShowSlotNumMax - _showSlots.Count)]);
        }

        return _showSlots.Count > 0 ? _showSlots : null;
    }

    /// <summary>The first plot that is due and has not been played.</summary>
    public PlotData? CheckPlotTrigger()
    {
        var percent = GetActivedPercent();
        return _plots.Values.FirstOrDefault(plot => plot.CheckPlotTrigger(percent));
    }

    public void TAEventRoomCompleted()
    {
        if (IsAllActived)
            TAManager.DesignCompleted(GetTAEventRoomID(BuildingID, ID));
    }

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey(ID, "1");
        coder.EncodeBoolForKey(IsUnlock, "2");
        coder.EncodeDictionaryForKey(_slots, "3");
        coder.EncodeDictionaryForKey(_plots, "4");
        coder.EncodeBoolForKey(IsFirstOpen, "5");
        coder.EncodeIfPositive(NewlyFinishedSlot, "6");
        if (_showSlots.Count == ShowSlotNumMax)
            coder.EncodeStringForKey(string.Join(',', _showSlots.Select(slot => slot.ID)), "7");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        ID = decoder.DecodeIntForKey("1");
        IsUnlock = decoder.DecodeKeptBoolForKey("2");
        // A slot is found by its key and drawn by its id, so one whose id was damaged cannot stay. A slot's or a plot's
        // record once made is never taken away, so every save writes them all.
        _slots = new(decoder.DecodeDictionaryForKey<int, SlotData>("3", [], static (id, slot) => slot.ID == id, isWhole: true));
        _plots = new(decoder.DecodeDictionaryForKey<int, PlotData>("4", [], isWhole: true));
        IsFirstOpen = decoder.DecodeBoolForKey("5");
        NewlyFinishedSlot = decoder.DecodeIntForKey("6");

        var offered = decoder.DecodeStringForKey("7", "", Held.ToEntries(',', ShowSlotNumMax, isEntry: Held.IsId)).Split(',').Select(id => _slots.GetValueOrDefault(TLString.IntValue(id, -1)));
        _showSlots.AddRange(offered.OfType<SlotData>().Distinct().Take(ShowSlotNumMax));
    }

    /// <summary>Tells a room read from a file, and all that is in it, where it belongs.</summary>
    internal void OnCoderFinish(StoryBuildingType type, int buildingID)
    {
        (BuildingType, BuildingID) = (type, buildingID);
        foreach (var part in _slots.Values.Concat<RoomPart>(_plots.Values))
            part.PlaceIn(this);
    }

    /// <summary>
    /// Holds the ids of a room read from a file to the room's table, and answers whether any named no row of it. A record
    /// of a slot that the table lacks is left out, as it would count towards the room's finished slots; a plot takes
    /// the id of its key, under which every save writes it, and one whose key names no plot either is left out, as it
    /// could never be due; the slot last finished is none.
    /// </summary>
    internal bool HoldToTable()
    {
        if (RoomCfg is not { } cfg)
            return false;

        var isDamaged = false;
        foreach (var (id, slot) in _slots.ToList())
        {
            if (cfg.GetSlotCfg(id) is null)
                isDamaged |= _slots.Remove(id);
            else
                isDamaged |= slot.HoldToTable();
        }

        foreach (var (id, plot) in _plots.ToList())
        {
            if (cfg.GetPlotCfg(plot.ID) is not null)
                continue;

            isDamaged = true;
            if (cfg.GetPlotCfg(id) is null)
                _plots.Remove(id);
            else
                plot.Named(id);
        }

        if (NewlyFinishedSlot != 0 && cfg.GetSlotCfg(NewlyFinishedSlot) is not { ID: >= 1 })
            (NewlyFinishedSlot, isDamaged) = (0, true);
        _showSlots.RemoveAll(slot => !_slots.ContainsKey(slot.ID));
        return isDamaged;
    }

    private void CheckUnlockNextSlots(int slotID)
    {
        foreach (var cfg in RoomCfg?.SlotCfgs.Values ?? [])
        {
            var isDue = cfg.PreIDs.Contains(slotID) && cfg.PreIDs.All(id => GetSlot(id) is null or { IsFinished: true });
            if (isDue && GetSlot(cfg) is { Status: SlotStatus.Locking } slot)
                slot.Status = SlotStatus.Unlocked;
        }
    }
}
