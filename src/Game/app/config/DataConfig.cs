using Game.Puzzle;

namespace Game;

/// <summary>Owns the configuration tables. The small ones load with it; levels and buildings load when first asked for.</summary>
public sealed class DataConfig
{
    public const int TotalLevelNum = 1860;

    private readonly Dictionary<string, LevelCfg> _levels = [];

    public static DataConfig Instance => Services.Get<DataConfig>();

    public BoosterCfgs BoosterCfgs { get; } = new();

    public PlayOnCfgs PlayOnCfgs { get; } = new();

    // TODO(guide): GuideCfgs

    public ULRewardCfgs ULRewardCfgs { get; } = new();

    public TCRewardCfgs TCRewardCfgs { get; } = new();

    public DPRewardCfgs DPRewardCfgs { get; } = new();

    public EndlessTreasureCfgs EndlessCfgs { get; } = new();

    public BuyAllCfgs BuyAllCfgs { get; } = new();

    // TODO(match3d): MatchCfgs, MRewardCfgs; GetMLevelCfg, GetMRewardCfg

    public int GetTotalLevelNum() => TotalLevelNum;

    /// <summary>A main level; null when there is none of that number.</summary>
    public LevelCfg? GetLevelCfg(int levelID) =>
        levelID is >= 1 and <= TotalLevelNum ? LoadOnce(LevelFiles.Main(levelID), levelID, LevelType.Main) : null;

    /// <summary>A main level replayed as an unlimited one. It depends on the round, so it is read afresh every time.</summary>
    public LevelCfg GetULLevelCfg(int levelID, int round) => LevelCfg.Load(LevelFiles.Main(levelID), levelID, LevelType.UnlimitedLevels, round);

    public LevelCfg GetNCLevelCfg(int levelID, int round) => LoadOnce(LevelFiles.Nightmare(levelID, round), levelID, LevelType.NightmareChallenge);

    // TODO(decoration): GetStoryBuildingCfg, and the look-ups of building, room, slot, plot and skin

    private LevelCfg LoadOnce(string address, int levelID, LevelType type) =>
        _levels.TryGetValue(address, out var level) ? level : _levels[address] = LevelCfg.Load(address, levelID, type);
}
