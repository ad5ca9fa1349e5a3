namespace Game;

/// <summary>Everything that can be decorated and told in one story.</summary>
public sealed class StoryBuildingCfg(TLDictionary file)
{
    public StoryBuildingType Type { get; } = (StoryBuildingType)file.TryToGetIntValue("BuildingType", 1);

    public IReadOnlyList<BuildingCfg> BuildingCfgs { get; } = [.. file.RowsOf("BuildingCfgs").Select(row => new BuildingCfg(row))];

    /// <summary>The rooms that are released.</summary>
    public int RoomCount => BuildingCfgs.Sum(building => building.ID.CompareTo(BuildingData.GetMaxNum(Type)) switch
    {
        < 0 => building.RoomCount,
        0 => Math.Min(building.RoomCount, BuildingData.RoomsOfLastBuilding(Type)),
        _ => 0,
    });

    public static string AddressOf(StoryBuildingType type) => $"Configs/Buildings/StoryBuildingCfg_{(int)type}.json";

    /// <summary>The story's table; null, logged, when it has none that can be read.</summary>
    public static StoryBuildingCfg? Load(StoryBuildingType type)
    {
        if (CfgBase.FindTable(AddressOf(type)) is { } file)
            return new StoryBuildingCfg(file);

        Log.Error($"GetStoryBuildingCfg {type} failed");
        return null;
    }

    public BuildingCfg? GetBuildingCfg(int buildingID) => BuildingCfgs.FirstOrDefault(building => building.ID == buildingID);
}
