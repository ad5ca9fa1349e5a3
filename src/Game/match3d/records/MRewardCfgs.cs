namespace Game;

/// <summary>The boxes along the Match3D levels. Past the table, its last box comes again and again.</summary>
public sealed class MRewardCfgs : CfgBase
{
    public const string Address = "Configs/Match3DRewardCfg.json";

    /// <summary>The levels between two boxes past the table.</summary>
    public const int RepeatEvery = 20;

    private readonly SortedList<int, MRewardItemCfg> _rows = [];

    public MRewardCfgs()
    {
        foreach (var (id, row) in LoadRows(Address))
        {
            if (id >= 0 && TryToGetRewards(row, "Reward") is [_, ..] rewards)
                _rows.TryAdd(id, new MRewardItemCfg(id, row.TryToGetIntValue("BoxID", 1), row.TryToGetIntValue("Num", 1), rewards));
        }
    }

    /// <summary>By rising level.</summary>
    public IEnumerable<MRewardItemCfg> Rows => _rows.Values;

    public MRewardItemCfg? GetMRewardItemCfg(int levelID) => _rows.GetValueOrDefault(levelID);

    public MRewardItemCfg? GetMaxRewardItemCfg() => Rows.LastOrDefault();

    public int GetMaxLevel() => GetMaxRewardItemCfg()?.ID ?? 0;

    /// <summary>The box that winning the level earns, if any.</summary>
    public MRewardItemCfg? BoxAt(int levelID) =>
        levelID - GetMaxLevel() is >= 0 and var beyond && beyond % RepeatEvery == 0 ? GetMaxRewardItemCfg() : GetMRewardItemCfg(levelID);

    /// <summary>The box that the player works towards when that level is next.</summary>
    public MRewardItemCfg? GeNextMRewardItemCfg(int levelID) => Rows.FirstOrDefault(box => box.ID >= levelID) ?? GetMaxRewardItemCfg();

    public int GetCurrentLevelMaxProgress(int levelID) => GeNextMRewardItemCfg(levelID)?.PassNum ?? 0;

    /// <summary>The levels won since the last box, when that level is next.</summary>
    public int GetCurrentProgressValue(int levelID)
    {
        var won = levelID - 1 - (Rows.LastOrDefault(box => box.ID < levelID)?.ID ?? 0);
        return levelID > GetMaxLevel() ? won % RepeatEvery : won;
    }
}
