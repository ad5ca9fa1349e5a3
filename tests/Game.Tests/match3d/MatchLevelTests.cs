/*
 * Checks level data without a scene: MLevelRuleCfg building a level from its number, MLevelCfg
 * read from text or from a save, and MPuzzleData deciding when an attempt ends. Level text joins
 * type:colour:triples parts with bars, and a kind's key is type × 100 + colour, so 3:2:2 means six
 * toys of kind 302. The generator's tests pin exact times and counts to given numbers, so a number
 * must yield the same ones on each run.
 */
using Match3D;

namespace Game.Tests;

public sealed class MatchLevelTests : RecordsFixture
{
    [Fact]
    public void TheGeneratorGivesAValidLevelByItsOwnRuleForEveryNumberToTwoThousand()
    {
        for (var id = 1; id <= 2000; id++)
        {
            var level = MLevelRuleCfg.GetLevelCfg(id);
            // ElementCfgs counts triples, hence the times three; a goal must ask for all the toys
            // of its kind.
            var toys = level.ElementCfgs.ToDictionary(kind => kind.Key.Key, kind => kind.Value * 3);
            Assert.InRange(toys.Count, 7, 14);
            Assert.InRange(toys.Values.Sum(), 90, 219);
            Assert.InRange(level.GameTime, 100, 200);
            Assert.InRange(level.GoalCfg.Items.Count, 2, 6);
            Assert.All(level.GoalCfg.Items, goal => Assert.Equal(toys[goal.ID], goal.Num));
            Assert.Distinct(level.GoalCfg.Items.Select(goal => goal.ID));
            if (id % 10 == 8)
                Assert.Contains(level.ElementCfgs.Keys, kind => kind.Type is MElementType.Cup or MElementType.Plane);
        }

        // Read after the loop, so one such line logged for any of the numbers fails the test.
        Assert.DoesNotContain(LogLines, line => line.Contains("too few toys"));
    }

    /// <summary>
    /// The triples string holds one digit per kind, in order: 3344556 is seven kinds with 30
    /// triples, or 90 toys.
    /// </summary>
    [Theory]
    [InlineData(91, 110, "3344556", 3)]
    [InlineData(101, 100, "5566778", 4)]
    [InlineData(57, 120, "55555555", 4)]
    [InlineData(156, 140, "5555555555", 5)]
    [InlineData(55, 170, "3344556677", 3)]
    [InlineData(155, 180, "33445566778", 3)]
    [InlineData(102, 170, "33445566778", 4)]
    public void ARuleShapesItsLevel(int id, int time, string triples, int goals)
    {
        var level = MLevelRuleCfg.GetLevelCfg(id);
        Assert.Equal((time, triples, goals), (level.GameTime, string.Concat(level.ElementCfgs.Values), level.GoalCfg.Items.Count));
    }

    [Theory]
    [InlineData(MLevelRule.MulColor)]
    [InlineData(MLevelRule.ThreeTheme)]
    [InlineData(MLevelRule.SingleColor)]
    [InlineData(MLevelRule.Size)]
    public void ARuleThatTheCatalogueCannotServeGivesWayToARandomMix(MLevelRule rule)
    {
        // One type in six colours leaves six kinds at most, so each rule must end in the same
        // 334455: 24 triples, 72 toys.
        Assets = Assets.WithText(MatchCfgs.ElementAddress, """{"3":{"MColorType":"1|2|3|4|5|6","MSize":2,"MTheme":"2"}}""");
        Restart();

        var level = MLevelRuleCfg.GetLevelCfg(30, rule);
        Assert.Equal((170, "334455", 4), (level.GameTime, string.Concat(level.ElementCfgs.Values), level.GoalCfg.Items.Count));
    }

    [Fact]
    public void LevelTextLosesUnknownKindsWithTheirGoalsAndTheGoalsSetTheCounts()
    {
        // The blank, unknown and incomplete parts drop out, and the goal's 2 triples replace the 4
        // listed for 3:2, giving 6 toys.
        var play = new MPuzzleData(new MLevelCfg(7, "3:2:4||99:1:2|5|1:1:3", "|3:2:2|0:0:5|99:1:2"));

        Assert.Equal("""{"1":7,"2":300,"3":"3:2:2","4":"3:2:2|1:1:3"}""", Saved(play.LevelCfg));
        Assert.Equal([(302, 6), (101, 9)], play.Elements.CountBy(toy => toy).Select(kind => (kind.Key.Key, kind.Value)));
    }

    // A saved level in play that names a toy the tables do not know (99:1) holds an id that no save of this build
    // writes: it is damage, read as the older copy's level where that one is whole, else without the toy and its goal.
    [Theory]
    [InlineData("""{"1":7,"2":300,"3":"3:2:2","4":"3:2:2|1:1:3"}""", "3:2:2|1:1:3", "3:2:2")]
    [InlineData(null, "3:2:2", "3:2:2")]
    public void ASavedLevelThatNamesAnUnknownToyIsDamage(string? older, string toys, string goals)
    {
        var damaged = """{"1":7,"2":300,"3":"3:2:2|99:1:2","4":"3:2:2|99:1:2"}""";
        // Only the older copy has 1:1:3, so finding it shows which copy was read.
        var decoder = new TLDecoder(TLJsonObject.Parse(damaged), older is null ? null : TLJsonObject.Parse(older));

        var level = decoder.Decode<MLevelCfg>();
        Assert.True(decoder.IsRepaired);
        Assert.Equal((toys, goals), (level.ElementText, level.GoalCfg.CreateCfgString()));
    }

    [Fact]
    public void AnAttemptEndsByTheClockTheBarOrTheGoals()
    {
        var play = new MPuzzleData(new MLevelCfg(1, "3:2:3", "3:2:3") { GameTime = 1 });
        // The second tick falls after the clock has run out and must leave no debt: adding 20
        // gives 20, not 19.
        play.UpdateTime();
        play.UpdateTime();
        Assert.True(play is { IsGameFinish: true, IsGameTouchFinish: false });
        play.AddTime(20);
        Assert.Equal(20, play.GetRemainTime());

        // Six toys go straight into the list and do not end the game; the seventh fills the bar,
        // though all are of kind 302.
        play.MSlots.AddRange(play.Elements.Take(6));
        Assert.False(play.IsGameFinish);
        play.AddSlotElement(play.Elements[0]);
        Assert.True(play.IsOutOfSlots);

        // The goal is 9 toys, so 10 overshoots and still completes it; the displayed count is kept
        // apart and needs its own 9.
        play.Goal.CheckGoalItems(302, 10);
        Assert.True(play is { IsGoalsComplate: true, IsGoalsDisplayComplate: false });
        play.Goal.CheckGoalDisItems(302, 9);
        Assert.True(play.IsGoalsDisplayComplate);
    }
}
