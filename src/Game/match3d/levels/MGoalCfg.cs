namespace Match3D;

/// <summary>The goals of a level, in the order in which they are shown.</summary>
public sealed class MGoalCfg
{
    public MGoalCfg(string? text = null) => ParseGoal(text);

    public List<MGoalItemCfg> Items { get; } = [];

    public bool IsEmpty => Items.Count == 0;

    /// <summary>Appends the goals of a <see cref="TripleText"/>.</summary>
    public void ParseGoal(string? text)
    {
        foreach (var (key, triples) in TripleText.Parse(text).Where(item => item.Key != 0))
            Items.Add(new MGoalItemCfg(key, triples * MatchConstant.TripleSize));
    }

    public string CreateCfgString() => TripleText.Write(Items.Select(goal => (goal.ID, goal.Num / MatchConstant.TripleSize)));
}
