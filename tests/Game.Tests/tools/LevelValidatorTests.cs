/*
 * Checks LevelValidator.Validate, which takes a level's JSON and returns its problems as lines of
 * text. Most levels are written in the short notation of LevelText and converted first; faults
 * that concern the file itself are given as raw JSON. One large level must pass with no problem,
 * and small boards then break one rule each.
 */
namespace Game.Tests.Tools;

public sealed class LevelValidatorTests : IDisposable
{
    private readonly World _world = new(new WorldOptions());

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each case has its own world,
    /// disposed when it ends.
    /// </summary>
    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The parts depend on each other, so change them together. The goal of 4 dolls is met by the
    /// one on the board and the 3 that the rule may drop, the belt from 3,0 to 3,1 runs under the
    /// two cars, and the 2x1 stamp has tile grass under both its cells.
    /// </summary>
    [Fact]
    public void ALevelThatKeepsEveryRulePasses() => Assert.Empty(LevelValidator.Validate(LevelText.ToJson("""
        goals Doll:4 CupBoard:8 Stamp:1 Bubble:30
        rule
        rule mark weights=1,1,1,1,1,0 Doll(20%,cap1,x3)
        belt 3,0-3,1
        .        .   In1  Doll          .                         Fan(R,G,B)        Curtain(R,5)
        CupBoard .   .    .+PortalIn(R) TileGrass+TileStamp(2x1)  TileGrass         Bag(2,Row,Area)
        .        .   R+Web #            DeskLamp(R,G,B,Y)         .                 Soil4
        Car      Car .    PortalOut(R)  .                         .                 Soil
        .        .   Out  Out           Wood(Right,2)             .                 Fish
        """)));

    /// <summary>
    /// Part of the message about too few free pieces, used both as an expected problem and to
    /// filter that message out elsewhere.
    /// </summary>
    private const string StartBombs = "free plain pieces";

    /// <summary>
    /// A slash stands for a line break, so header lines and board rows fit in one string. Positions
    /// are row and column from 0: the belt 0,2-0,3 fails because only its first cell holds a car.
    /// Eight free pieces in four colours are still too few for the bombs.
    /// </summary>
    [Theory]
    [InlineData("R R", "1 to 4 different goals")]
    [InlineData("goals Red:1 Red:2/R R", "1 to 4 different goals")]
    [InlineData("goals CobWeb:1/R R R+Web", "Nothing counts")]
    [InlineData("goals Coin:0/R R Coin", "at least 1")]
    [InlineData("goals Orange:5/R R", "not one of the level's colours")]
    [InlineData("goals Cake:4/R R CakeBox", "asks for 4, but the level holds 3")]
    [InlineData("goals Red:1/R G", "cannot hold a move")]
    [InlineData("goals Red:1/. . . . . . . . . . . .", "inside rows 0 to 8")]
    [InlineData("goals Red:1/rule Plane/R R", "Plane needs the goal Plane")]
    [InlineData("goals LeafBuilder:1/R R LeafBuilder", "needs the goal Honey")]
    [InlineData("goals Red:1/R R+In3", "rule 3, which does not exist")]
    [InlineData("goals Red:1/rule weights=1,2/R R", "six weights")]
    [InlineData("goals Red:1/rule Cup(x0)/R R", "a budget")]
    [InlineData("goals Red:1/rule queue=Box/R R", "Box cannot enter")]
    [InlineData("goals Doll:1/R R Doll/. Out .", "cannot fall to an exit")]
    [InlineData("goals Doll:1/R R Doll+Out", "starts on an exit")]
    [InlineData("goals Doll:3/R R DollBox ./Out . . ./Out . Out Out", "arrives at 0,1")]
    [InlineData("goals Kite:1/R R Kite", "blocks an entry")]
    [InlineData("goals FloorLamp:1/R R FloorLamp1", "must start dark")]
    [InlineData("goals Red:1/R R CupBoard", "hangs over a hole")]
    [InlineData("goals Red:1/R R Peach4", "only 3 levels")]
    [InlineData("goals Red:1/R R Cup4", "only 3 levels")]
    [InlineData("goals Red:1/R R Cake3", "only 2 levels")]
    [InlineData("goals Red:1/R R Statue", "no bomb can form")]
    [InlineData("goals Red:1/R R Wood(Up,1)", "2 or more long")]
    [InlineData("goals Red:1/R R Bag(0,Row)", "a number of bombs")]
    [InlineData("goals Red:1/R R Fan(R,G,O)", "a colour of the level")]
    [InlineData("goals Red:1/R R Curtain(O,3)", "one colour of the level")]
    [InlineData("goals Red:1/R R Bubble2", "must be at level 1")]
    [InlineData("goals Stamp:1/R R TileStamp(2x1) TileGrass", "tile grass on every cell")]
    [InlineData("goals Red:1/belt 0,2-0,3/R R Car .", "must hold a car")]
    [InlineData("goals Red:1/R R G G B B Y Y", StartBombs)]
    [InlineData("goals Red:1/R R R/R+Web R+Web R+Web/R+Bubble R+Curtain(R,3) R", StartBombs)]
    [InlineData("goals Camera:5/R R Camera/. . .", "The tile 1,2 lies under")]
    [InlineData("goals Nest:5/R R Nest/. . #/. . .", "The tile 2,2 lies under")]
    [InlineData("goals Nest:5/R R Nest/. . Box/. . _", "The tile 2,2 lies under")]
    [InlineData("goals Coin:1/difficulty Hard/R R Coin", "must be Normal")]
    public void ABrokenRuleIsNamed(string text, string problem)
    {
        // These boards are smaller than a real one, so they hold too few free pieces for the bombs that a player brings.
        var problems = LevelValidator.Validate(LevelText.ToJson(text.Replace('/', '\n')));
        // Exactly one problem may be left after the filter, so a new row must break no second
        // rule. Rows that expect the bomb message skip the filter, and there it must be the only
        // problem.
        Assert.Contains(problem, Assert.Single(problems, found => problem == StartBombs || !found.Contains(StartBombs)));
    }

    /// <summary>
    /// The counterpart of the rows above whose tile "lies under" a piece: the Camera board fails
    /// with an empty cell at 1,2 and is fine once that cell is an entry. Only this complaint is
    /// looked for, so the boards may have other problems.
    /// </summary>
    [Theory]
    [InlineData("goals Bubble:5/R R Fish")]
    [InlineData("goals Bubble:5/R R . ./. . . Fish")]
    [InlineData("goals Camera:5/R R Camera/. . In/. . .")]
    [InlineData("goals Camera:5/R R Camera/. . PortalOut(R)/. . PortalIn(R)")]
    [InlineData("goals Camera:5/R R Camera/. . Box/# # Box")]
    public void TilesUnderAPieceThatNeverGoesAreFineWhenSomethingFeedsThem(string text) =>
        Assert.DoesNotContain(LevelValidator.Validate(LevelText.ToJson(text.Replace('/', '\n'))), found => found.Contains("never goes"));

    /// <summary>
    /// Text that is not valid JSON must come back as a problem and not as an exception. Only the
    /// first problem, leaving out the bomb message, is compared, since such a file may have more.
    /// </summary>
    [Theory]
    [InlineData("[1,", "not a JSON object")]
    [InlineData("{}", "exactly one page")]
    [InlineData("""{"4":["1,1"],"5":[{"2":{"0":"1|1|1"},"3":{"0":"||7=1"}}]}""", "7=1=1")]
    [InlineData("""{"4":["1,1"],"5":[{"2":{"0":"1|1|1|1"},"3":{"0":"||3=22#10=2=3|3=22#10=2"}}]}""", "every cell of its area")]
    [InlineData("""{"4":["77,1"],"5":[{"2":{"0":"1|1|1"},"3":{"0":"||"}}]}""", "1 to 4 different goals")]
    public void SoIsAFaultOfTheFile(string json, string problem) =>
        Assert.Contains(problem, LevelValidator.Validate(json).First(found => !found.Contains(StartBombs)));
}
