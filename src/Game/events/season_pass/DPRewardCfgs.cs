namespace Game;

/// <summary>The levels of the season pass, numbered from 0, and the medal arithmetic over them.</summary>
public sealed class DPRewardCfgs : CfgBase
{
    private const int DefaultCost = 10;
    private const string PlainBox = "DreamPass-BoxFree";

    public StepTable<DPRewardItemCfg> Levels { get; } = new("Configs/DreamPassRewardCfg.json", firstID: 0, Read);

    public DPRewardItemCfg? GetDPRewardItemCfg(int levelID) => Levels[levelID];

    public int GetMaxLevel() => Levels.Count - 1;

    public int GetCost(int levelID) => Levels[levelID]?.Cost ?? 0;

    /// <summary>The medals between a level and the next; 0 outside the table and at its end.</summary>
    public int GetMaxProgress(int level) => level < 0 || level >= GetMaxLevel() ? 0 : GetCost(level + 1) - GetCost(level);

    /// <summary>The highest level that so many medals reach.</summary>
    public int GetLevel(int medals)
    {
        var level = 0;
        while (level < GetMaxLevel() && medals >= GetCost(level + 1))
            level++;
        return level;
    }

    /// <summary>The sprite of a box. Paid boxes grow grander along the track; a paid card that is no box has none.</summary>
    public string GetBoxName(int id, bool isNormal)
    {
        if (isNormal)
            return PlainBox;
        if (Levels[id]?.IsBoxReward(isNormal) != true)
            return "";

        var earlierBoxes = Levels.Rows.Count(row => row.ID < id && row.IsBoxReward(isNormal));
        return earlierBoxes == 0 ? PlainBox : $"DreamPass-Box{earlierBoxes}";
    }

    /// <summary>What the whole paid track holds, in the four sums that the purchase pop-up lists.</summary>
    public RewardTotals GetBuyRewardItemData()
    {
        var totals = new RewardTotals();
        foreach (var reward in Levels.Rows.SelectMany(row => row.AdvancedRewards))
        {
            if (reward.IsUnLimitedItem())
                totals.Merge(DreamPassConstant.UnlimitedBoostersKey, reward);
            else if (reward.IsUnLimitedLife())
                totals.Merge(DreamPassConstant.UnlimitedLivesKey, reward);
            else if (reward.IsGameInItem())
                totals.Merge(DreamPassConstant.InLevelBoostersKey, reward);
            else if (reward.IsGameOutItem())
                totals.Merge(DreamPassConstant.PreLevelBoostersKey, reward);
        }

        return totals;
    }

    private static DPRewardItemCfg? Read(int id, TLDictionary row)
    {
        var normal = TryToGetRewards(row, "NormalReward");
        var advanced = TryToGetRewards(row, "AdvancedReward");
        return normal.Count + advanced.Count > 0 ? new(id, row.TryToGetIntValue("Cost", DefaultCost), normal, advanced) : null;
    }
}
