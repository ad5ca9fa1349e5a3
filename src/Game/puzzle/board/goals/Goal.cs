namespace Game.Puzzle;

/// <summary>The goals of the level in play. Counting for something that is no goal does nothing.</summary>
public sealed class Goal
{
    private readonly OrderedDictionary<GoalID, GoalItem> _goalItems = [];

    public Goal(GoalCfg cfg)
    {
        foreach (var item in cfg.Items)
            _goalItems[item.ID] = new GoalItem(item.ID, item.Num);
    }

    /// <summary>The goals in the order of the level file.</summary>
    public IReadOnlyDictionary<GoalID, GoalItem> GoalItems => _goalItems;

    public IEnumerable<GoalItem> InDisplayOrder => _goalItems.Values.OrderBy(item => item.ID.Order);

    public bool IsCoinLevel => HasGoal(GoalID.Coin);

    public bool IsAllCompleted => All(static item => item.IsCompleted);

    public bool IsAllDisplayCompleted => All(static item => item.IsDisplayCompleted);

    public static GoalID GetGoalID(Element element) =>
        element.Type == ElementType.Normal ? GoalIDs.Of(element.Color) : GoalIDs.Of(element.Type);

    public static GoalID GetGoalID(LockType lockType) => lockType == LockType.CobWeb ? GoalID.CobWeb : GoalID.None;

    public static GoalID GetGoalID(Cover cover) => cover.Type switch
    {
        CoverType.Bubble => GoalID.Bubble,
        CoverType.Honey => GoalID.Honey,
        _ => GoalID.None,
    };

    public GoalItem? Find(GoalID id) => _goalItems.GetValueOrDefault(id);

    /// <summary>Whether the level has this goal at all, met or not.</summary>
    public bool HasGoal(GoalID id) => _goalItems.ContainsKey(id);

    /// <summary>Whether the level still wants this.</summary>
    public bool IsGoal(GoalID id) => Find(id) is { IsCompleted: false };

    public bool IsGoalCompleted(GoalID id) => Find(id) is { IsCompleted: true };

    public int GoalBubbleCount() => Find(GoalID.Bubble)?.Num ?? 0;

    /// <summary>Counts collected items on the real count.</summary>
    public void CheckGoalItems(GoalID id, int count = 1) => Find(id)?.CollectNum(count);

    /// <summary>Counts landed flights on the displayed count.</summary>
    public void CheckGoalDisItems(GoalID id, int count = 1) => Find(id)?.CollectDisplayNum(count);

    /// <summary>Raises both counts, for an obstacle that has made more to collect.</summary>
    public void AddGoalNum(GoalID id, int count = 1) => Find(id)?.AddNum(count);

    // Asked every idle frame, where LINQ would allocate.
    private bool All(Func<GoalItem, bool> test)
    {
        foreach (var (_, item) in _goalItems)
        {
            if (!test(item))
                return false;
        }

        return true;
    }
}
