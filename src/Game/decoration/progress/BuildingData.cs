namespace Game;

/// <summary>One building's progress. Its rooms lie in files of three, each read once, when one of its rooms is first asked for.</summary>
public sealed class BuildingData() : ITLCoding
{
    private const int RoomsPerFile = 3;

    private readonly OrderedDictionary<int, RoomData> _rooms = [];
    private readonly HashSet<int> _readFiles = [];
    private readonly HashSet<int> _unsavedFiles = [];

    public BuildingData(StoryBuildingType type, int buildingID)
        : this() => (BuildingType, ID, IsUnlock) = (type, buildingID, buildingID == 1);

    public int ID { get; private set; } = 1;

    public StoryBuildingType BuildingType { get; internal set; }

    public bool IsUnlock { get; set; }

    public BuildingCfg? BuildingCfg => field ??= DataConfig.Instance.GetBuildingCfg(BuildingType, ID);

    /// <summary>The last room that is released.</summary>
    public int MaxRoomID => MaxRoomIDOf(BuildingType, ID, BuildingCfg?.RoomCount ?? 0);

    /// <summary>The id of the story's last released building.</summary>
    public static int GetMaxNum(StoryBuildingType type) => type == StoryBuildingType.Main ? 6 : 0;

    public static int RoomsOfLastBuilding(StoryBuildingType type) => type == StoryBuildingType.Main ? 2 : 0;

    /// <summary>The last released room of a building that has <paramref name="roomCount"/> rooms in the table.</summary>
    public static int MaxRoomIDOf(StoryBuildingType type, int buildingID, int roomCount) =>
        buildingID == GetMaxNum(type) ? RoomsOfLastBuilding(type) : roomCount;

    public static int GetRoomFileIndex(int roomID) => (roomID + RoomsPerFile - 1) / RoomsPerFile;

    public string GetRoomFileKey(int fileIndex) => $"{(int)BuildingType}_{ID}_{fileIndex}";

    /// <summary>The room's record, made if need be. For a room that the table does not have, the last one on record stands in.</summary>
    public RoomData GetRoomData(int roomID)
    {
        if (ContainRoomData(roomID) is { } room)
            return room;
        if (BuildingCfg?.GetRoomCfg(roomID) is not null)
            return _rooms[roomID] = new RoomData(BuildingType, ID, roomID);

        Log.Error($"lost room config: {BuildingType}_{ID}_{roomID}");
        return _rooms.Values.LastOrDefault() ?? new RoomData(BuildingType, ID, roomID);
    }

    /// <summary>The room's record if it has one; never a new one.</summary>
    public RoomData? ContainRoomData(int roomID) => LoadRoomDataWithFile(roomID) ? _rooms[roomID] : null;

    public bool IsExistRoomData(int roomID) => roomID >= 1 && LoadRoomDataWithFile(roomID);

    /// <summary>Reads the room's file unless that was done before, and answers whether the room is on record.</summary>
    public bool LoadRoomDataWithFile(int roomID)
    {
        var fileIndex = GetRoomFileIndex(roomID);
        if (!_rooms.ContainsKey(roomID) && _readFiles.Add(fileIndex))
        {
            // A file holds the rooms of its own range only, under their ids.
            var belongs = (int id, RoomData room) => room.ID == id && GetRoomFileIndex(id) == fileIndex;
            foreach (var (id, room) in RoomFile(fileIndex).LoadDictionary(belongs, Placed) ?? [])
                _rooms.TryAdd(id, room);
        }

        return _rooms.ContainsKey(roomID);
    }

    /// <summary>Writes the room's file. A failed write is logged, and tried again with the next save of a room or the player.</summary>
    public void SaveRoomDataWithFile(int roomID)
    {
        if (_rooms.ContainsKey(roomID))
            _unsavedFiles.Add(GetRoomFileIndex(roomID));
        WriteUnsavedFiles();
    }

    /// <summary>Reads the files for as long as they hold the next room.</summary>
    public void CheckSaveData()
    {
        var roomID = 1;
        while (roomID <= BuildingCfg?.RoomCount && LoadRoomDataWithFile(roomID))
            roomID++;
    }

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey(ID, "1");
        coder.EncodeBoolForKey(IsUnlock, "2");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        ID = decoder.DecodeIntForKey("1", ID);
        IsUnlock = decoder.DecodeKeptBoolForKey("2");
    }

    internal void WriteUnsavedFiles() => _unsavedFiles.RemoveWhere(Write);

    private bool Write(int fileIndex)
    {
        var rooms = _rooms.Where(room => GetRoomFileIndex(room.Key) == fileIndex).OrderBy(room => room.Key);
        return RoomFile(fileIndex).SaveDictionary(rooms.ToDictionary());
    }

    /// <summary>Tells a room read from a file where it belongs, which it must know before its ids can be held to its table.</summary>
    private bool Placed(RoomData room)
    {
        room.OnCoderFinish(BuildingType, ID);
        return room.HoldToTable();
    }

    private SaveFile RoomFile(int fileIndex) => FileConfigNew.GetRoomDataFile(GetRoomFileKey(fileIndex));
}
