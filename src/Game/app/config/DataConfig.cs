namespace Game;

/// <summary>Owns the configuration tables. The small ones load with it; levels and buildings load when first asked for.</summary>
public sealed class DataConfig
{
    public const int TotalLevelNum = 1860;

    public static DataConfig Instance => Services.Get<DataConfig>();

    public BoosterCfgs BoosterCfgs { get; } = new();

    public PlayOnCfgs PlayOnCfgs { get; } = new();

    // TODO(guide): GuideCfgs

    // TODO(events): ULRewardCfgs, TCRewardCfgs, DPRewardCfgs, EndlessCfgs, BuyAllCfgs; GetDPRewardCfg, GetBuyAllItemCfgs

    // TODO(match3d): MatchCfgs, MRewardCfgs; GetMLevelCfg, GetMRewardCfg

    public int GetTotalLevelNum() => TotalLevelNum;

    // TODO(levels): GetLevelCfg, GetULLevelCfg, GetNCLevelCfg

    // TODO(decoration): GetStoryBuildingCfg, and the look-ups of building, room, slot, plot and skin
}
