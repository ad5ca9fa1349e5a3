/*
 * Plays short boards written as text and checks what a clear does to covers, locks, curtains and
 * stamps on or beside the cleared pieces. Rows are split by slashes and taps are row,col; P in an
 * outcome is mostly a refilled piece. The tests tap, then compare the board's text or the goal's
 * remaining count.
 */
namespace Game.Tests.Puzzle;

public sealed class CoverTests
{
    /// <summary>
    /// A neighbour loses one level for each cleared piece that touches it: Honey3 at 1,1 borders
    /// two of the three reds and ends as Honey. TileGrass wears only under a cleared piece, so the
    /// G beside the group keeps its own.
    /// </summary>
    [Theory]
    [InlineData("R R G+Honey", "0,0", "P P G")]
    [InlineData("R R G+Grass2", "0,0", "P P G+Grass")]
    [InlineData("R R / R G+Honey3", "0,0", "P P / P G+Honey")]
    [InlineData("R R _+Grass", "0,0", "P P P")]
    [InlineData("R R+Bubble3 G+Bubble", "0,0", "P P G+Bubble")]
    [InlineData("R+TileGrass2 R+TileGrass G+TileGrass", "0,0", "P+TileGrass P G+TileGrass")]
    [InlineData("R R G+Web Y+Web", "0,0", "P P G Y+Web")]
    [InlineData("G+Web P / R R", "1,0", "P P / G P")]
    public void CoversAndLocksTakeTheirHits(string level, string taps, string outcome) => Boards.Check(level, taps, outcome);

    /// <summary>
    /// A stamp counts only once both of its cells are bare: with TileGrass2 under one red a layer
    /// remains, and the goal stays at 2.
    /// </summary>
    [Theory]
    [InlineData("goals Honey:3 / G+Honey R R Y+Honey2", "0,1", GoalID.Honey, 2)]
    [InlineData("goals Bubble:3 / R+Bubble R+Bubble2", "0,1", GoalID.Bubble, 1)]
    [InlineData("goals Stamp:2 / R+TileGrass+TileStamp(2x1) R+TileGrass", "0,0", GoalID.Stamp, 1)]
    [InlineData("goals Stamp:2 / R+TileGrass+TileStamp(2x1) R+TileGrass2", "0,0", GoalID.Stamp, 2)]
    [InlineData("goals Stamp:2 / R R / Stamp(2x1)+Grass .+Grass", "0,0", GoalID.Stamp, 1)]
    [InlineData("goals Stamp:2 / R R / Stamp(2x1)+Grass .+Grass2", "0,0", GoalID.Stamp, 2)]
    public void WhatIsUncoveredCountsForItsGoal(string level, string taps, GoalID goal, int left)
    {
        using var board = Boards.Start(level).Play(taps);

        Assert.Equal(left, board.Left(goal));
    }

    [Fact]
    public void AStampThatIsNoGoalGoesWithoutAFlight()
    {
        using var board = Boards.Start("R R / Stamp(2x1)+Grass .+Grass");
        board.Board.GoalNodePos = goal => throw new InvalidOperationException($"There is no counter for {goal}.");

        Assert.Equal("P P / P P", board.Play("0,0").Read());
    }

    [Fact]
    public void ALockWithoutALevelLiftsToo()
    {
        using var board = Boards.Start("R R G");
        board.Page.GetElementAt(0, 2)!.SetLock(LockType.CobWeb, 0);

        Assert.Equal("P P G", board.Play("0,0").Read());
    }

    [Fact]
    public void ACurtainTakesItsColourBeforeTheGoalAndOpensAtTheLast()
    {
        using var board = Boards.Start("goals Red:9 / R R Y R R G+Curtain(R,3,1x2) / B Y B Y B _");

        board.Play("0,0");
        // Both reds went to the curtain, 3 to 1. The next pair splits: one opens it, the other
        // takes the goal from 9 to 8.
        Assert.Equal((9, 1), (board.Left(GoalID.Red), board.Page.GetTopCoverAt(0, 5)!.Count));

        board.Play("0,3");
        Assert.Equal(8, board.Left(GoalID.Red));
        Assert.Equal("P P Y P P P / B Y B Y B G", board.Read());
    }

    [Fact]
    public void AnOpeningCurtainIsWaitedForBeforeTheBoardIsJudged()
    {
        using var board = Boards.Start("entries none / R R G+Curtain(R,2,2x1) G").Play("0,0");

        Assert.Equal((GameStatus.Playing, "_ _ G G"), (board.Status, board.Read()));
    }
}
