namespace Game;

/// <summary>The player is in that room, and the slot can be bought. Only a building's first room counts as unlocked.</summary>
public class SlotCondition(int buildingType, int buildingID, int roomID, int slotID) : ConditionBase
{
    public override bool Trigger()
    {
        var story = User.StoryData;
        if (((int)story.BuildingType, story.BuildingID, story.RoomID) != (buildingType, buildingID, roomID))
            return false;

        var building = story.GetStoryBuilding(story.BuildingType).GetBuildingData(buildingID);
        return building.IsUnlock && building.GetRoomData(roomID) is { IsUnlock: true } room && Holds(room.GetSlotData(slotID));
    }

    protected virtual bool Holds(IReadOnlySlotData? slot) => slot is { Status: SlotStatus.Unlocked };
}

/// <summary>The player is in that room, and the slot is bought but has no skin yet.</summary>
public sealed class SlotUnlockedCondition(int buildingType, int buildingID, int roomID, int slotID)
    : SlotCondition(buildingType, buildingID, roomID, slotID)
{
    protected override bool Holds(IReadOnlySlotData? slot) => slot is { IsUnSelectSkin: true };
}
