/*
 * Plays single taps on small boards with bombs and compares the board afterwards, the goal count
 * or the final status. Boards.Check covers cases where the resting board tells everything: P marks
 * a cell that was refilled, because new pieces are purple. Tests that need a look in between, or a
 * goal count, start the board themselves and use Tap, Wait and Rest or Play. Board.Left gives what
 * a goal still wants, so fewer left means pieces were counted.
 */
namespace Game.Tests.Puzzle;

public sealed class BombTests
{
    /// <summary>
    /// A web or honey takes the hit and leaves the bomb under it unfired, and a curtain shields it
    /// too. A bubble does not: the bomb inside goes off in the same blast. A Rainbow reached by a
    /// blast stays where it is.
    /// </summary>
    [Theory]
    [InlineData("Row G Col / Y Y B / B G Y", "P P P / Y Y P / B G P")] // It sets off what it reaches,
    [InlineData("Row G Row / Y Y B / B G Y", "P P P / Y Y P / B G P")] // and turns a parallel bomb across.
    [InlineData("Col Y / G Y / Col B", "P P / P Y / P Y")]
    [InlineData("Row G Rainbow(R) G", "P P Rainbow P")]
    [InlineData("Row G Rainbow(R)+Bubble G", "P P Rainbow P")]
    [InlineData("Row Col+Web G / Y Y B", "P Col P / Y Y B")]
    [InlineData("Row Col+Honey G / Y Y B", "P Col P / Y Y B")]
    [InlineData("Row Col+Curtain(B,5) G / Y Y B", "P Col+Curtain P / Y Y B")]
    [InlineData("Row Row+Bubble G / Y Y B", "P P P / P Y B")]
    [InlineData("Row G JukeBox2 G", "P P JukeBox G")]
    [InlineData("Row G JukeBox2+Honey G", "P P JukeBox2 P")]
    [InlineData("Row Doll _+Grass2 G", "P Doll _+Grass P")]
    [InlineData("Rainbow(R) Rainbow(G) G Rainbow(B) _+Grass", "P P P Rainbow P")]
    public void ABlastDealsWithWhatIsInItsWay(string level, string outcome) => Boards.Check(level, "0,0", outcome);

    [Theory]
    [InlineData("Rainbow(R) G G R B R", "P G G P B P")]
    [InlineData("Rainbow(R) G R+Web G R+Honey G R+Curtain(B,5) B B", "P G R+Web G R+Honey G R+Curtain B B")]
    [InlineData("Rainbow(R) Box G R Box G+Web R G G", "P Box G P P G P G G")]
    [InlineData("Rainbow(R) G G", "P G G")]
    public void ARainbowClearsTheFreePiecesOfItsColour(string level, string outcome) => Boards.Check(level, "0,0", outcome);

    [Fact]
    public void ARainbowWithoutAColourTakesTheCommonest()
    {
        using var board = Boards.Start("Rainbow(R) G B G R G B");
        // Without its own colour the rainbow must choose: there are three greens against two blues
        // and one red, so the greens at 1, 3 and 5 go.
        board.Page.GetElementAt(0, 0)!.SetColor(ElementColor.Rainbow);

        Assert.Equal("P P B P R P B", board.Play("0,0").Read());
    }

    [Theory]
    [InlineData("Rainbow(R) Area B", BombType.Area)]
    [InlineData("Area Rainbow(R) B", BombType.Area)]
    [InlineData("Single Rainbow(R) Area", BombType.Area)]
    [InlineData("Rainbow(R) Single B", BombType.Single)]
    [InlineData("Single Col Rainbow(R)", BombType.Row, BombType.Col)]
    public void ARainbowTurnsItsColourIntoTheBombBesideIt(string bombs, params BombType[] kinds)
    {
        using var board = Boards.Start($"goals Red:9 / {bombs} / G R G / R G R");
        var reds = new TilePos[] { new(1, 1), new(2, 0), new(2, 2) };

        board.Tap(0, 0);
        // After 0.6 seconds the reds have become bombs but have not gone off yet; an earlier or
        // later look would miss them.
        board.Wait(0.6f);

        // Distinct and Order reduce the three cells to the kinds present, so with Row and Col both
        // must turn up, whichever red got which.
        Assert.Equal(kinds, reds.Select(cell => board.Page.GetElementAt(cell)!.BombType).Distinct().Order());
        // 9 - 3 = 6: the three reds count for the goal though they went as bombs, and the red
        // rainbow itself does not.
        Assert.Equal(6, board.Rest().Left(GoalID.Red));
        Assert.DoesNotContain(board.Page.Elements.Values, element => element.IsBomb);
    }

    [Theory]
    [InlineData("G G G G G Rainbow(R) Area")]
    [InlineData("G G G G G Area Rainbow(R) G G G R")]
    public void TheChainNeverOvertakesTheRainbowsOwnBomb(string level)
    {
        using var board = Boards.Start(level).Play("0,5");

        // The area blast is centred on the tapped cell 5 and reaches two cells, so it starts at 3
        // and leaves the first three greens, whichever of the two bombs was tapped.
        Assert.StartsWith("G G G P P P P", board.Read());
        Assert.DoesNotContain(board.Page.Elements.Values, element => element.IsBomb);
    }

    /// <summary>
    /// The seven free reds count, 20 - 7 = 13, while the one under the web is freed but not
    /// collected. With curtains, five reds fill the first one's 3 and pass 2 on to the level 2
    /// curtain, and the goal stays at 20.
    /// </summary>
    [Theory]
    [InlineData("R R R R R R R R+Web", "Area P P P P P P R", 13)]
    [InlineData("R R R R R B+Curtain(R,3)", "Single P P P P B", 20)] // The surplus is lost to the goal.
    [InlineData("R R R R R B+Curtain(R,3) G+Curtain2(R,2)", "Single P P P P B G", 20)]
    public void AGroupThatLeavesABombIsCollectedWhole(string level, string outcome, int redsLeft)
    {
        using var board = Boards.Start($"goals Red:20 / {level}").Play("0,0");

        Assert.Equal(outcome, board.Read());
        Assert.Equal(redsLeft, board.Left(GoalID.Red));
    }

    [Theory]
    [InlineData("goals Box:1 / Row G Single G G G / G B G B G Box")]
    [InlineData("goals Red:1 / Rainbow(R) Row G G G G G G G G R")]
    [InlineData("goals Red:5 / R R R R R")]
    [InlineData("goals Plane:1 Box:1 / R R Plane1 G B Box")]
    public void TheLastMoveWinsThoughItsWorkIsStillInTheAir(string level)
    {
        // The tap spends the sole move while flights or chains are still needed to meet the goal,
        // so the game must not be judged lost before they finish.
        using var board = Boards.Start($"moves 1 / {level}").Play("0,0");

        Assert.Equal(GameStatus.Completed, board.Status);
    }
}
