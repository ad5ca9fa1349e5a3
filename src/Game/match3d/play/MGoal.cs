namespace Match3D;

/// <summary>The goals of a level in play, by the key of their kind. Collecting a kind that is no goal does nothing.</summary>
public sealed class MGoal
{
    private readonly OrderedDictionary<int, MGoalItem> _items = [];

    public MGoal(MGoalCfg cfg)
    {
        foreach (var item in cfg.Items)
            _items[item.ID] = new MGoalItem(item);
    }

    public IReadOnlyDictionary<int, MGoalItem> GoalItems => _items;

    /// <summary>The kind is a goal that is still open.</summary>
    public bool IsGoal(int goalID) => Find(goalID) is { IsCompleted: false };

    public bool IsGoalCompleted(int goalID) => Find(goalID) is { IsCompleted: true };

    public void CheckGoalItems(int goalID, int count) => Find(goalID)?.CollectNum(count);

    public void CheckGoalDisItems(int goalID, int count) => Find(goalID)?.CollectDisplayNum(count);

    /// <summary>Toys went back from the bar into the box.</summary>
    public void AddGoalNum(int goalID, int count) => Find(goalID)?.AddNum(count);

    public bool IsAllCompleted() => All(static item => item.IsCompleted);

    public bool IsAllDisplayCompleted() => All(static item => item.IsDisplayCompleted);

    private MGoalItem? Find(int goalID) => _items.GetValueOrDefault(goalID);

    // Asked every frame, so without LINQ's enumerator.
    private bool All(Predicate<MGoalItem> holds)
    {
        foreach (var (_, item) in _items)
        {
            if (!holds(item))
                return false;
        }

        return true;
    }
}
