/*
 * Compares a level's goals with what the dealt level holds, and yields a sentence for each
 * mismatch. Check first tests each goal in the settings by itself. It then works the other way,
 * from the pieces, drops and floor stamps to the goals that they need.
 */
namespace Harness;

/// <summary>The goals can be shown, are counted, and the board holds enough for them.</summary>
internal static class GoalRules
{
    private const int MaxGoals = 4;

    public static IEnumerable<string> Check(DealtLevel level)
    {
        var goals = level.Cfg.GoalCfg.Items;
        if (goals.Count is < 1 or > MaxGoals || goals.Count > level.Goal.GoalItems.Count)
            yield return $"A level needs 1 to {MaxGoals} different goals.";

        foreach (var (id, count) in goals)
        {
            // The first test that fits ends the chain, so a goal gets at most one sentence here.
            // Colour goals skip the supply test, and a null supply passes it: 20 asked with 12
            // held is reported, 20 with null is not.
            if (id is GoalID.None or GoalID.CobWeb or GoalID.Rocket)
                yield return $"Nothing counts for the goal {id}.";
            else if (count < 1)
                yield return $"The goal {id} needs a number of at least 1.";
            else if (id.IsColor && !level.Cfg.ContainColor((ElementColor)id))
                yield return $"The goal {id} is not one of the level's colours.";
            else if (!id.IsColor && level.Supply(id) is { } supply && supply < count)
                yield return $"The goal {id} asks for {count}, but the level holds {supply}.";
        }

        foreach (var type in level.PiecesAndDrops.Select(piece => piece.Type).Distinct())
        {
            foreach (var missing in ElementFacts.GoalsNeeded(type).Where(id => !level.Goal.HasGoal(id)))
                yield return $"{type} needs the goal {missing}.";
        }

        if (level.Goal.HasGoal(GoalID.Coin) && level.Cfg.Difficulty != LevelDifficulty.Normal)
            yield return "A coin level pays only for the coins that it collects, so it must be Normal.";

        if (level.FloorStamps > 0 && !level.Goal.HasGoal(GoalID.Stamp))
            yield return "Stamp needs the goal Stamp.";
    }
}
