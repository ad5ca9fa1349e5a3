namespace Game;

/// <summary>One skin of a slot, and whether a premium one has been paid for.</summary>
public sealed class SkinItem() : RoomPart, ITLCoding
{
    internal SkinItem(SlotData slot, int skinID)
        : this()
    {
        ID = skinID;
        PlaceIn(slot);
    }

    public int SlotID { get; private set; } = 1;

    public int VideoWatched { get; private set; }

    public SkinItemCfg? SkinItemCfg => field ??= DataConfig.Instance.GetSkinItemCfg(BuildingType, BuildingID, RoomID, SlotID, ID);

    /// <summary>Free, or paid for.</summary>
    public bool IsActive => SkinItemCfg is { } cfg && (!cfg.IsVideo || VideoWatched != 0);

    /// <summary>Unlocks the skin, whether a video or coins paid for it.</summary>
    public void AddVideoCount() => VideoWatched++;

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey(ID, "1");
        coder.EncodeIntForKey(VideoWatched, "2");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        ID = decoder.DecodeIntForKey("1");
        // A skin paid for stays paid for.
        VideoWatched = decoder.DecodeKeptIntForKey("2", 0, 0);
    }

    internal void PlaceIn(SlotData slot)
    {
        SlotID = slot.ID;
        PlaceIn(slot.BuildingType, slot.BuildingID, slot.RoomID);
    }
}
