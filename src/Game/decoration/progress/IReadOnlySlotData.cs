namespace Game;

/// <summary>A slot as views see it. Only its <see cref="RoomData"/> buys it and gives it a skin.</summary>
public interface IReadOnlySlotData
{
    int ID { get; }

    int RoomID { get; }

    int BuildingID { get; }

    StoryBuildingType BuildingType { get; }

    SlotStatus Status { get; }

    /// <summary>0 until a skin is chosen.</summary>
    int SelectedSkinID { get; }

    /// <summary>Null only for a saved slot that the table no longer has.</summary>
    SlotCfg? SlotCfg { get; }

    /// <summary>Bought, with no skin chosen yet.</summary>
    bool IsUnSelectSkin { get; }

    SkinItem? SkinOldItem { get; }

    /// <summary>The skins that have been asked for so far.</summary>
    IReadOnlyList<SkinItem> SkinItems { get; }

    /// <summary>None of the three skins is still locked.</summary>
    bool IsAllActived();

    int GetUnActiveCount();

    int GetActivedCount();

    /// <summary>Whether the skin has a record already.</summary>
    bool IsSkinItem(int skinID);

    /// <summary>The skin's record, made if need be; 0 is the old look, which a slot need not have.</summary>
    SkinItem? GetSkinItem(int skinID);

    bool IsWindow();
}
