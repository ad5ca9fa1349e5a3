/*
 * Starts boards from a line of text and checks what they draw or offer: outline corners, belt
 * quarters, generator icons, curtains that can collect, and the masks above the entries.
 * BoardDriver.Start builds the game, and a test then looks up nodes in the entity tree or asks the
 * board directly. Three tests hand the node they find to Art, which joins its sprite names into
 * one string, so both the names and their order in the tree are being checked.
 */
namespace Game.Tests.Puzzle;

public sealed class BoardViewTests
{
    [Fact]
    public void AnInsideCornerOfTheOutlineGetsShortenedBars()
    {
        // The # leaves cell 1,1 out of the board, so the outline bends inwards there, and the
        // border piece is looked up at that cell's position.
        using var game = BoardDriver.Start("goals Red:9 / R R / G #");

        var border = game.Board.Entity.AllInSubtree<TileBGBorder>().Single(view => view.Position2D == game.Page.GetTilePosition(new(1, 1)));

        Assert.Equal("Corner4 BottomBar3 RightBar3", Art(border, "Elements-TileBorder-"));
    }

    [Theory]
    [InlineData("0,0-0,2", 0, "1 4 2 5")]
    [InlineData("0,0-0,2", 1, "4 4 5 5")]
    [InlineData("0,0-0,2-2,2-2,0 loop", 0, "1 4 3 6")]
    [InlineData("0,0-0,2-2,2-2,0 loop", 1, "4 4")]
    [InlineData("0,0-0,1-1,1-1,0 loop", 0, "1 4 3 10")]
    [InlineData("0,0-0,1-1,1-1,0 loop", 2, "9 3 5 2")]
    public void ABeltsQuartersJoinItsCells(string belt, int cell, string quarters)
    {
        using var game = BoardDriver.Start($"goals Red:9 / belt {belt} / R R R / . . . / . . .");

        Assert.Equal(quarters, Art(game.Board.Entity.AllInSubtree<ConveyorTileNode>()[cell], "Elements-Car-Bg-"));
    }

    [Theory]
    [InlineData("Row Col", "3")]
    [InlineData("Row Col Coin", "3 1")]
    [InlineData("DiamondBoxClose DiamondBoxOpen", "11 11")]
    public void AGeneratorShowsKindsThatLookAlikeOnce(string kinds, string icons)
    {
        using var game = BoardDriver.Start($"goals Red:9 / rule mark {kinds} / R R");

        Assert.Equal(icons, Art(game.Board.TileBGLayer.GetGeneratorNodeAt(new(0, 0))!, "Generator-"));
    }

    [Fact]
    public void OnlyTheLowestCurtainsThatAreShutCollect()
    {
        using var game = BoardDriver.Start("goals Red:9 / Curtain2(G,3) Curtain1(R,2) B B");
        Assert.Null(game.Board.CheckTopCoverGoalID(GoalID.Green));

        // Taking 2 from a count of 2 opens the level 1 curtain, and this lets the level 2 curtain
        // with the green goal be found.
        game.Board.CheckTopCoverGoalID(GoalID.Red)!.TopCover.ReduceCount(2);

        Assert.Null(game.Board.CheckTopCoverGoalID(GoalID.Red));
        Assert.NotNull(game.Board.CheckTopCoverGoalID(GoalID.Green));
    }

    [Fact]
    public void EveryTopEntryHidesWhatWaitsAboveTheBoardButNotTheTopRow()
    {
        using var game = BoardDriver.Start("goals Red:9 / # R R / R G R / G G B");
        var layer = game.Board.ElementLayer;
        var toWorld = layer.Entity.ToWorldMatrix2D;
        var masks = layer.Entity.AllInSubtree<SpriteMask>()
            .Select(mask => Box.Around(mask.Sprite!.WorldSize, mask.Sprite.Pivot).Transformed(mask.Entity.ToWorldMatrix2D)).ToList();
        var boardTop = Vector2.Transform(new Vector2(0, game.Page.Size.Y / 2), toWorld).Y;

        // The hole at 0,0 makes 1,0 the top cell of its column, so its pieces wait in the hole at
        // row 0, while columns 1 and 2 wait at row -1.
        foreach (var (row, col) in new[] { (1, 0), (0, 1), (0, 2) })
        {
            var waiting = Vector2.Transform(game.Page.GetTilePosition(new(row - 1, col)), toWorld);
            Assert.Contains(masks, mask => mask.Contains(waiting) && mask.Max.Y > boardTop);
            // Shrinking the bounds by 0.01 keeps a mask that merely touches the edge of a resting
            // piece from counting as an overlap.
            foreach (var resting in layer.GetElementAt(row, col)!.Entity.AllInSubtree<SpriteRenderer>())
                Assert.DoesNotContain(masks, mask => mask.Overlaps(resting.Bounds.Grown(new Vector2(-0.01f))));
        }
    }

    private static string Art(TLNode view, string prefix) =>
        string.Join(' ', view.Entity.AllInSubtree<SpriteRenderer>().Select(part => part.Sprite!.Name.Replace(prefix, "")));
}
