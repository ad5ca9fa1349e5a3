/*
 * Keeps one story's building records by id and makes those that are missing. A new story fills
 * itself from its table, while a saved one takes its type and records from the decoder. Either
 * way, GetBuildingData later adds a building that the table has but the records lack.
 */
namespace Game;

/// <summary>The player's progress through the buildings of one story.</summary>
public sealed class StoryBuilding() : ITLCoding
{
    private OrderedDictionary<int, BuildingData> _buildings = [];

    public StoryBuilding(StoryBuildingType type)
        : this()
    {
        // Set before the table is read, as StoryBuildingCfg looks it up by this type and then
        // keeps what it found.
        BuildingType = type;
        foreach (var building in StoryBuildingCfg?.BuildingCfgs ?? [])
            _buildings[building.ID] = new BuildingData(type, building.ID);
    }

    public StoryBuildingType BuildingType { get; private set; }

    public int MaxBuildingID => BuildingData.GetMaxNum(BuildingType);

    public StoryBuildingCfg? StoryBuildingCfg => field ??= DataConfig.Instance.GetStoryBuildingCfg(BuildingType);

    public IEnumerable<BuildingData> Buildings => _buildings.Values;

    /// <summary>The building's record. One that the table does not have is logged, and gets a record that is not kept.</summary>
    public BuildingData GetBuildingData(int buildingID)
    {
        if (_buildings.TryGetValue(buildingID, out var building))
            return building;

        building = new BuildingData(BuildingType, buildingID);
        if (building.BuildingCfg is null)
            Log.Error($"lost Building config: {BuildingType}_{buildingID}");
        else
            _buildings[buildingID] = building;
        return building;
    }

    /// <summary>
    /// Compares with the count and not the keys, so ids must run from 1 without gaps: with 3
    /// records, 0 and 4 are refused.
    /// </summary>
    public bool IsExistBuildingData(int buildingID) => buildingID >= 1 && buildingID <= _buildings.Count;

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey((int)BuildingType, "1");
        coder.EncodeDictionaryForKey(_buildings, "2");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        BuildingType = (StoryBuildingType)decoder.DecodeIntForKey("1");
        _buildings = new(decoder.DecodeDictionaryForKey<int, BuildingData>("2", []));
        // Every record read takes the story's type.
        foreach (var building in Buildings)
            building.BuildingType = BuildingType;
    }
}
