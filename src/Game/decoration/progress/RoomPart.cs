namespace Game;

/// <summary>A record inside a room. Which room that is, is not saved: the room says so once it has been read.</summary>
public abstract class RoomPart
{
    public int ID { get; protected set; }

    public StoryBuildingType BuildingType { get; private set; }

    public int BuildingID { get; private set; } = 1;

    public int RoomID { get; private set; } = 1;

    internal void PlaceIn(RoomData room) => PlaceIn(room.BuildingType, room.BuildingID, room.ID);

    internal virtual void PlaceIn(StoryBuildingType type, int buildingID, int roomID) =>
        (BuildingType, BuildingID, RoomID) = (type, buildingID, roomID);
}
