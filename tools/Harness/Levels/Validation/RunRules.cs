namespace Harness;

/// <summary>
/// What the run of main levels owes the rest of the game: the first challenge where its guide expects it, gentle levels for
/// the first unlimited rounds, and on each tutorial's level the things that its steps light.
/// </summary>
public static class RunRules
{
    /// <summary>The level at which the challenge guide introduces the challenge levels.</summary>
    public const int FirstChallenge = 44;

    // The unlimited mode never replays the first fifty levels, and plays its first rounds on plain levels up to 99.
    private const int FirstReplayed = 51;
    private const int LastGentle = 99;
    private const int GentleRounds = 3;

    /// <param name="levels">The main levels by number; a missing one is left to the check that looks for files.</param>
    /// <param name="guides">The tutorials that are played on a level's board.</param>
    public static IEnumerable<string> Check(IReadOnlyDictionary<int, LevelCfg> levels, IReadOnlyList<GuideCfg> guides)
    {
        var challenges = levels.Where(level => level.Value.OriDifficulty == LevelDifficulty.Challenge).Select(level => level.Key).Order().ToList();
        if (challenges.FirstOrDefault() != FirstChallenge)
            yield return $"Level {FirstChallenge} must be the first Challenge level, where its guide comes.";

        var taught = guides.Select(guide => guide.Level).ToHashSet();
        var gentle = Enumerable.Range(FirstReplayed, LastGentle - FirstReplayed + 1).Count(number =>
            !taught.Contains(number) && levels.GetValueOrDefault(number) is { } level
            && !level.IsCoinLevel() && level.OriDifficulty == LevelDifficulty.Normal);
        if (gentle <= GentleRounds)
            yield return $"Levels {FirstReplayed} to {LastGentle} need more than {GentleRounds} Normal levels without coins or a tutorial, for the first unlimited rounds.";

        foreach (var guide in guides)
        {
            if (levels.GetValueOrDefault(guide.Level) is not { } level)
                continue;

            var dealt = new DealtLevel(level);
            foreach (var kind in guide.Steps.Where(step => step.IsPuzzle).SelectMany(step => step.LightArea).Select(CfgBase.ToEnum<GuideElementType>))
            {
                if (kind is { } lit && !Shows(dealt, lit))
                    yield return $"Level {guide.Level} has no {lit} for its guide {guide.ID} to light.";
            }

            if (GoalsTalkedAbout.TryGetValue((GuideID)guide.ID, out var goal) && !dealt.Goal.HasGoal(goal))
                yield return $"Level {guide.Level} needs the goal {goal}, which its guide {guide.ID} talks about.";
        }
    }

    /// <summary>Guides whose words are about a goal, not only about the piece.</summary>
    private static readonly Dictionary<GuideID, GoalID> GoalsTalkedAbout = new()
    {
        [GuideID.Shoes] = GoalID.Shoes,
        [GuideID.Coconut] = GoalID.CoconutMilk,
        [GuideID.Plane] = GoalID.Plane,
    };

    /// <summary>Whether the board starts with something that the kind lights. Colours and bombs come and go, so any board has them.</summary>
    private static bool Shows(DealtLevel level, GuideElementType kind)
    {
        var page = level.Page;
        bool Holds(ElementType type) => level.PiecesAndDrops.Any(piece => piece.Type == type);
        return kind switch
        {
            <= GuideElementType.BombRainbow => true,
            GuideElementType.ElementBubble => page.Covers.Values.Any(cover => cover.Type == CoverType.Bubble),
            GuideElementType.ElementLeaf => page.Covers.Values.Any(cover => cover.Type == CoverType.Honey),
            GuideElementType.ElementCobWeb => level.Pieces.Any(piece => piece.IsLock),
            GuideElementType.ElementCurtain => page.TopCovers.Count > 0,
            GuideElementType.ElementGenerator => page.Tiles.Values.Any(tile =>
                tile.TileType == TileType.Enter && page.GetEnterRuleCfg(tile.RuleID) is { IsShowSpecialMark: true, IsSpecialElementsEmpty: false }),
            GuideElementType.ElementPortal => page.Tiles.Values.Any(tile => tile.TilePortalExit is not null),
            GuideElementType.ElementMole => Holds(ElementType.Nest),
            _ => CfgBase.ToEnum<ElementType>(kind.ToString()["Element".Length..]) is { } type && Holds(type),
        };
    }
}
