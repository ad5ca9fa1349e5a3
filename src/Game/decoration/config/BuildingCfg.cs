namespace Game;

/// <summary>One building of a story: a series of rooms.</summary>
public sealed class BuildingCfg(TLDictionary row)
{
    public int ID { get; } = row.TryToGetIntValue("BuildingID");

    public StoryBuildingType BuildingType => StoryBuildingType.Main;

    public IReadOnlyList<RoomCfg> RoomCfgs { get; } = [.. row.RowsOf("RoomCfgs").Select(room => new RoomCfg(room))];

    public int RoomCount => RoomCfgs.Count;

    public RoomCfg? GetRoomCfg(int roomID) => RoomCfgs.FirstOrDefault(room => room.ID == roomID);
}
