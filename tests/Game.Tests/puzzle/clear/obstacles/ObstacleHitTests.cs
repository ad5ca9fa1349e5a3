/*
 * Plays small boards written as level text and checks what hits do to the obstacles on them: how
 * many each takes, what counts for its goal and what the board reads afterwards. A hit is either a
 * tap beside the obstacle, played through the driver, or a Strike, which clears a cell without
 * running a frame. Strikes can therefore be stacked on one frame or given delays before Rest lets
 * the board settle. The tests that wear a single obstacle down share WearDown, while the others
 * start their own board and compare its text, goals or status.
 */
namespace Game.Tests.Puzzle;

public sealed class ObstacleHitTests
{
    /// <summary>
    /// More than any case here counts (the highest is the CupBoard's 8, leaving 12), so the goal is
    /// never met midway and what is left shows exactly what was counted.
    /// </summary>
    private const int Plenty = 20;

    // The pair beside the obstacle is refilled after every tap, so the same tap hits it again.
    [Theory]
    [InlineData("Cup2 P P", GoalID.Cup, 2, 1)]
    [InlineData("Box3 P P", GoalID.Box, 3, 1)]
    [InlineData("Planters P P", GoalID.Planters, 2, 1)]
    [InlineData("Peach P P", GoalID.Peach, 3, 1)]
    [InlineData("DiamondBox1 P P", GoalID.DiamondBox, 1, 1)]
    [InlineData("Cake P P", GoalID.Cake, 1, 1)]
    [InlineData("Shoes P P", GoalID.Shoes, 2, 1)]
    [InlineData("ShoesEmpty P P", GoalID.Shoes, 2, 0)]
    [InlineData("CoconutMilk P P", GoalID.CoconutMilk, 1, 1)]
    [InlineData("FrozenFish P P", GoalID.FrozenFish, 1, 1)]
    [InlineData("JukeBox2 P P", GoalID.JukeBox, 2, 1)]
    [InlineData("MoonStone P P", GoalID.MoonStone, 3, 1)]
    [InlineData("FloorLamp P P", GoalID.FloorLamp, 2, 1)]
    [InlineData("ColorCup(P) P P", GoalID.ColorCup, 1, 1)]
    [InlineData("Fudge3 P P", GoalID.Fudge, 3, 1)]
    [InlineData("Choc P P", GoalID.Choc, 1, 1)]
    [InlineData("CryStal3 P P", GoalID.CryStal, 3, 1)]
    [InlineData("Popcorn2 P P", GoalID.Popconrn, 2, 1)]
    [InlineData("BalloonStand P P", GoalID.BalloonStand, 1, 1)]
    [InlineData("Soil3 P P", GoalID.Soil, 3, 1)]
    [InlineData("Fan(P,P,P) P P", GoalID.Fan, 3, 1)]
    [InlineData("CupBoard . P / . . P", GoalID.CupBoard, 5, 8)]
    [InlineData("CupHolder . P / . . P", GoalID.CupHolder, 4, 4)]
    [InlineData("Pumpkin . P / . . P", GoalID.Pumpkin, 4, 1)]
    [InlineData("Washer . P / . . P", GoalID.Washer, 4, 1)]
    [InlineData("DeskLamp(P,P,P,P) . P / . . P", GoalID.DeskLamp, 4, 4)]
    [InlineData("ColorBulb(P2,P,P,P) . P / . . P", GoalID.ColorBulb, 5, 5)]
    [InlineData("Stove2 . P / . . P", GoalID.Stove, 2, 1)]
    public void MatchesBesideAnObstacleWearItDown(string level, GoalID goal, int taps, int counted) =>
        WearDown(level, goal, taps, counted, board => board.Play("0,2"));

    /// <summary>
    /// The opening tap clears the pair beside the armour once. It must cost the obstacle nothing:
    /// the strikes are counted from there, so a level lost to the tap would leave nothing standing
    /// before the last strike, and WearDown would fail.
    /// </summary>
    [Theory]
    [InlineData("Statue P P", GoalID.Statue, 3)]
    [InlineData("Telephone P P", GoalID.Telephone, 3)]
    [InlineData("DiamondBox P P", GoalID.DiamondBox, 2)]
    [InlineData("Vase . P / . . P", GoalID.Vase, 3)]
    [InlineData("Knight3 . P / . . P", GoalID.Knight, 3)]
    [InlineData("Stove . P / . . P", GoalID.Stove, 5)]
    public void ArmourShrugsOffAMatchAndYieldsToBlasts(string level, GoalID goal, int hits) =>
        WearDown(level, goal, hits, counted: 1, board => board.Strike(0, 0).Rest(), openingTaps: "0,2");

    /// <summary>
    /// In the first case the tapped pair at 1,2 and 1,3 lies under the far end of a plank of four.
    /// The plank gives up cell 0,3 and a new piece falls through there, while 1,2 stays empty
    /// because the plank still roofs it.
    /// </summary>
    [Theory]
    [InlineData("Wood(Right,4) . . . / G Y P P", "1,2", "Wood2 Wood2 Wood2 P / G Y _ P")]
    [InlineData("G P P / . . Wood(Left,3)", "0,1", "P P P / G Wood Wood")]
    [InlineData("G Y / . P / . P / Wood(Up,3) B", "1,1", "P P / G P / Wood Y / Wood B")]
    [InlineData("Wood(Down,2) P / . P", "0,1", "P P / P P")]
    [InlineData("CupBoard . P / . . P", "0,2", "CupBoard8 CupBoard8 P / CupBoard8 CupBoard8 P")]
    [InlineData("BalloonStand BalloonStand P P", "0,2", "BalloonStand BalloonStand0 P P")]
    [InlineData("P P BalloonStand BalloonStand P P", "0,0 0,4", "P P P P P P")]
    [InlineData("Soil3 Soil3 Soil P P", "0,3", "P P P P P")]
    [InlineData("Fan(R,G,B) P P", "0,1", "Fan3 P P")]
    [InlineData("Fudge1(Area) P P", "0,1", "Area P P")]
    [InlineData("Choc2 P P", "0,1", "P P P")]
    [InlineData("goals Choc:1 Red:1 / Choc2 P P", "0,1", "Choc P P")]
    [InlineData("goals IceBox:2 / IceBox2 P P", "0,1", "IceBox P P")]
    [InlineData("goals FloorLamp:1 / FloorLamp P P G Y Y", "0,1 0,4", "FloorLamp2 P P G P P")]
    [InlineData("G Y B / Cup2 Y Y", "0,1", "G P P / Cup P B")]
    [InlineData("Pumpkin . / . . / R R", "2,0", "P P / Pumpkin3 Pumpkin3 / Pumpkin3 Pumpkin3")]
    [InlineData("G Y G Y / Y Popcorn1 R R / G Y G Y", "1,2", "P P P P / P P P Y / P P P Y")]
    public void ATapLeavesThisBoard(string level, string taps, string outcome) => Boards.Check(level, taps, outcome);

    /// <summary>
    /// Each obstacle is one hit from giving its prize, and the tap that delivers it also uses up
    /// the only move.
    /// </summary>
    [Theory]
    [InlineData("Peach1 P P", GoalID.Peach)]
    [InlineData("DiamondBox1 P P", GoalID.DiamondBox)]
    [InlineData("Shoes1 P P", GoalID.Shoes)]
    [InlineData("MoonStone1 P P", GoalID.MoonStone)]
    [InlineData("FrozenFish P P", GoalID.FrozenFish)]
    [InlineData("IceBox1 P P", GoalID.IceBox)]
    [InlineData("Camera P P", GoalID.Camera)]
    [InlineData("Nest P P", GoalID.Nest)]
    [InlineData("Kite2 P P", GoalID.Kite)]
    public void APrizeCountsAtOnceAndWinsTheLastMoveWhenItLands(string level, GoalID goal)
    {
        using var board = Boards.Start($"moves 1 / goals {goal}:1 / {level}");
        // Gives the prize a fixed place to fly to, so that there is a flight to observe.
        board.Board.GoalNodePos = _ => new Vector2(-60, 0);

        board.Tap(0, 1);
        board.Wait(1.5f);
        // Checked in mid-flight: the goal itself is already down to 0, but its displayed count is
        // still 1. The level must stay in play although no move is left.
        Assert.Equal((0, 1, GameStatus.Playing), (board.Left(goal), board.Data.Goal.GoalItems[goal].DisPlayCount, board.Status));

        Assert.Equal(GameStatus.Completed, board.Rest().Status);
    }

    [Theory]
    [InlineData("CupHolder1 . P / . . P", GoalID.CupHolder)]
    [InlineData("Pumpkin1 . P / . . P", GoalID.Pumpkin)]
    [InlineData("CupBoard5 . P / . . P", GoalID.CupBoard)]
    [InlineData("DeskLamp(R,G,B,Y) . P / . . P", GoalID.DeskLamp)]
    public void ALateHitThatWinsKeepsTheBoardBusy(string level, GoalID goal)
    {
        using var board = Boards.Start($"moves 1 / goals {goal}:1 / {level}");

        // The strike is not due for 2 seconds and no frame has run, so the only move is spent
        // while the winning hit is still pending. If the board did not count as busy, the level
        // would be lost before the hit arrived.
        board.Strike(0, 0, matchDelay: 2).Data.ConsumeMoves();

        Assert.Equal(GameStatus.Completed, board.Rest().Status);
    }

    [Theory]
    [InlineData("Cake", GoalID.Cake)]
    [InlineData("Shoes1", GoalID.Shoes)]
    [InlineData("Fudge1", GoalID.Fudge)]
    [InlineData("JukeBox1", GoalID.JukeBox)]
    [InlineData("Choc", GoalID.Choc)]
    [InlineData("MoonStone1", GoalID.MoonStone)]
    [InlineData("IceBox1", GoalID.IceBox)]
    [InlineData("Soil1", GoalID.Soil)]
    public void ASpentObstacleCountsOnce(string obstacle, GoalID goal)
    {
        using var board = Boards.Start($"goals {goal}:{Plenty} / {obstacle} P P");

        // No frame runs between the two strikes, so the second one finds the spent obstacle still
        // standing and must not count it again.
        board.Strike(0, 0).Strike(0, 0).Rest();

        Assert.Equal(Plenty - 1, board.Left(goal));
    }

    /// <summary>The first hit lets the cup go before the second, which spends it, is due; it falls meanwhile.</summary>
    [Fact]
    public void ACupThatFallsBetweenTwoHitsStillLeaves()
    {
        // With no entries nothing refills the board, so the cells left behind read as empty in the
        // outcome.
        using var board = Boards.Start($"goals Cup:{Plenty} / entries none / Cup2 G / R R / B Y");

        // The first hit is due after 0.05 seconds and the second not before 0.6. The strikes on
        // row 1 take away the cup's support in between, so the second hit has to find the cup one
        // row lower.
        board.Strike(0, 0, clearDelay: 0.05f).Strike(0, 0, matchDelay: 0.6f).Strike(1, 0).Strike(1, 1);

        Assert.Equal(("_ _ / _ G / B Y", Plenty - 1), (board.Rest().Read(), board.Left(GoalID.Cup)));
    }

    [Fact]
    public void APumpkinHitAgainBeforeItLeavesCountsOnce()
    {
        using var board = Boards.Start("goals Pumpkin:5 / Pumpkin2 . P / . . P");

        // The second strike comes 0.1 seconds into the first one's clear delay of 0.5, so both
        // hits are under way together. They use up both levels but count one pumpkin: 5 - 1 = 4.
        board.Strike(0, 0, clearDelay: 0.5f).Wait(0.1f);

        Assert.Equal(4, board.Strike(0, 0, clearDelay: 0.5f).Rest().Left(GoalID.Pumpkin));
    }

    [Fact]
    public void AHitDuringTheSoilsWaveStartsNoOther()
    {
        using var board = Boards.Start($"goals Soil:{Plenty} / Soil1 Soil2 Soil2 Soil2 Soil1 P P");

        // The strikes touch only the two ends. The three Soil2 cells between them can be counted
        // only by the wave that the first end starts, and the later hit on the far end must not
        // count any cell twice: 20 - 5 = 15.
        board.Strike(0, 0).Strike(0, 4, matchDelay: 0.2f).Rest();

        Assert.Equal(Plenty - 5, board.Left(GoalID.Soil));
    }

    [Fact]
    public void ACoinShowsOnceOnItsCounter()
    {
        using var board = Boards.Start("goals Coin:1 / Coin P P");
        var shown = 0;
        // Counts the announcements of goal updates, since the goal's remainder alone would not
        // reveal a second one.
        board.Board.UpdateGoalsEvent.Add(_ => shown++);

        board.Strike(0, 0).Strike(0, 0).Rest();

        Assert.Equal((1, "P P P"), (shown, board.Read()));
    }

    [Fact]
    public void AFrozenFishThatNoGoalAsksForGoesWithoutAFlight()
    {
        using var board = Boards.Start("FrozenFish P P");
        // The lookup throws, so a flight that asks where its counter is would not pass unnoticed.
        board.Board.GoalNodePos = goal => throw new KeyNotFoundException($"{goal} has no counter.");

        Assert.Equal("P P P", board.Play("0,1").Read());
    }

    [Theory]
    [InlineData("Camera", "Camera P P G Camera")]
    [InlineData("Nest", "P P P G P")]
    public void ADispenserGivesOneAtEveryHitUntilItsGoalIsMet(string dispenser, string outcome)
    {
        // The Red goal is there so that meeting the dispenser's goal does not by itself complete
        // the level.
        using var board = Boards.Start($"goals {dispenser}:2 Red:1 / {dispenser} P P G {dispenser}");
        var goal = Enum.Parse<GoalID>(dispenser);

        Assert.Equal(1, board.Play("0,1").Left(goal));
        // Tuples evaluate from left to right, so the second tap is played before the goal is read.
        // Meeting the goal removes both nests, even the one in column 4 that no tap came near,
        // while both cameras stay.
        Assert.Equal((outcome, 0), (board.Play("0,1").Read(), board.Left(goal)));
    }

    [Fact]
    public void OnlyARaisedKiteIsCollectedAndTheLastTakesThemAll()
    {
        using var board = Boards.Start("goals Kite:1 Red:1 / Kite1 Kite2 P P");

        // Kite1 is down, so striking it collects nothing. The tap below reaches the raised Kite2,
        // and meeting the goal takes both kites off the board.
        Assert.Equal(1, board.Strike(0, 0).Rest().Left(GoalID.Kite));
        Assert.Equal(("P P P P", 0), (board.Play("0,2").Read(), board.Left(GoalID.Kite)));
    }

    [Fact]
    public void CarsLeaveWithTheirBeltOnceAllAreSpent()
    {
        using var board = Boards.Start("goals Car:5 / belt 1,0-1,1 / G Y P / Car1 Car2 P");

        // One strike each turns Car1 into Car0 and Car2 into Car. Only the first is spent and
        // counted, and it keeps its place on the belt until the other is spent too.
        board.Strike(1, 0).Strike(1, 1).Rest();
        Assert.Equal(("G Y P / Car0 Car P", 4), (board.Read(), board.Left(GoalID.Car)));

        board.Play("0,2");
        Assert.Equal(("P P P / G Y P", 3), (board.Read(), board.Left(GoalID.Car)));
        Assert.Empty(board.Board.TileBGLayer.ConveyorNodes);
    }

    [Theory]
    [InlineData("Doll G / R+Out R", "1,0", 1)]
    [InlineData("Doll G / R R", "1,0", 0)]
    [InlineData("Doll(2x2) . / . . / R+Out R+Out", "2,0", 1)]
    public void ADollIsCollectedOnlyFromAnExit(string level, string taps, int collected)
    {
        // The tap clears what holds the doll up, and it drops onto the cell below. It is collected
        // only if that cell is an exit; the 2x2 doll has exits under both its columns.
        using var board = Boards.Start($"goals Doll:2 / {level}").Play(taps);

        Assert.Equal((2 - collected, 1 - collected), (board.Left(GoalID.Doll), board.All(ElementType.Doll).Count));
    }

    [Fact]
    public void AnEmptiedBulbStandSweepsTheBoard()
    {
        using var board = Boards.Start("ColorBulb(R,R,R,R) . G Y Y / . . B Box2 G");

        // Each strike takes one of the four bulbs, all before a frame runs. The sweep then
        // replaces every ordinary piece and costs Box2 one level.
        for (var i = 0; i < 4; i++)
            board.Strike(0, 0);

        Assert.Equal("P P P P P / P P P Box P", board.Rest().Read());
    }

    /// <summary>
    /// The obstacle must stand at 0,0 and still be there after the opening taps, because its type
    /// is read from that cell.
    /// </summary>
    private static void WearDown(string level, GoalID goal, int hits, int counted, Action<BoardDriver> hit, string openingTaps = "")
    {
        using var board = Boards.Start($"goals {goal}:{Plenty} / {level}").Play(openingTaps);
        var type = board.Page.GetElementAt(0, 0)!.Type;

        for (var i = 0; i < hits; i++)
        {
            // Checked before every hit, so the obstacle may not go early; with the check for none
            // after the loop, this makes the number of hits exact. A large piece fills several
            // cells but is listed once.
            Assert.Single(board.All(type));
            hit(board);
        }

        Assert.Empty(board.All(type));
        Assert.Equal(Plenty - counted, board.Left(goal));
    }
}
