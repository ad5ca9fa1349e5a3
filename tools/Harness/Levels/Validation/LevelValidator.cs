namespace Harness;

/// <summary>Holds a level file to the rules that the game puts on a level. It needs a world, to deal the board.</summary>
public static class LevelValidator
{
    /// <summary>What is wrong with the level, one sentence each.</summary>
    public static List<string> Validate(string json)
    {
        if (TLJsonObject.Parse(json) is not { IsObject: true } root)
            return ["The file is not a JSON object."];

        var cfg = new LevelCfg(0, root, LevelType.Main);
        if (cfg.TilePages is not [{ IsEmpty: false }])
            return ["A level needs exactly one page, with tiles on it."];

        var level = new DealtLevel(cfg);
        IEnumerable<string> problems =
        [
            .. LayoutRules.Check(level),
            .. GoalRules.Check(level),
            .. RefillRules.Check(level),
            .. PieceRules.Check(level),
            .. CoverRules.Check(level),
            .. ExitRules.Check(level),
        ];
        return [.. problems.Distinct()];
    }
}
