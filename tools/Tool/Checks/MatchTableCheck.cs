/*
 * Tests the Match3D tables in three layers: the catalogue of toys, each level built from it, and
 * the reward boxes. FindProblems hands each layer to its own rule method and lets Broken word the
 * failures, with the level's ID in the prefix for level rules. Level rules compare the parsed
 * level with its raw row, because a toy or goal that parsing skips would otherwise go unnoticed.
 * Counts in the level tables are triples, while the limit on toys and the goals' Num are single
 * toys.
 */
using Game;
using Match3D;
using static Tool.Checks.TableRules;

namespace Tool.Checks;

/// <summary>The Match3D catalogue serves every draw of the generator, and its levels and boxes fit the mode's screens and guides.</summary>
public sealed class MatchTableCheck : IContentCheck
{
    // What the pile and the HUD are built for.
    private const int MaxToys = 219;
    /// <summary>
    /// A level may name this many different kinds, whatever their counts.
    /// </summary>
    private const int MaxKinds = 14;
    private const int MaxGoals = 6;

    // Two fireworks take three triples each.
    private const int FireworkTriples = 6;

    public IEnumerable<string> FindProblems()
    {
        var tables = DataConfig.Instance;
        return
        [
            .. Broken(MatchCfgs.ElementAddress, CatalogueRules(tables.MatchCfgs)),
            .. Broken(MatchCfgs.LevelAddress, [(tables.MatchCfgs.ContainLevelCfg(1), "level 1 must be a row")]),
            .. tables.MatchCfgs.LevelIDs.SelectMany(id => Broken($"{MatchCfgs.LevelAddress}: level {id}", LevelRules(tables, id))),
            .. Broken(MRewardCfgs.Address, BoxRules([.. tables.MRewardCfgs.Rows])),
        ];
    }

    private static IEnumerable<(bool, string)> CatalogueRules(MatchCfgs table)
    {
        // These groups serve two rules: one of them must have eight kinds, and those with seven or
        // more must meet the cup and plane rule.
        var singleColors = table.ByColor.Where(color => MatchCfgs.IsSingleColor(color.Key)).ToList();
        // Types with fewer than five kinds are left out, and the rest are reduced to their sets of
        // colours.
        var colorSets = table.ByType.Where(type => type.Count() >= 5).Select(type => type.Select(kind => kind.ColorType).ToHashSet()).ToList();

        yield return (table.ByTheme.Count(theme => theme.Count() >= 6) >= 3, "three themes need six kinds");
        yield return (table.ByTheme.Any(theme => theme.Count() >= 7), "one theme needs seven kinds");
        yield return (table.ByColor.Count(color => color.Count() >= 6) >= 3, "three colours need six kinds");
        yield return (singleColors.Any(color => color.Count() >= 8), "one colour besides red, purple and brown needs eight kinds");
        // Each set equals itself, so a count of 2 means that another type has exactly the same
        // colours.
        yield return (colorSets.Any(set => colorSets.Count(set.SetEquals) >= 2), "two types need the same five or more colours");
        foreach (var (size, least) in new[] { (MSize.Small, 3), (MSize.Middle, 4), (MSize.Big, 4) })
            yield return (table.BySize[size].Count() >= least, $"{least} kinds must be {size}");

        foreach (var color in singleColors.Where(color => color.Count() >= 7))
            yield return (color.Count(kind => kind.Type is MElementType.Cup or MElementType.Plane) == 2, $"{color.Key} needs a cup and a plane");

        foreach (var kind in table.GetAllElement())
        {
            var isKnown = IsMember(kind.Type) && IsMember(kind.ColorType) && IsMember(kind.Size) && kind.Themes.All(IsMember);
            yield return (isKnown, $"{kind.Key} needs a known type, colour, size and theme");
            // A kind with a single picture must be the only one of its type, or two colours could
            // not be told apart.
            yield return (!kind.HasOneArt || table.ByType[kind.Type].Count() == 1, $"{kind.Key} looks like the other colours of {kind.Type}");
        }
    }

    private static IEnumerable<(bool, string)> LevelRules(DataConfig tables, int id)
    {
        var level = tables.GetMLevelCfg(id)!;
        var row = tables.MatchCfgs.GetLevelDictionary(id)!;
        var triples = level.ElementCfgs.ToDictionary(kind => kind.Key.Key, kind => kind.Value);
        var goals = level.GoalCfg.Items;
        // Triples of kinds that no goal asks for: with counts 3, 4 and 2 and a goal on the first,
        // 4 + 2 = 6 are spare, just enough for the fireworks.
        var spareTriples = triples.ExceptBy(goals.Select(goal => goal.ID), kind => kind.Key).Sum(kind => kind.Value);

        // The parsed toys are written back as text and must match the cell exactly, so a toy lost
        // in parsing shows as a difference. The goals are tested in the same way.
        yield return (level.ElementText == row.TryToGetStringValue("Elements"), "each toy must be a kind of the catalogue, named once");
        yield return (level.GoalCfg.CreateCfgString() == row.TryToGetStringValue("Goals"), "each goal must be type:colour:triples");
        yield return (level.GameTime > 0 && triples.Values.All(count => count > 0), "the time and every count must be above 0");
        yield return (triples.Values.Sum() * MatchConstant.TripleSize <= MaxToys, $"the box holds {MaxToys} toys at most");
        yield return (triples.Count is >= 3 and <= MaxKinds, $"it needs 3 to {MaxKinds} kinds");
        yield return (goals.Count is >= 1 and <= MaxGoals && goals.DistinctBy(goal => goal.ID).Count() == goals.Count,
            $"it needs 1 to {MaxGoals} different goals");
        // A goal whose toy is not in the level finds a count of 0, so it fails for any Num above
        // 0.
        foreach (var goal in goals)
            yield return (triples.GetValueOrDefault(goal.ID) * MatchConstant.TripleSize == goal.Num, $"goal {goal.ID} must ask for all its toys");

        // Levels before the firework unlocks may have fewer spare triples.
        if (id >= tables.BoosterCfgs.GetPropCfg(BoosterID.Firework).UnlockLevel)
            yield return (spareTriples >= FireworkTriples, $"fireworks need {FireworkTriples} triples that are no goal");
        if (id == 1)
        {
            var vans = level.ElementCfgs.Keys.Count(kind => kind.Type == MElementType.Van);
            // Three goals and three triples in all, with every count above 0 and goals taking all
            // their toys, leave one triple for each goal.
            yield return (vans == 1 && goals.Count == 3 && triples.Values.Sum() == 3, "its guide needs three goals of one triple, one of vans");
        }
    }

    private static IEnumerable<(bool, string)> BoxRules(MRewardItemCfg[] boxes)
    {
        // A file that cannot be read gives null, which equals no length, so the rule fails then
        // too.
        yield return (boxes.Length == CfgBase.LoadJson(MRewardCfgs.Address)?.Count, "every row needs a level and a reward");
        yield return (boxes is [.., { PassNum: MRewardCfgs.RepeatEvery }], $"the last row repeats, so its Num must be {MRewardCfgs.RepeatEvery}");
        // IDs 5, 15, 30 need Nums 5, 10, 15. The 0 in front serves as the row before the first.
        foreach (var (box, previous) in boxes.Zip(boxes.Select(box => box.ID).Prepend(0)))
            yield return (box.PassNum == box.ID - previous, $"the Num of row {box.ID} must be the gap from the row before");
    }
}
