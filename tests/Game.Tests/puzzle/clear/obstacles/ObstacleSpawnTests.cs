/*
 * Breaks containers, spreaders and other acting obstacles on small boards and checks what they
 * leave: pieces released, cells covered, colours changed and goals raised or lowered. Most tests
 * break the obstacle with Strike, which runs no frame, and then call Rest so that everything it
 * set off finishes before the board is read. The others play taps, where the effect depends on a
 * whole move or on several groups in sequence. Many levels are laid out so that the free cells, or
 * the lack of them, decide the result.
 */
namespace Game.Tests.Puzzle;

/// <summary>What obstacles release, spread or change when they break.</summary>
public sealed class ObstacleSpawnTests
{
    /// <summary>
    /// The two blues in the last row are its only pair. The other pieces are single cells that
    /// released pieces can take without using up that move.
    /// </summary>
    private const string Field = "G Y G Y G / Y G Y G Y / B B R Y G";

    [Theory]
    [InlineData("CakeBox1 Y G Y G", ElementType.Cake, 3)]
    [InlineData("Coconut Y G Y G", ElementType.CoconutMilk, 2)]
    [InlineData("Bag1(3,Area,Rainbow,Single) Y G Y G", ElementType.Bomb, 3)]
    [InlineData("DollBox1 . G Y G / . . Y G Y", ElementType.Doll, 3)]
    [InlineData("FishBox1 . G Y G / . . Y G Y", ElementType.FishBoxVer, 2)]
    [InlineData("FishBoxVer1 Y G Y G / . G Y G Y", ElementType.FrozenFish, 2)]
    [InlineData("Rocket Y G Y G / Out G Y G Y", ElementType.MoonStone, 2)]
    public void AContainerReleasesItsPiecesOnceHoweverOftenItIsHit(string container, ElementType released, int count)
    {
        using var board = Boards.Start($"{container} / {Field}");
        var type = board.Page.GetElementAt(0, 0)!.Type;

        board.Strike(0, 0);
        // Every container but the rocket is struck again before a frame has run; the second strike
        // must release nothing more.
        if (type != ElementType.Rocket)
            board.Strike(0, 0);

        Assert.Equal((count, 0), (board.Rest().All(released).Count, board.All(type).Count));
    }

    // The only free cells are those of the one move, which is spared.
    [Theory]
    [InlineData("CakeBox1 B B", GoalID.Cake, 3)]
    [InlineData("Coconut B B", GoalID.CoconutMilk, 2)]
    [InlineData("DollBox1 . B / . . B", GoalID.Doll, 3)]
    [InlineData("FishBox1 . B / . . B", GoalID.FrozenFish, 4)]
    [InlineData("FishBoxVer1 B / . B", GoalID.FrozenFish, 2)]
    public void PiecesWithNowhereToLandCountForTheirGoal(string level, GoalID goal, int counted)
    {
        // Both blues must survive as the board's only move, so nothing released can land and every
        // piece goes straight to the goal. A FishBox1 counts 4: two boxes of two fish each.
        using var board = Boards.Start($"goals {goal}:9 / {level}").Strike(0, 0).Rest();

        Assert.Equal((9 - counted, 2), (board.Left(goal), board.All(ElementType.Normal).Count(piece => piece.Color == ElementColor.Blue)));
    }

    [Fact]
    public void ABagLosesTheBombsThatFindNoCell()
    {
        using var board = Boards.Start("Bag1(3,Area) B B");

        // Unlike the pieces above, bombs may take the cells of the only pair. Two of the three
        // replace the blues, the third is lost, and the bag's own cell is refilled.
        Assert.Equal("P Area Area", board.Strike(0, 0).Rest().Read());
    }

    [Fact]
    public void DollsGoToTheEntriesFirstAndOneOnAnExitIsCollected()
    {
        using var board = Boards.Start("goals Doll:9 / DollBox1 . G Box Box / . . Box B B / Box Box Box Box R+Out");

        board.Strike(0, 0).Rest();

        // One doll takes the entry cell 0,2 and stays. One lands on the exit and is collected, and
        // the last finds only the blue pair, which is spared, so it counts at once: 9 - 2 = 7.
        Assert.Equal((7, new TilePos(0, 2)), (board.Left(GoalID.Doll), Assert.Single(board.All(ElementType.Doll)).TilePos));
    }

    [Fact]
    public void AWasherBubblesTheFreeCellsAroundIt()
    {
        using var board = Boards.Start("goals Bubble:1 / Washer1 . Camera G / . . R+Web G / Y+Honey # Y B / G Y G Y");

        board.Strike(0, 0).Rest();

        // The washer's four cells and its five neighbours make nine. The camera, the web, the
        // honey and the hole are passed over, which leaves 4 + 1 = 5 bubbles. Each bubble blown
        // also raises the goal, from 1 to 6.
        Assert.Equal((5, 6), (board.Bubbles(), board.Left(GoalID.Bubble)));
    }

    [Theory]
    [InlineData("LeafBuilder:1", "P+Honey Y+Honey B B / G+Honey Kite G Y", 4)]
    [InlineData("Red:1", "P Y B B / G Kite G Y", 1)]
    public void ALeafBuilderSpreadsOnlyWhileItIsWanted(string goal, string outcome, int honey)
    {
        using var board = Boards.Start($"goals {goal} Honey:1 / LeafBuilder1 Y B B / G Kite1 G Y").Strike(0, 0).Rest();

        // Honey settles on the three ordinary pieces next to the builder, but not on the kite, and
        // raises the goal from 1 to 4. Without a LeafBuilder goal nothing spreads.
        Assert.Equal((outcome, honey), (board.Read(), board.Left(GoalID.Honey)));
    }

    [Fact]
    public void FishBlowOnlyAsManyBubblesAsTheGoalWants()
    {
        using var board = Boards.Start("goals Bubble:2 / Fish G Y B B");

        // Select is lazy, so the three strikes happen only when ToList runs in the next assertion.
        // The goal must be read after that.
        var counts = Enumerable.Range(0, 3).Select(_ => board.Strike(0, 0).Rest().Bubbles());

        Assert.Equal([1, 2, 2], counts.ToList());
        Assert.Equal(2, board.Left(GoalID.Bubble));
    }

    /// <summary>
    /// The tap at 0,3 leaves the first chocolate alone, so it grows over 0,1 and the goal rises
    /// from 1 to 2. In the second case the tap hits the chocolate at 0,2, so nothing grows and the
    /// goal falls to 1. A webbed piece cannot be covered, but a bomb can.
    /// </summary>
    [Theory]
    [InlineData("Choc:1", "Choc G Y B B", "0,3", "Choc Choc Y P P", 2)]
    [InlineData("Choc:2", "Choc G Choc B B", "0,3", "Choc G P P P", 1)]
    [InlineData("Choc:1", "Choc G+Web Y B B", "0,3", "Choc G+Web Y P P", 1)]
    [InlineData("Choc:1", "Choc Area Y B B", "0,3", "Choc Choc Y P P", 2)]
    public void ChocolateGrowsAfterAMoveThatMissesIt(string goal, string level, string taps, string outcome, int left)
    {
        using var board = Boards.Start($"goals {goal} / {level}").Play(taps);

        Assert.Equal((outcome, left), (board.Read(), board.Left(GoalID.Choc)));
    }

    [Fact]
    public void ChocolateGivesBackTheBombThatItSwallowed()
    {
        using var board = Boards.Start("goals Choc:1 / Choc Rainbow(G) Y B B").Play("0,3");

        // The move made chocolate of the rainbow's cell. Striking it must bring back the same bomb
        // with the colour it carried.
        Assert.Equal("Choc Rainbow Y P P", board.Strike(0, 1).Rest().Read());
        Assert.Equal(ElementColor.Green, board.Page.GetElementAt(0, 1)!.Color);
    }

    /// <summary>
    /// A piece held by a web or hidden by a curtain keeps its colour: the last R+Web stays red and
    /// the Y comes out yellow.
    /// </summary>
    [Theory]
    [InlineData("CryStal1 Box G R G G", "P Box G G G G")]
    [InlineData("CryStal1 Box R R G G", "P Box G G G G")]
    [InlineData("CryStal1 Box G G R+Web", "P Box G G R+Web")]
    [InlineData("CryStal1 Box G R G G Y+Curtain(R,1,1x1)", "P Box G G G G Y")]
    public void ACrystalTurnsOneColourIntoTheCommonest(string level, string outcome)
    {
        using var board = Boards.Start(level);

        Assert.Equal(outcome, board.Strike(0, 0).Rest().Read());
    }

    [Fact]
    public void ALevelDoesNotEndUnderAnActingCrystal()
    {
        using var board = Boards.Start("moves 1 / CryStal1 Box G R G G");

        // The only move is spent while the crystal is still at work. The level may be lost only
        // after the colours have changed, as the board text shows.
        board.Strike(0, 0).Data.ConsumeMoves();

        Assert.Equal((GameStatus.GameOver, "P Box G G G G"), (board.Rest().Status, board.Read()));
    }

    [Fact]
    public void AStovesRocketsCanWinTheLastMove()
    {
        using var board = Boards.Start("moves 1 / goals Box:1 / Stove1 . B G Y G Y / . . B Y G Y Box");

        // The Box at 1,6 is far from both the tapped pair and the stove, so only a rocket can
        // reach it, after the last move is gone.
        Assert.Equal(GameStatus.Completed, board.Play("0,2").Status);
    }

    [Fact]
    public void AStoveWithNothingToAimAtLeavesNoRocketBehind()
    {
        using var board = Boards.Start("Stove1 . Rainbow / . . #").Strike(0, 0).Rest();

        // Leaves time for a rocket still under way to finish before the layer is searched.
        board.Wait(3);

        Assert.DoesNotContain(board.Board.ElementLayer.Entity.Children, child => child.Get<ElementStoveRocketNode>() is not null);
    }

    /// <summary>
    /// A stove's rocket flies to the honey while the stove breaks: the piece under the honey is marked by the rocket's blast
    /// until it lands, and the column below it must still fill once the honey is gone.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APieceMarkedByAFlyingRocketIsFilledUnderWhenTheStoveLeaves(int seed)
    {
        using var board = Boards.Start("goals Red:30 Stove:2 / R+Honey2 G Y / Stove1 . Y / . . G / B B G", seed);

        // Clears the two blues under the stove, which is the hit that breaks it. The seeds vary
        // the random part of the run.
        board.Play("3,0");

        Assert.Equal(GameStatus.Playing, board.Status);
        Assert.All(board.Page.WindowCells, cell => Assert.NotNull(board.Page.GetElementAt(cell)));
    }

    /// <summary>
    /// The piece that a rainbow's sweep spares under honey is turned into the bomb of the next group, while a cake box
    /// releases its cakes: no cake may take that cell, and every cake released counts.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ACakeReleasedWhileAPieceTurnsIntoABombFindsACellOfItsOwn(int seed)
    {
        using var board = Boards.Start("goals Cake:9 Purple:99 / P P P P / P+Honey P P P / CakeBox2 P Rainbow(R) Rainbow(G)", seed);

        board.Play("2,2 1,0");

        // Cakes counted so far plus cakes on the board must make three. One that landed on the
        // cell of the forming bomb would be missing from both.
        Assert.Equal(3, 9 - board.Left(GoalID.Cake) + board.All(ElementType.Cake).Count);
    }

    /// <summary>
    /// A cake box that a sweep of the whole board has hit stays marked by it: broken later, on a board left without a
    /// move, its cakes still take cells rather than being counted at once.
    /// </summary>
    [Fact]
    public void ACakeBoxOnceSweptReleasesOntoABoardWithoutAMove()
    {
        // With no entries nothing refills, so the taps leave the board without a move.
        using var board = Boards.Start("goals Cake:9 Purple:99 / entries none / G P+Honey Y Y / CakeBox2 P+Honey Rainbow(R) Rainbow(G)");

        board.Play("1,2 1,1");
        Assert.Equal((9, 3), (board.Left(GoalID.Cake), board.All(ElementType.Cake).Count));
    }
}
