namespace Game.Puzzle;

/// <summary>
/// What an entry tile drops: first its queue, then special pieces by chance, otherwise a colour drawn by weight.
/// Tiles name a rule by its position in the level's list.
/// </summary>
public sealed class EnterRuleCfg
{
    public EnterRuleCfg(TLDictionary rule)
    {
        IsShowSpecialMark = rule.TryToGetBoolValue("2");
        NormalElementProbs = [.. List("3").Select(weight => TLString.IntValue(weight, 0))];
        EnterSpecialElementCfgs = [.. List("4").Select(text => new EnterSpecialElementCfg(text))];
        InitElementCfgs = new(List("5").Select(text => new ElementCfg(text, default)).Where(cfg => cfg.Type != ElementType.None));

        string[] List(string key) => rule.TryToGetStringValue(key) is { Length: > 0 } text ? text.Split(',') : [];
    }

    /// <summary>A copy with a queue and budgets of its own.</summary>
    public EnterRuleCfg(EnterRuleCfg source)
    {
        IsShowSpecialMark = source.IsShowSpecialMark;
        NormalElementProbs = source.NormalElementProbs;
        EnterSpecialElementCfgs = [.. source.EnterSpecialElementCfgs.Select(special => special.Copy())];
        InitElementCfgs = new(source.InitElementCfgs);
    }

    /// <summary>Whether its tiles wear a mark that shows the special pieces.</summary>
    public bool IsShowSpecialMark { get; }

    /// <summary>The weight of each colour, from red to orange.</summary>
    public IReadOnlyList<int> NormalElementProbs { get; }

    /// <summary>Tried in order, each with a draw of its own.</summary>
    public IReadOnlyList<EnterSpecialElementCfg> EnterSpecialElementCfgs { get; }

    public Queue<ElementCfg> InitElementCfgs { get; }

    public bool IsNormalProbEmpty => NormalElementProbs.Count == 0;

    public bool IsSpecialElementsEmpty => EnterSpecialElementCfgs.Count == 0;
}
