namespace Match3D;

/// <summary>One goal in play: the toys still to collect, and the number that the HUD still shows.</summary>
public sealed class MGoalItem(MGoalItemCfg cfg) : MGoalItemCfg(cfg.ID, cfg.Num)
{
    public MGoalItemCfg GoalItemCfg => cfg;

    public int DisPlayCount { get; private set; } = cfg.Num;

    public bool IsCompleted => Num < 1;

    public bool IsDisplayCompleted => IsCompleted && DisPlayCount < 1;

    /// <summary>The HUD has caught up.</summary>
    public bool IsDisplayDone => Num == DisPlayCount;

    public void CollectNum(int count) => Num = Math.Max(0, Num - count);

    public void CollectDisplayNum(int count) => DisPlayCount = Math.Max(0, DisPlayCount - count);

    public void AddNum(int count)
    {
        Num += count;
        DisPlayCount += count;
    }
}
