namespace Game;

/// <summary>One building of a story: a series of rooms.</summary>
public sealed class BuildingCfg(TLDictionary row)
{
    public int ID { get; } = row.TryToGetIntValue("BuildingID");

    public StoryBuildingType BuildingType => StoryBuildingType.Main;

    public IReadOnlyList<RoomCfg> RoomCfgs { get; } = [.. row.RowsOf("RoomCfgs").Select(room => new RoomCfg(room))];

    public int RoomCount => RoomCfgs.Count;

    /// <summary>The last room that players can reach; see <see cref="BuildingData.MaxRoomID"/>.</summary>
    public int MaxRoomID => BuildingData.MaxRoomIDOf(BuildingType, ID, RoomCount);

    /// <summary>
    /// The rooms that players can reach. The story's last building shows only its first rooms: one after them is only there to
    /// tell the room selection that more are coming.
    /// </summary>
    public IEnumerable<RoomCfg> ReleasedRoomCfgs => RoomCfgs.Where(room => room.ID <= MaxRoomID);

    public RoomCfg? GetRoomCfg(int roomID) => RoomCfgs.FirstOrDefault(room => room.ID == roomID);
}
