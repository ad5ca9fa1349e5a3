using System.Reflection;

namespace Game.Tests.Puzzle;

/// <summary>The rules that a board holds at every rest, each broken on purpose and caught by the soak's invariants.</summary>
public sealed class RestInvariantTests
{
    [Theory]
    [InlineData("a clear of the whole board", "A clear of the whole board is still under way.")]
    [InlineData("a piece still entering", "is still entering.")]
    [InlineData("a fall still planned", "has a fall still planned.")]
    public void ABoardAtRestThatBreaksARuleIsCaught(string fault, string caught)
    {
        using var board = Boards.Start("G B / R B / R B").Rest();
        Assert.Empty(BoardInvariants.BrokenAtRest(board.Board));

        var view = board.Board.ViewAt(new TilePos(0, 1))!;
        switch (fault)
        {
            case "a clear of the whole board":
                board.Board.IsFullScreen = true;
                break;
            case "a piece still entering":
                Listed(board.Board.RepairController.RepairingGroup, "_entering").Add(view);
                break;
            default:
                view.Element.MoveInfo.AddMovePath(view.Element, new TilePos(1, 1), board.Page.Size);
                break;
        }

        Assert.Contains(caught, string.Join("\n", BoardInvariants.BrokenAtRest(board.Board)));
    }

    /// <summary>A view that stood twice among the falling would fall twice as fast.</summary>
    [Fact]
    public void APieceListedTwiceAmongTheFallingIsCaughtWhileItFalls()
    {
        using var board = Boards.Start("G B / R B / R B").Rest();
        Assert.True(board.Tap(1, 0));
        var falling = board.Board.RepairController.RepairingGroup;
        for (var frame = 0; frame < 120 && falling.MovingElements.Count == 0; frame++)
            board.Game.Step();
        Assert.Null(BoardInvariants.BrokenAtAnyTime(board.Board));

        Listed(falling, "_moving").Add(falling.MovingElements[0]);
        Assert.Contains("falls twice in a frame", BoardInvariants.BrokenAtAnyTime(board.Board));
    }

    /// <summary>Only a spreading obstacle adds to its goal; any other goal with more left than at the last rest is caught.</summary>
    [Fact]
    public void AGoalThatGoesUpBetweenRestsIsCaught()
    {
        using var board = BoardDriver.Start("moves 9 / colors P / goals Red:5 / G B / R B / R B").Rest();
        board.Data.Goal.AddGoalNum(GoalID.Red, 2);

        var fault = Assert.Throws<InvalidOperationException>(() => board.Rest());
        Assert.StartsWith("The Red goal has gone up from 5 to 7.", fault.Message);
    }

    // The refill's own list, to put into it what the game never should.
    private static List<ElementNode> Listed(RepairingGroup group, string field) =>
        (List<ElementNode>)typeof(RepairingGroup).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(group)!;
}
