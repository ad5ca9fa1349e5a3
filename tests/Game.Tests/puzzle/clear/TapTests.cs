/*
 * Checks what a tap does: which pieces form a group, which bomb the group promises and leaves, and
 * when goals and moves decide the level. Most tests start a text board, tap, and read it at rest;
 * those about flights look at it earlier. Icon reads the bomb that a piece currently hints at,
 * which must follow each fall and uncovering.
 */
namespace Game.Tests.Puzzle;

public sealed class TapTests
{
    /// <summary>
    /// A webbed, honeyed or curtained red breaks the chain, so the red behind it stays, though the
    /// web or a honey level still goes as a neighbour's would. A bubble does not break it, and all
    /// four clear.
    /// </summary>
    [Theory]
    [InlineData("G Y / R R", "1,0", "P P / G Y")]
    [InlineData("R R / R R", "0,0", "P P / P P")]
    [InlineData("R R G / G Y R", "0,0", "P P G / G Y R")]
    [InlineData("R R R+Web R", "0,0", "P P R R")]
    [InlineData("R R R+Honey2 R", "0,0", "P P R+Honey R")]
    [InlineData("R R R+Bubble R", "0,0", "P P P P")]
    [InlineData("R R R+Curtain(G,5) R", "0,0", "P P R+Curtain R")]
    public void ATapClearsTheFreePiecesOfItsColourThatTouch(string level, string taps, string outcome) => Boards.Check(level, taps, outcome);

    /// <summary>
    /// The tapped piece is alone, is no coloured piece, or it or its only partner is covered. The
    /// tap must be refused and the board left as it was.
    /// </summary>
    [Theory]
    [InlineData("R G G")]
    [InlineData("R Box G G")]
    [InlineData("R+Web R G G")]
    [InlineData("R+Honey R G G")]
    [InlineData("R R+Grass G G")]
    [InlineData("R+Curtain(G,5) R G G")]
    public void ATapWithoutAGroupCostsNothing(string level)
    {
        using var board = Boards.Start(level);
        var before = board.Read();

        Assert.False(board.Tap(0, 0));
        Assert.Equal(before, board.Rest().Read());
    }

    /// <summary>The blast reaches only the top row, so what is beside the red piece below it must stay as it was.</summary>
    [Theory]
    [InlineData("R Box Row / G+Web Y B", "P P P / G+Web Y B")]
    [InlineData("R Box Row / G+Honey2 Y B", "P P P / G+Honey2 Y B")]
    public void ATapWithoutAGroupLeavesNoMatchForALaterBlast(string level, string outcome) =>
        Boards.Check(level, "0,0 0,2", outcome);

    /// <summary>
    /// Six pieces may promise either a Row or a Col, so the icon seen before the tap is kept and
    /// compared with the bomb that is left.
    /// </summary>
    [Theory]
    [InlineData(4, BombType.None)]
    [InlineData(5, BombType.Single)]
    [InlineData(6, BombType.Row, BombType.Col)]
    [InlineData(7, BombType.Area)]
    [InlineData(8, BombType.Area)]
    [InlineData(9, BombType.Rainbow)]
    public void AGroupShowsTheBombThatItThenLeavesOnTheTappedTile(int size, params BombType[] bombs)
    {
        using var board = Boards.Start($"goals Red:20 / {string.Join(' ', Enumerable.Repeat("R", size))}");
        // Read at 0,0 while the tap goes to 0,2: the whole group shows the same icon, but the bomb
        // stands where the tap was.
        var icon = Icon(board, 0, 0);
        Assert.Contains(icon, bombs);

        board.Play("0,2");

        Assert.Equal(icon, board.Page.GetElementAt(0, 2)!.BombType);
        Assert.Equal(20 - size, board.Left(GoalID.Red));
    }

    /// <summary>
    /// In the second case the G at 0,4 drops two rows beside four others and makes five, hence
    /// Single. In the first it is Y that drops, and the greens stay four.
    /// </summary>
    [Theory]
    [InlineData("G G G G Y / Y B Y B R / B Y B G R", "1,4", BombType.None)]
    [InlineData("B Y B Y G / Y B Y B R / G G G G R", "1,4", BombType.Single)]
    [InlineData("G G G G G+Honey R R", "0,5", BombType.Single)]
    [InlineData("goals Box:1 / G G G G G+Curtain(R,2) R R", "0,5", BombType.Single)]
    public void IconsFollowWhatFallsOrIsUncovered(string level, string taps, BombType icon)
    {
        using var board = Boards.Start(level).Play(taps);
        // Each case has one green in column 0, in the top or the bottom row, and it belongs to the
        // group in question.
        var green = board.Page.WindowCells.First(cell => cell.Col == 0 && board.Page.GetElementAt(cell)!.Color == ElementColor.Green);

        Assert.Equal(icon, Icon(board, green.Row, green.Col));
    }

    [Fact]
    public void AGroupThatAFallSplitsLosesItsIcon()
    {
        using var board = Boards.Start("G G G G G / Y B Y B R / B Y B Y R").Play("1,4");

        // The fifth G has dropped from 0,4 to 2,4, so neither the four left behind nor the lone
        // piece may keep the Single icon.
        Assert.Equal(BombType.None, Icon(board, 0, 0));
        Assert.Equal(BombType.None, Icon(board, 2, 4));
    }

    [Fact]
    public void AGoalCountsAtOnceAndShowsWhenThePiecesLand()
    {
        using var board = Boards.Start("moves 1 / goals Red:2 / R R G G");
        var goal = board.Data.Goal.GoalItems[GoalID.Red];

        board.Tap(0, 0);
        board.Wait(0.8f);
        // Num is already 0 while the displayed count is still 2. The level stays open, though its
        // goal is met and its only move spent, until the flights land.
        Assert.Equal((0, 2, GameStatus.Playing), (goal.Num, goal.DisPlayCount, board.Status));

        Assert.Equal(GameStatus.Completed, board.Rest().Status);
    }

    [Fact]
    public void AnotherClearOnTheSameTilesDoesNotHideAFlightOfTheLastMove()
    {
        using var board = Boards.Start("moves 2 / goals Red:2 / entries none / G G / R R / Y Y");
        board.Board.GoalNodePos = _ => new Vector2(-100, 0);
        board.Tap(1, 0);
        // Waits for the greens to land on the tiles that the reds have just left, so that the next
        // clear happens in the same places.
        board.Game.WaitUntil(() => board.Page.GetElementAt(1, 0) is { Color: ElementColor.Green, Status.MoveStatus: MoveStatus.None });

        // Taps are refused once the goals are met, but a blast could still reach these tiles.
        board.Data.ConsumeMoves();
        // Clears the green pair directly. The red flights must still be waited for and the level
        // won.
        board.Board.ClearController.Clear(MatchMatrixNormal.CheckMatching(board.Board, board.Board.ViewAt(new(1, 0))!));

        Assert.Equal(GameStatus.Completed, board.Rest().Status);
    }

    [Fact]
    public void TheLastMoveLosesALevelWithGoalsLeft()
    {
        using var board = Boards.Start("moves 1 / goals Red:3 / R R G G").Play("0,0");

        Assert.Equal(GameStatus.GameOver, board.Status);
    }

    [Fact]
    public void ABoardWithoutAMoveIsReshuffled()
    {
        using var board = Boards.Start("entries none / G Y G B R R").Play("0,4");

        // With no refill, G Y G B is left and has no pair. Only the greens occur twice, so a
        // shuffle that gives a move must bring them together.
        Assert.Contains("G G", board.Read());
        Assert.Equal((GameStatus.Playing, 8), (board.Status, board.Data.Moves));
    }

    /// <summary>
    /// The cast fails on a tile whose view is not a normal piece, so callers must name a coloured
    /// one.
    /// </summary>
    private static BombType Icon(BoardDriver board, int row, int col) => ((ElementNormalNode)board.Board.ViewAt(new(row, col))!).HintBombType;
}
