namespace Game.Puzzle;

/// <summary>A level's goals as its file lists them.</summary>
public sealed class GoalCfg(IReadOnlyList<GoalItemCfg> items)
{
    public IReadOnlyList<GoalItemCfg> Items { get; } = items;

    public IEnumerable<GoalItemCfg> InDisplayOrder => Items.OrderBy(item => item.ID.Order);

    public bool IsEmpty => Items.Count == 0;

    public bool IsCoinLevel => Items.Any(item => item.ID == GoalID.Coin);
}
