namespace Game;

/// <summary>One slot's progress: whether it is bought, the skin it wears and the skins that were paid for.</summary>
public sealed class SlotData() : RoomPart, IReadOnlySlotData, ITLCoding
{
    private const int SkinsPerSlot = 3;

    // A skin's record stands under its place in the table or under its id, so a slot keeps at most two for each.
    private const int SkinRecordsMax = 2 * SkinsPerSlot;

    private List<SkinItem> _skinItems = [];
    private SlotCfg? _slotCfg;

    internal SlotData(RoomData room, SlotCfg cfg)
        : this()
    {
        _slotCfg = cfg;
        ID = cfg.ID;
        Status = cfg.PreIDs.Count == 0 ? SlotStatus.Unlocked : SlotStatus.Locking;
        PlaceIn(room);
    }

    public SlotStatus Status { get; internal set; }

    public int SelectedSkinID { get; private set; }

    public SlotCfg? SlotCfg => _slotCfg ??= DataConfig.Instance.GetSlotCfg(BuildingType, BuildingID, RoomID, ID);

    public bool IsUnSelectSkin => Status == SlotStatus.Activated && SelectedSkinID == 0;

    public bool IsFinished => Status == SlotStatus.Activated && SelectedSkinID != 0;

    public SkinItem? SkinOldItem => field ??= SlotCfg?.SkinOldCfg is null ? null : new SkinItem(this, 0);

    public IReadOnlyList<SkinItem> SkinItems => _skinItems;

    /// <summary>Stores the skin, and answers whether it is the slot's first.</summary>
    public bool SetSkinID(int skinID)
    {
        var isFirst = SelectedSkinID == 0;
        SelectedSkinID = skinID;
        return isFirst;
    }

    public bool IsAllActived() => Enumerable.Range(1, SkinsPerSlot).Count(id => GetSkinItem(id) is { IsActive: true }) == SkinsPerSlot;

    public int GetUnActiveCount() => _skinItems.Count(skin => !skin.IsActive);

    public int GetActivedCount() => _skinItems.Count - GetUnActiveCount();

    public bool IsSkinItem(int skinID) => Stored(skinID) is not null || (skinID == 0 && SkinOldItem is not null);

    public SkinItem? GetSkinItem(int skinID)
    {
        if (skinID <= 0)
            return skinID == 0 ? SkinOldItem : null;

        // A skin without a record goes by its place in the table, which is its id in any sound table.
        var id = SlotCfg?.SkinItemCfgs.ElementAtOrDefault(skinID - 1)?.ID ?? skinID;
        if ((Stored(skinID) ?? Stored(id)) is { } stored)
            return stored;

        var skin = new SkinItem(this, id);
        if (skin.SkinItemCfg is null)
            Log.Error($"lost skin config: {BuildingType}_{BuildingID}_{RoomID}_{ID}_{skinID}");
        else
            _skinItems.Add(skin);
        return skin;
    }

    public bool IsWindow() => SlotCfg is { IsWindow: true };

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey(ID, "1");
        coder.EncodeIntForKey((int)Status, "2");
        coder.EncodeIntForKey(SelectedSkinID, "3");
        if (_skinItems.Count > 0)
            coder.EncodeArrayForKey(_skinItems, "4");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        ID = decoder.DecodeIntForKey("1");
        // A slot goes from locked to unlocked to done, and never back.
        Status = (SlotStatus)decoder.DecodeKeptIntForKey("2", 0, (int)SlotStatus.Locking, (int)SlotStatus.Activated);
        // A slot that wears a skin only ever changes it, and a skin's record once made is never taken away.
        SelectedSkinID = decoder.DecodeKeptChoiceForKey("3");
        _skinItems = decoder.DecodeKeptArrayForKey("4", _skinItems, Held.ToCount<SkinItem>(SkinRecordsMax), static skin => skin.ID);
    }

    /// <summary>
    /// Holds the ids of a slot read from a file to its table, and answers whether any named no row of it. A skin record
    /// for no skin is left out, as what it says was paid for belongs to no skin. A chosen skin that names none is the
    /// slot's first: the slot stays finished, so that the slots it opened stay open and its gift is not given twice.
    /// </summary>
    internal bool HoldToTable()
    {
        if (SlotCfg is not { } cfg)
            return false;

        var isDamaged = _skinItems.RemoveAll(skin => skin.ID == 0 || cfg.GetSkinItemCfg(skin.ID) is null) > 0;
        if (SelectedSkinID != 0 && cfg.GetSkinItemCfg(SelectedSkinID) is null)
            (SelectedSkinID, isDamaged) = (cfg.SkinItemCfgs is [var first, ..] ? first.ID : 0, true);
        return isDamaged;
    }

    internal override void PlaceIn(StoryBuildingType type, int buildingID, int roomID)
    {
        base.PlaceIn(type, buildingID, roomID);
        foreach (var skin in _skinItems)
            skin.PlaceIn(this);
    }

    private SkinItem? Stored(int skinID) => _skinItems.Find(skin => skin.ID == skinID);
}
