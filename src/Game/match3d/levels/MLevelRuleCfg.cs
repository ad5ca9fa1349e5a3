/*
 * Builds a level in memory from random draws out of the toy catalogue. GetLevelCfg makes one
 * generator per level, picks the rule and runs the matching Build method, which sets the time,
 * draws lists of kinds and passes them to AddRising, AddInPairs or Add. Those write kinds, triples
 * and goals into the generator's one _level, which is handed out at the end. A build that returns
 * false may leave that level half filled, so its generator is dropped and a new one builds the
 * random mix.
 */
using static Match3D.MLevelRule;

namespace Match3D;

/// <summary>Generates the levels that the table does not have. A level's last digit picks its rule; the toys are drawn anew each time.</summary>
public sealed class MLevelRuleCfg
{
    private const int LastEasyLevel = 100;

    /// <summary>
    /// Indexed by the level's last digit, so both tables need ten entries. Level 17 takes MulColor
    /// from here, level 117 takes DoubleColor from HardRules.
    /// </summary>
    private static readonly MLevelRule[] EasyRules =
        [DoudleTheme, SingleTheme, DoubleColor, MLevelRule.Random, DoudleTheme, Size, DoubleColor, MulColor, SingleColor, ThreeColor];

    private static readonly MLevelRule[] HardRules =
        [ThreeTheme, SingleTheme, MLevelRule.Random, DoubleColor, DoudleTheme, Size, MulColor, DoubleColor, SingleColor, ThreeColor];

    private readonly MatchCfgs _catalogue = DataConfig.Instance.MatchCfgs;
    /// <summary>
    /// Handed to GetTheme by each DrawTheme call, as _colors is to GetColor by DrawColor, so the
    /// draws of one build share a list and a new generator starts with an empty one.
    /// </summary>
    private readonly List<MTheme> _themes = [];
    private readonly List<MColorType> _colors = [];
    private readonly MLevelCfg _level;

    private MLevelRuleCfg(int levelID) => _level = new MLevelCfg(levelID);

    private bool IsHard => _level.LevelID > LastEasyLevel;

    /// <summary>
    /// The remainder is taken before Math.Abs, so negative numbers work too: -13 gives -3 and then
    /// entry 3.
    /// </summary>
    public static MLevelRule RuleOf(int levelID) => (levelID > LastEasyLevel ? HardRules : EasyRules)[Math.Abs(levelID % 10)];

    /// <summary>A new level by its own rule, or by the one given. A rule that the catalogue cannot serve gives way to a random mix.</summary>
    public static MLevelCfg GetLevelCfg(int levelID, MLevelRule rule = None)
    {
        var generator = new MLevelRuleCfg(levelID);
        if (!generator.Build(rule == None ? RuleOf(levelID) : rule))
        {
            Log.Warning($"The catalogue has too few toys for the rule of Match3D level {levelID}.");
            // The failed build may have added its first group before the second draw came back
            // empty; the mix must not inherit those kinds and goals.
            generator = new MLevelRuleCfg(levelID);
            generator.BuildRandom();
        }

        return generator._level;
    }

    /// <summary>One triple of every kind, for looking at them.</summary>
    public static MLevelCfg CreateAllElememt(int levelID)
    {
        var level = new MLevelCfg(levelID) { GameTime = 120 };
        foreach (var (index, kind) in DataConfig.Instance.MatchCfgs.GetAllElement().Index())
            level.AddElementCfg(kind, 1, isAddGoal: index < 3);
        return level;
    }

    private bool Build(MLevelRule rule) => rule switch
    {
        SingleTheme => BuildSingleTheme(),
        DoudleTheme => BuildDoubleTheme(),
        ThreeTheme => BuildThreeTheme(),
        SingleColor => BuildSingleColor(),
        DoubleColor => BuildDoubleColor(),
        ThreeColor => BuildThreeColor(),
        MulColor => BuildMulColor(),
        Size => BuildSize(),
        _ => BuildRandom(),
    };

    private bool BuildSingleTheme()
    {
        _level.GameTime = By(easy: 110, hard: 100);
        // Seven kinds get 3, 3, 4, 4, 5, 5, 6 triples on an easy level, 30 in all, and 5, 5, 6, 6,
        // 7, 7, 8 on a hard one, 44 in all. The goals are taken from the front, so they are the
        // kinds with the fewest triples.
        return AddInPairs(DrawTheme(7), first: By(easy: 3, hard: 5), goals: By(easy: 3, hard: 4));
    }

    private bool BuildDoubleTheme()
    {
        _level.GameTime = By(easy: 120, hard: 150);
        var first = By(easy: 3, hard: 4);
        var goals = TLRandom.RandomInt(first, 7);
        // The second draw fills the level up to 9 or 10 kinds: 4 goals on an easy level leave 5
        // others. Triples start again at first in each group.
        return AddRising(DrawTheme(goals), first, isGoal: true) && AddRising(DrawTheme(By(easy: 9, hard: 10) - goals), first);
    }

    private bool BuildThreeTheme()
    {
        const int kinds = 13, second = 5;
        _level.GameTime = By(easy: 170, hard: 160);
        var goals = TLRandom.RandomInt(2, 7);
        return AddRising(DrawTheme(goals), first: 3, isGoal: true)
            && AddRising(DrawTheme(second), first: 3)
            && AddRising(DrawTheme(kinds - goals - second), first: 3);
    }

    private bool BuildSingleColor()
    {
        _level.GameTime = By(easy: 100, hard: 140);
        var goals = IsHard ? TLRandom.RandomInt(3, 6) : TLRandom.RandomInt(2, 5);
        var kinds = By(easy: 7, hard: 8);
        return AddInPairs(_catalogue.GetSingleColorCfgs(_catalogue.GetSingleColor(kinds), kinds), first: By(easy: 4, hard: 5), goals);
    }

    private bool BuildDoubleColor()
    {
        const int kinds = 9;
        _level.GameTime = By(easy: 120, hard: 140);
        var goals = TLRandom.RandomInt(3, 7);
        var first = By(easy: 2, hard: 4);
        return AddRising(DrawColor(goals), first, isGoal: true) && AddRising(DrawColor(kinds - goals), first);
    }

    private bool BuildThreeColor()
    {
        _level.GameTime = 200;
        var one = IsHard ? TLRandom.RandomInt(4, 7) : TLRandom.RandomInt(3, 5);
        var other = IsHard ? TLRandom.RandomInt(5, 7) : TLRandom.RandomInt(3, 6);
        // The goals are the last group here and take what the first two leave: draws of 3 and 4 on
        // an easy level leave 12 - 3 - 4 = 5.
        return AddRising(DrawColor(one), first: 3)
            && AddRising(DrawColor(other), first: 3)
            && AddRising(DrawColor(By(easy: 12, hard: 14) - one - other), first: 3, isGoal: true);
    }

    // Two types in the same colours. Every try uses a type up, so the search ends.
    private bool BuildMulColor()
    {
        const int triples = 5;
        _level.GameTime = By(easy: 120, hard: 140);
        List<MElementType> taken = [];
        while (_catalogue.GetOriMulColor(By(easy: 4, hard: 5), taken) is { } origin)
        {
            // Add counts goals from the front of the joined list, so the origin's kinds all become
            // goals and the other type's do not. An origin without a partner sends the loop on to
            // the next one.
            if (_catalogue.GetOtherMulColor(origin, taken) is { } other)
                return Add([.. origin, .. other], _ => triples, goals: origin.Count);
        }

        return false;
    }

    private bool BuildSize()
    {
        _level.GameTime = By(easy: 170, hard: 180);
        (MSize Size, int Kinds)[] groups = [(MSize.Small, 3), (MSize.Middle, 4), (MSize.Big, By(easy: 3, hard: 4))];
        // The count is read anew just before each kind is added, so triples go on rising across
        // the groups: 3, 3, 4, 4 and so on, up to 7, 7 for ten kinds. An empty group ends All
        // early and fails the rule.
        return TLRandom.Subset(groups, groups.Length).All(group => Add(
            _catalogue.GetSizeCfgs(group.Size, group.Kinds),
            _ => 3 + _level.ElementCfgs.Count / 2,
            goals: group.Size == MSize.Small ? group.Kinds : 0));
    }

    private bool BuildRandom()
    {
        _level.GameTime = 170;
        return AddInPairs(_catalogue.GetRandomCfgs(By(easy: 10, hard: 11)), first: 3, goals: 4);
    }

    private int By(int easy, int hard) => IsHard ? hard : easy;

    private List<MElementCfg> DrawTheme(int kinds) => _catalogue.GetThemeCfgs(_catalogue.GetTheme(kinds, _themes), kinds);

    private List<MElementCfg> DrawColor(int kinds) => _catalogue.GetColorCfgs(_catalogue.GetColor(kinds, _colors), kinds);

    // Triples go 3, 4, 5, ...
    private bool AddRising(List<MElementCfg> kinds, int first, bool isGoal = false) =>
        Add(kinds, index => first + index, goals: isGoal ? kinds.Count : 0);

    // Triples go 3, 3, 4, 4, ...
    private bool AddInPairs(List<MElementCfg> kinds, int first, int goals) => Add(kinds, index => first + index / 2, goals);

    /// <summary>Adds the kinds, the first few as goals. False when the draw found none.</summary>
    private bool Add(List<MElementCfg> kinds, Func<int, int> triplesAt, int goals)
    {
        foreach (var (index, kind) in kinds.Index())
            _level.AddElementCfg(kind, triplesAt(index), isAddGoal: index < goals);
        // A list shorter than asked for still counts as success; only an empty one fails the rule.
        return kinds.Count > 0;
    }
}
