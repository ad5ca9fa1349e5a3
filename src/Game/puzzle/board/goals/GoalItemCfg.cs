namespace Game.Puzzle;

/// <summary>One thing to collect, and how many of it.</summary>
public sealed record GoalItemCfg(GoalID ID, int Num)
{
    /// <summary>Reads texts of an id and a number, leaving out those that name no goal.</summary>
    public static List<GoalItemCfg> ReadAll(IEnumerable<string> texts, char separator) =>
    [
        .. from text in texts
           let parts = text.Split(separator)
           where parts.Length >= 2
           let id = (GoalID)TLString.IntValue(parts[0], 0)
           where Enum.IsDefined(id)
           select new GoalItemCfg(id, TLString.IntValue(parts[1], 0)),
    ];
}
