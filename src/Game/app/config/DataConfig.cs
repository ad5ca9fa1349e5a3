using Game.Puzzle;
using Match3D;

namespace Game;

/// <summary>Owns the configuration tables. The small ones load with it; levels and buildings load when first asked for.</summary>
public sealed class DataConfig
{
    public const int TotalLevelNum = 1860;

    private readonly Dictionary<string, LevelCfg> _levels = [];
    private readonly Dictionary<StoryBuildingType, StoryBuildingCfg?> _stories = [];

    public static DataConfig Instance => Services.Get<DataConfig>();

    public BoosterCfgs BoosterCfgs { get; } = new();

    public PlayOnCfgs PlayOnCfgs { get; } = new();

    public GuideCfgs GuideCfgs { get; } = new();

    public ULRewardCfgs ULRewardCfgs { get; } = new();

    public TCRewardCfgs TCRewardCfgs { get; } = new();

    public DPRewardCfgs DPRewardCfgs { get; } = new();

    public EndlessTreasureCfgs EndlessCfgs { get; } = new();

    public BuyAllCfgs BuyAllCfgs { get; } = new();

    public MatchCfgs MatchCfgs { get; } = new();

    public MRewardCfgs MRewardCfgs { get; } = new();

    public int GetTotalLevelNum() => TotalLevelNum;

    /// <summary>A main level; null when there is none of that number.</summary>
    public LevelCfg? GetLevelCfg(int levelID) =>
        levelID is >= 1 and <= TotalLevelNum ? LoadOnce(LevelFiles.Main(levelID), levelID, LevelType.Main) : null;

    /// <summary>A main level replayed as an unlimited one. It depends on the round, so it is read afresh every time.</summary>
    public LevelCfg GetULLevelCfg(int levelID, int round) => LevelCfg.Load(LevelFiles.Main(levelID), levelID, LevelType.UnlimitedLevels, round);

    public LevelCfg GetNCLevelCfg(int levelID, int round) => LoadOnce(LevelFiles.Nightmare(levelID, round), levelID, LevelType.NightmareChallenge);

    /// <summary>A Match3D level from the table, read afresh; null for one that is to be generated.</summary>
    public MLevelCfg? GetMLevelCfg(int levelID) => MatchCfgs.GetLevelDictionary(levelID) is { } row ? new MLevelCfg(levelID, row) : null;

    public MRewardItemCfg? GetMRewardCfg(int levelID) => MRewardCfgs.BoxAt(levelID);

    public StoryBuildingCfg? GetStoryBuildingCfg(StoryBuildingType type) =>
        _stories.GetValueOrDefault(type) ?? (_stories[type] = StoryBuildingCfg.Load(type));

    public BuildingCfg? GetBuildingCfg(StoryBuildingType type, int buildingID) => GetStoryBuildingCfg(type)?.GetBuildingCfg(buildingID);

    public RoomCfg? GetRoomCfg(StoryBuildingType type, int buildingID, int roomID) => GetBuildingCfg(type, buildingID)?.GetRoomCfg(roomID);

    public SlotCfg? GetSlotCfg(StoryBuildingType type, int buildingID, int roomID, int slotID) =>
        GetRoomCfg(type, buildingID, roomID)?.GetSlotCfg(slotID);

    public PlotCfg? GetPlotCfg(StoryBuildingType type, int buildingID, int roomID, int plotID) =>
        GetRoomCfg(type, buildingID, roomID)?.GetPlotCfg(plotID);

    public SkinItemCfg? GetSkinItemCfg(StoryBuildingType type, int buildingID, int roomID, int slotID, int skinID) =>
        GetSlotCfg(type, buildingID, roomID, slotID)?.GetSkinItemCfg(skinID);

    private LevelCfg LoadOnce(string address, int levelID, LevelType type) =>
        _levels.TryGetValue(address, out var level) ? level : _levels[address] = LevelCfg.Load(address, levelID, type);
}
