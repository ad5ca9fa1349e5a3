namespace Game;

/// <summary>How a slot is shown to the player, wherever it is.</summary>
public static class SlotLooks
{
    public static string NameOf(IReadOnlySlotData slot) => TextUtility.GetSlotNameText(slot.BuildingID, slot.RoomID, $"{slot.ID}");

    public static string IconOf(IReadOnlySlotData slot) => $"BuildingUI-SlotIcon-{slot.SlotCfg?.TypeID}";
}
