/*
 * Calls the booster rules directly, without choosing a booster or tapping, to check which cells
 * they reach. A MatchMatrixBooster method fills a MatchingGroup, and the ClearController then
 * clears that group; Check does this for both hammers. The magic hat needs two groups and two ways
 * of clearing. Dice and bomb placement change the board themselves and return the views concerned,
 * so there is nothing to clear.
 */
namespace Game.Tests.Puzzle;

public sealed class BoosterReachTests
{
    [Theory]
    [InlineData("R R G+Web P P", "0,1", "R P G+Web P P")]
    [InlineData("_+Grass2 P P", "0,0", "_+Grass P P")]
    [InlineData("G+Honey P P", "0,0", "G P P")]
    public void TheHammerHitsOneTile(string level, string cell, string outcome) =>
        Check(level, outcome, (board, group) => MatchMatrixBooster.CheckHammer(board, group, TilePos.Parse(cell)));

    /// <summary>
    /// The centre is hit together with its row and column. In the second board the Rainbow and the
    /// curtained piece in that row stay, and the grass below loses one layer.
    /// </summary>
    [Theory]
    [InlineData("G R Y / R G R / Y G G", "P P P / G P Y / Y P G")]
    [InlineData("G R Y / Rainbow G R+Curtain(B,5) / Y _+Grass2 G", "G P Y / Rainbow P R+Curtain / Y _+Grass G")]
    public void TheCrossHammerHitsItsRowAndColumn(string level, string outcome) =>
        Check(level, outcome, (board, group) => MatchMatrixBooster.CheckCrossHammer(board, group, new(1, 1)));

    [Theory]
    [InlineData("R G R Y R+Web P P", "P G P Y R+Web P P")]
    [InlineData("R Y R G+Curtain(R,2) P P", "P Y P G P P")]
    public void TheMagicHatTakesAColourWithoutCountingIt(string level, string outcome)
    {
        using var board = Boards.Start($"goals Red:9 / {level}");
        MatchingGroup pieces = new(), obstacles = new();
        MatchMatrixBooster.CheckMagicHat(board.Board, pieces, obstacles, board.Board.ViewAt(default)!);
        // The pieces leave by the bucket's own path and the obstacles by the ordinary one. This
        // keeps the red goal at 9, though the two reds still open the curtain that wants 2.
        board.Board.ClearController.ClearBucketNormal(pieces, new Vector2(7, -4));
        board.Board.ClearController.Clear(obstacles);

        Assert.Equal((outcome, 9), (board.Rest().Read(), board.Left(GoalID.Red)));
    }

    [Fact]
    public void TheDiceLeaveHeldPiecesAndBombGroupsAlone()
    {
        using var board = Boards.Start("R R R R R G+Web G+Honey Cup Y B");

        // Ten cells leave just Y and B to swap: the five reds already form a bomb group, and the
        // web, the honey and the Cup keep the others in place.
        Assert.Equal(2, MatchMatrixBooster.CheckDice(board.Board).Count);
        Assert.Equal("R R R R R G+Web G+Honey Cup B Y", board.Read());
    }

    [Fact]
    public void BombsArePlacedOnFreePiecesWhileThereAreAny()
    {
        using var board = Boards.Start("R R G+Web Y+Honey Cup");
        // Three boosters are asked for but just the two reds are free, so two bombs are placed.
        // The ordered dictionary keeps Bomb first, which fixes the order of the result.
        OrderedDictionary<UseBoosterStatus, List<BoosterID>> boosters = new()
        {
            [UseBoosterStatus.Normal] = [BoosterID.Bomb],
            [UseBoosterStatus.Free] = [BoosterID.Propeller, BoosterID.Single],
        };

        var placed = MatchMatrixBooster.CheckPrecutBooster(board.Board, boosters);
        Assert.Equal([BombType.Area, BombType.Rainbow], placed.Select(view => view.Element.BombType));
        Assert.Equal([0, 1], placed.Select(view => view.Col).Order());

        // Cells 0 and 1 hold bombs by now, yet they are used again, and the webbed piece at 2
        // joins them. Honey and Cup take none, so five bombs find three places.
        var afterContinue = MatchMatrixBooster.CheckPlayOnBooster(board.Board, Enumerable.Repeat(BombType.Row, 5));
        Assert.Equal([0, 1, 2], afterContinue.Select(view => view.Col).Order());
    }

    private static void Check(string level, string outcome, Action<TilePageLayer, MatchingGroup> use)
    {
        using var board = Boards.Start(level);
        var group = new MatchingGroup();
        use(board.Board, group);
        // The rule has merely marked its cells so far; the board changes with Clear and can be
        // read once Rest has let it settle.
        board.Board.ClearController.Clear(group);

        Assert.Equal(outcome, board.Rest().Read());
    }
}
