namespace Game.Puzzle;

/// <summary>
/// One goal in play. The real count drops the moment something is collected, the displayed one when its flight lands.
/// The coin goal counts up instead.
/// </summary>
public sealed class GoalItem(GoalID id, int num)
{
    public GoalID ID { get; } = id;

    public int Num { get; private set; } = num;

    public int DisPlayCount { get; private set; } = num;

    public bool IsCompleted => Num < 1;

    public bool IsDisplayCompleted => Num < 1 && DisPlayCount < 1;

    /// <summary>Whether every flight has arrived.</summary>
    public bool IsDisplayDone => Num == DisPlayCount;

    public bool IsNormalGoal => ID.IsColor;

    public void CollectNum(int count) => Num = Collect(Num, count);

    public void CollectDisplayNum(int count) => DisPlayCount = Collect(DisPlayCount, count);

    public void AddNum(int count)
    {
        Num += count;
        DisPlayCount += count;
    }

    /// <summary>Whether hitting <paramref name="element"/> works towards this goal; containers count for what they hold.</summary>
    public bool IsGoalID(Element element) => ID == element.Type switch
    {
        ElementType.CakeBox => GoalID.Cake,
        ElementType.ShoesEmpty => GoalID.Shoes,
        ElementType.Coconut => GoalID.CoconutMilk,
        _ => Goal.GetGoalID(element),
    };

    private int Collect(int current, int count) => ID == GoalID.Coin ? current + count : Math.Max(current - count, 0);
}
