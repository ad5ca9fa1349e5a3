namespace Game;

/// <summary>The decoration progress: the room that home shows, and each story's buildings. Rooms have files of their own.</summary>
public sealed class StoryData : ITLCoding
{
    private Dictionary<StoryBuildingType, StoryBuilding> _storyBuildings = [];

    public StoryBuildingType BuildingType { get; set; }

    public int BuildingID { get; set; } = 1;

    public int RoomID { get; set; } = 1;

    public IReadOnlyDictionary<StoryBuildingType, StoryBuilding> StoryBuildings => _storyBuildings;

    private IEnumerable<BuildingData> AllBuildings => _storyBuildings.Values.SelectMany(story => story.Buildings);

    public StoryBuilding GetStoryBuilding(StoryBuildingType type) =>
        _storyBuildings.TryGetValue(type, out var story) ? story : _storyBuildings[type] = new StoryBuilding(type);

    public RoomData GetRoom(StoryBuildingType type, int buildingID, int roomID) =>
        GetStoryBuilding(type).GetBuildingData(buildingID).GetRoomData(roomID);

    public RoomData GetCurrentRoom() => GetRoom(BuildingType, BuildingID, RoomID);

    public RoomData GetDefaultRoom() => GetRoom(StoryBuildingType.Main, 1, 1);

    /// <summary>The room before this one in its story; null for the very first.</summary>
    public RoomData? GetPrevRoom(RoomData room)
    {
        var story = GetStoryBuilding(room.BuildingType);
        var buildingID = room.ID == 1 ? room.BuildingID - 1 : room.BuildingID;
        if (!story.IsExistBuildingData(buildingID))
            return null;

        var building = story.GetBuildingData(buildingID);
        return building.GetRoomData(room.ID == 1 ? building.MaxRoomID : room.ID - 1);
    }

    /// <summary>The last room on record in the last unlocked building; null when that building has none yet.</summary>
    public RoomData? GetNewestMainRoom()
    {
        var story = GetStoryBuilding(StoryBuildingType.Main);
        BuildingData? building = null;
        for (var id = 1; story.IsExistBuildingData(id) && story.GetBuildingData(id) is { IsUnlock: true } next; id++)
            building = next;

        RoomData? newest = null;
        for (var id = 1; building?.ContainRoomData(id) is { } room; id++)
            newest = room;
        return newest;
    }

    public void SaveRoomData(RoomData? room)
    {
        if (room is not null)
            SaveRoomData(room.BuildingType, room.BuildingID, room.ID);
    }

    public void SaveRoomData(StoryBuildingType type, int buildingID, int roomID) =>
        GetStoryBuilding(type).GetBuildingData(buildingID).SaveRoomDataWithFile(roomID);

    /// <summary>Reads the room files of every building, as far as the player has come.</summary>
    public void CheckSaveData()
    {
        foreach (var building in AllBuildings)
            building.CheckSaveData();
    }

    /// <summary>Writes again the room files whose last write failed.</summary>
    public void RetryFailedSaves()
    {
        foreach (var building in AllBuildings)
            building.WriteUnsavedFiles();
    }

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey((int)BuildingType, "1");
        coder.EncodeIntForKey(BuildingID, "2");
        coder.EncodeIntForKey(RoomID, "3");
        coder.EncodeDictionaryForKey(_storyBuildings, "4");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        // The room that home shows is one that the tables have.
        var tables = DataConfig.Instance;
        BuildingType = (StoryBuildingType)decoder.DecodeIdForKey("1", (int)BuildingType, type => tables.GetStoryBuildingCfg((StoryBuildingType)type) is not null);
        BuildingID = decoder.DecodeIdForKey("2", BuildingID, id => tables.GetBuildingCfg(BuildingType, id) is not null);
        RoomID = decoder.DecodeIdForKey("3", RoomID, id => tables.GetRoomCfg(BuildingType, BuildingID, id) is not null);
        _storyBuildings = decoder.DecodeDictionaryForKey("4", _storyBuildings);
    }
}
