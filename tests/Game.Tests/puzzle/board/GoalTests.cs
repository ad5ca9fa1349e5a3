/*
 * Checks how goals count down, in what order they are shown, and which element types belong to
 * none. A Goal keeps two counts, one for pieces collected and one for pieces displayed, and they
 * are lowered by separate calls.
 */
namespace Game.Tests.Puzzle;

public sealed class GoalTests
{
    [Fact]
    public void AGoalIsDisplayedAsMetOnlyWhenItsFlightsHaveLanded()
    {
        // Red is named twice and the later 10 holds: 12 collected brings it to 0, not below, which
        // neither 99 nor a sum of 109 would give.
        var goal = new Goal(new GoalCfg([new(GoalID.Red, 99), new(GoalID.Red, 10)]));

        goal.CheckGoalItems(GoalID.Red, 12);
        Assert.Equal((0, true, false), (goal.GoalItems[GoalID.Red].Num, goal.IsAllCompleted, goal.IsAllDisplayCompleted));

        goal.CheckGoalDisItems(GoalID.Red, 10);
        Assert.True(goal.IsAllDisplayCompleted);
    }

    [Fact]
    public void GoalsAreShownByRankAndAGoalWithoutARankComesLast()
    {
        var cfg = new GoalCfg([new(GoalID.CupHolder, 1), new(GoalID.Honey, 1), new(GoalID.Planters, 1), new(GoalID.None, 1)]);

        Assert.Equal([GoalID.Planters, GoalID.Honey, GoalID.CupHolder, GoalID.None], cfg.InDisplayOrder.Select(item => item.ID));
    }

    [Fact]
    public void OnlyContainersAndToolsCountForNoGoal()
    {
        var withoutGoal = Enum.GetValues<ElementType>().Where(type => type > ElementType.Normal && GoalIDs.Of(type) == GoalID.None);

        Assert.Equal("Bomb CakeBox ShoesEmpty Bag Coconut Fish DollBox Rocket", string.Join(' ', withoutGoal));
    }
}
