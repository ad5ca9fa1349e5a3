namespace Game.Tests;

/// <summary>
/// The level's card as drawn, for levels of one, two and three goals: the goals fill their well, and the card's frame
/// ends a border's width under the well rather than stand half empty.
/// </summary>
public sealed class GoalWellTests
{
    // The well's rims and the margin inside them; the frame's own border and its gap to the well.
    private const float LargestBareShare = 0.35f;
    private const float LargestFoot = 0.8f;

    [Theory]
    [InlineData(85, 1)]
    [InlineData(3, 2)]
    [InlineData(44, 3)]
    public void TheWellAndTheCardFitTheGoals(int level, int goals)
    {
        using var game = GameDriver.Launch(new GameSetup());
        var scene = game.EnterLevel(level);
        game.Wait(1);

        var card = scene.Hud.LevelInfo.Entity;
        var nodes = card.Need("GoalList").AllInSubtree<PuzzleGoalNode>();
        Assert.Equal(goals, nodes.Count);
        var (well, frame) = (PaintedOutline.OfPart(card.Need("GoalWell")), PaintedOutline.OfPart(card.Need("BG")));
        var said = nodes.Select(node => PaintedOutline.OfPart(node.Entity)).Aggregate((a, b) => a.Union(b));

        var bare = 1 - said.Height / well.Height;
        Assert.True(bare <= LargestBareShare, $"The goals leave {bare:P0} of their well bare.");
        Assert.True(well.Min.Y - frame.Min.Y <= LargestFoot, $"The card runs {well.Min.Y - frame.Min.Y:F2} past its well.");
    }
}
