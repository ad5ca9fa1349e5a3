/*
 * Checks bombs, planes and butterflies that fly to a target: which tile they choose, what they hit
 * on landing, and how the board is locked and busy meanwhile. The aiming tests ask
 * MatchMatrixTarget directly, without a tap, while the others tap and then step or wait, so that
 * they can look at the board in mid-flight. Most levels put the Single at 0,0, and a # keeps a gap
 * between it and the rest of the row.
 */
namespace Game.Tests.Puzzle;

public sealed class FlierTests
{
    /// <summary>
    /// How often the aim is asked for on one board. The board is not started anew in between, so
    /// the repeats only give a choice among equal targets more chances to show a wrong one.
    /// </summary>
    private const int Seeds = 8;

    /// <summary>
    /// A doll is not aimed at itself but through what stands below it: the box at 2,1 is preferred
    /// to the red piece between them, and without a box in that column the red at 1,1 is taken. A
    /// box under a curtain is passed over. With no goal written, the G is chosen before the R, as
    /// green is the colour that the curtain takes.
    /// </summary>
    [Theory]
    [InlineData("goals Red:9 Box:9 / Single R Box Cup", "0,2")]
    [InlineData("goals Box:9 / Single Box Box+Honey Box+Web", "0,3")]
    [InlineData("goals Box:9 / Single Box Box+Honey Box+Curtain(G,5)", "0,2")]
    [InlineData("goals Plane:9 Box:9 / Single Plane Box", "0,2")]
    [InlineData("goals Plane:9 Box:9 / Single Plane G", "0,1")]
    [InlineData("goals Red:9 / Single G R R+Curtain(G,5) Box", "0,2")]
    [InlineData("goals Honey:9 / Single R+Honey Row+Honey Box+Honey Box", "0,3")]
    [InlineData("goals Honey:9 / Single R+Honey Row+Honey Box", "0,2")]
    [InlineData("goals Doll:9 / Single Doll G / G R G / G Box Box", "2,1")]
    [InlineData("goals Doll:9 / Single Doll G / G R Box", "1,1")]
    [InlineData("Single R G Box+Curtain(G,5)", "0,2")]
    [InlineData("Single R Doll Box+Curtain(G,5)", "0,1")]
    public void ASingleBombAimsAtWhatTheLevelNeedsMost(string level, string target)
    {
        using var board = Boards.Start(level);

        // The default position is 0,0, where the Single stands. A search that finds nothing fails
        // the comparison instead of throwing.
        for (var i = 0; i < Seeds; i++)
            Assert.Equal(target, $"{MatchMatrixTarget.FindBombSingleTarget(board.Board, board.Board.ViewAt(default)!)?.Element.TilePos}");
    }

    /// <summary>
    /// The tiles listed are equally good landings. Row 2 holds two boxes, so a Row may land on
    /// either of them, while a Col goes to column 1 for its two. The Area at 0,5 reaches the boxes
    /// at 3, 5 and 7, two tiles to each side. The doll's column is preferred to the one with the
    /// box.
    /// </summary>
    [Theory]
    [InlineData("Single G G G / G Box G G / G Box Box G", BombType.Row, "2,1 2,2")]
    [InlineData("Single G G G / G Box G G / G Box Box G", BombType.Col, "1,1 2,1")]
    [InlineData("Single G Doll / Box G G / G G G", BombType.Col, "0,2 1,2 2,2")]
    [InlineData("Single G G Box G Box G Box G G", BombType.Area, "0,5")]
    public void ALoadedBombAimsWhereItsBlastHitsMost(string level, BombType load, string tiles)
    {
        using var board = Boards.Start(level);
        var bomb = board.Board.ViewAt(default)!;

        for (var i = 0; i < Seeds; i++)
            Assert.Contains($"{MatchMatrixTarget.FindBombMulTarget(board.Board, bomb, load, MixBombType.None)!.Value}", tiles);
    }

    /// <summary>
    /// A doll or a rainbow that is left over is no target, so both must still stand at the end.
    /// </summary>
    [Theory]
    [InlineData("Single", "_")]
    [InlineData("Single Single", "_ _")]
    [InlineData("Single Row", "_ _")]
    [InlineData("Single Area Area", "_ _ _")]
    [InlineData("Single Row # Doll", "_ _ # Doll")]
    [InlineData("Single # Rainbow(R)", "_ # Rainbow")]
    public void AFlightWithNothingToHitLeavesTheBoardUnlocked(string level, string outcome)
    {
        using var board = Boards.Start($"entries none / {level}");
        var isUnlocked = false;

        board.Tap(0, 0);
        // The frame limit turns a lock that is never released into a failed assertion rather than
        // an endless loop.
        for (var frame = 0; frame < 180 && !isUnlocked; frame++)
        {
            board.Game.Step();
            isUnlocked = !board.Board.IsLock;
        }

        Assert.True(isUnlocked);
        Assert.Equal(outcome, board.Rest().Read());
    }

    /// <summary>The row scores as much from either tile, so some seeds send the bomb to the grass and some to the piece.</summary>
    [Theory]
    [InlineData("Single Row # _+Grass G / G G # G G", "_ _ # _ _ / _ G # G G")]
    [InlineData("Single Row # _+Grass2 G / G G # G G", "_ _ # _+Grass _ / _ G # G G")]
    public void ALoadedBombGoesOffWhereItLandsThoughOnlyGrassIsThere(string level, string outcome)
    {
        // Six seeds let the bomb land on either tile, and the outcome must be the same for both.
        // The piece below the tapped Single goes too, while the one below the Row stays.
        for (var seed = 1; seed <= 6; seed++)
        {
            using var board = Boards.Start($"entries none / {level}", seed).Play("0,0");

            Assert.Equal(outcome, board.Read());
            Assert.False(board.Board.IsLock);
        }
    }

    [Fact]
    public void ASingleBombKeepsTheBoardBusyBeforeItIsLaunched()
    {
        using var board = Boards.Start("Single # Box");

        board.Tap(0, 0);

        // No frame has been stepped since the tap, so the tap itself must have marked the board as
        // clearing.
        Assert.True(board.Board.ClearController.IsClearing);
    }

    /// <summary>
    /// The landing takes one layer, Grass2 to Grass, and the stamp stays because it is still
    /// covered.
    /// </summary>
    [Fact]
    public void ABombThatLandsOnAStampHitsItsGrass() =>
        Boards.Check("goals Stamp:2 / Single # Stamp(2x1)+Grass2 .", "0,0", "P # Stamp+Grass Stamp");

    /// <summary>The target is cleared so long after the launch that it is still flying to its goal, or its view is back in the pool.</summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.65f)]
    public void ALoadedBombDoesNotClearAPieceTwice(float seconds)
    {
        using var board = Boards.Start("goals Red:9 / entries none / Single Col # R # G G");
        board.Tap(0, 0);
        board.Wait(AnimationConstant.BombMoveTime + seconds);
        var target = board.Board.ViewAt(new TilePos(0, 3))!;
        target.Element.MatchInfo.ClearDelay = 0.3f;

        // The lone R has no group to be tapped with, so it is cleared through the controller. Were
        // the landing to count it again, the goal would stand at 7 instead of 8.
        board.Board.ClearController.ClearNormal(target);

        Assert.Equal("_ _ # _ # G G", board.Rest().Read());
        Assert.Equal(8, board.Left(GoalID.Red));
    }

    /// <summary>
    /// The curtain's opening frees the board while the loaded bomb is still in the air, so the red block can be tapped under
    /// it: the tapped piece, which the bomb is aimed at, becomes a bomb of its own and falls away before the landing. The
    /// blast must hit what stands on the tile then, not the piece that the new bomb replaced and shares its status with.
    /// </summary>
    [Fact]
    public void ALoadedBombSparesTheBombThatReplacedItsTargetMeanwhile()
    {
        const string Reds = "R R R R R . . . . . .";
        using var board = Boards.Start(string.Join(" / ",
        [
            "goals Red:60", Reds, Reds, Reds, Reds, Reds, Reds,
            "P+Curtain(R,2) . . . . . . . . . .",
            ". . . . . . . . . . Area",
            "R R . . . . . . . . Single",
        ]));

        // These two reds are just what Curtain(R,2) needs to open. The second tap, one frame
        // later, sends off the Single loaded with the Area above it.
        board.Tap(8, 0);
        board.Game.Step();
        board.Tap(8, 10);
        var isUnlocked = false;
        for (var frame = 0; frame < 120 && !isUnlocked; frame++)
        {
            board.Game.Step();
            isUnlocked = !board.Board.IsLock;
        }

        // Guards the setup: if the bomb had already landed, the rest of the test would prove
        // nothing.
        Assert.True(board.Board.ClearController.IsClearing, "The loaded bomb should still be on its way.");
        Assert.True(board.Tap(3, 2));

        // Single throws unless exactly one bomb is left. The new one was made at 3,2 and has
        // dropped to 5,2, since the reds below it went with the group.
        var bomb = board.Rest().Page.Elements.Values.Single(element => element.IsBomb);
        Assert.Equal(("5,2", MatchStatus.None), ($"{bomb.TilePos}", bomb.Status.MatchStatus));
        Assert.True(board.Tap(bomb.TilePos));
    }

    /// <summary>
    /// The number is how many box levels are lost. Plane2 needs two hits, so it flies only after
    /// the second tap, and a plane that is no goal does not fly. A butterfly goes only with its own
    /// colour and brings three hits, which may all fall on a single Box3.
    /// </summary>
    [Theory]
    [InlineData("goals Plane:2 Box:9 / R R Plane2 # Box Box Box Box", "0,0", 0)]
    [InlineData("goals Plane:2 Box:9 / R R Plane2 # Box Box Box Box", "0,0 0,0", 1)]
    [InlineData("goals Box:9 / R R Plane1 # Box Box Box Box", "0,0", 0)]
    [InlineData("goals Butterfly:2 Box:9 / R R Butterfly1(R) # Box Box Box Box", "0,0", 3)]
    [InlineData("goals Butterfly:2 Box:9 / R R Butterfly1(R) # Box3", "0,0", 3)]
    [InlineData("goals Butterfly:2 Box:9 / R R Butterfly1(G) # Box Box Box Box", "0,0", 0)]
    public void PlanesAndButterfliesFlyWhenTheyCountForAGoal(string level, string taps, int hits)
    {
        using var board = Boards.Start(level);
        var levels = BoxLevels(board);

        Assert.Equal(hits, levels - BoxLevels(board.Play(taps)));
    }

    [Fact]
    public void APlaneBurstsItsBubbleAtItsLastHit() =>
        Boards.Check("entries none / Row Plane1+Bubble Plane2+Bubble", "0,0", "_ _ Plane+Bubble");

    /// <summary>
    /// Sums levels instead of counting boxes, so that three hits on one Box3 show as 3.
    /// </summary>
    private static int BoxLevels(BoardDriver board) =>
        board.Page.Elements.Values.Where(element => element.Type == ElementType.Box).Sum(box => box.Level);
}
