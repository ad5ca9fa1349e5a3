/*
 * Checks LevelText.ToJson, which turns header lines and a grid of cells into the JSON of a level.
 * One test compares a whole level with its expected file, and the other checks that a faulty text
 * throws a FormatException that names the mistake.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Tools;

public sealed class LevelTextTests
{
    [Fact]
    public void ATextBecomesALevelFile()
    {
        var json = LevelText.ToJson("""
            difficulty Hard
            moves 7
            colors R B
            goals Red:5 Soil:2   // a comment
            rule mark Row(30%,cap2,x4)
            belt 2,0-2,1 loop
            R+In1            #            PortalOut(G)+Box2+Web
            Soil2+PortalIn(G) Soil+Honey2 _+TileGrass+TileStamp(1x2)
            Car+Curtain2(B,9,2x1) Car     Out
            """);

        // Compared as JSON trees, so spacing and the order of properties do not matter; the JSON
        // made is the message on failure. The goals "Red:5 Soil:2", for one, become "1,5" and
        // "30,2".
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(json), JsonNode.Parse("""
            {
              "1": 1, "2": 7, "3": "1,4", "4": ["1,5", "30,2"],
              "5": [{
                "2": { "0": "1#1||1=3#2=0#3=1_1&2_0&3_0&4_2&5_2", "1": "3|1|3", "2": "3|3|2" },
                "3": { "0": "4=1||3=4#6=2#7=1=1", "1": "3=22#6=2#10=200=201|3=22#10=200=201|3=-1", "2": "3=33#6=2|3=33#6=2|" },
                "4": { "1": "|3=2#4=2" },
                "5": { "2": "1=2#2=1#3=1#5=4&9#6=2" },
                "6": { "1": "||1=3_1&4_1#2=1_1&2_2" },
                "7": ["1=2,0-2,1#2=true"]
              }],
              "6": [{ "1": 0, "2": true, "4": "1=2#2=30#3=2#5=4" }]
            }
            """)), json);
    }

    /// <summary>
    /// Header lines may be left out, so most rows are only a board. The message is matched by a
    /// fragment.
    /// </summary>
    [Theory]
    [InlineData("R Bx", "'Bx'")]
    [InlineData("R R\nR", "row of 2 cells")]
    [InlineData("R+Cup", "more than one piece")]
    [InlineData("Butterfly", "Butterfly needs")]
    [InlineData("PortalOut(R)", "PortalIn(R)")]
    [InlineData("goals Box\nR R", "'Box' is not a goal")]
    public void AMistakeIsNamed(string text, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => LevelText.ToJson(text)).Message);
}
