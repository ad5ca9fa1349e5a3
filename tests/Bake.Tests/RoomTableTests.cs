/*
 * Bakes rooms from numbered folders and checks the building table they become, and the refusals of
 * bad slots. Each test writes its input first, since the bake works from what is on disk, then
 * reads the baked JSON or has AssertRefused look for the file's name and the reason.
 */
using System.Text.Json.Nodes;

namespace Bake.Tests;

public sealed class RoomTableTests : BakeTest
{
    private const string Skins = "<g id='skin1'><rect width='40' height='40'/></g><g id='skin2'><circle r='20'/></g><g id='skin3'><circle r='30'/></g>";
    private const string Facts = "width='10' height='10' data-z='1' data-price='2' data-button='5 7'";

    [Fact]
    public void RoomsAndTheirPlotsAreAssembledInTheOrderOfTheirNumbers()
    {
        Write("rooms/1-10/plots.json", "[]");
        Write("rooms/1-2/plots.json", """[{ "PlotID": 1 }]""");
        Write("rooms/1-2/1-chair.svg", Svg(Skins, $"{Facts} data-kind='seat'"));

        var rooms = JsonNode.Parse(Bake().FindText("Configs/Buildings/StoryBuildingCfg_0.json")!)!["BuildingCfgs"]![0]!["RoomCfgs"]!.AsArray();

        // As text "1-10" sorts before "1-2", and it is written first too, so this order needs the
        // numbers compared as numbers.
        Assert.Equal([2, 10], rooms.Select(room => (int)room!["RoomID"]!));
        Assert.Equal(1, (int)rooms[0]!["ProtCfgs"]![0]!["PlotID"]!);
        // From data-button='5 7': the second number changes sign.
        Assert.Equal("5,-7", (string?)rooms[0]!["SlotCfgs"]![0]!["Position"]);
    }

    [Theory]
    [InlineData("<g id='skin1'/>", "data-kind='seat'", "needs the groups")]
    [InlineData(Skins, "data-kind='moat'", "data-kind must be")]
    [InlineData("<g id='skin1'/><g id='skin2'/><g id='skin3'/>", "data-kind='seat'", "draws nothing")]
    public void ABadSlotIsRefusedByName(string body, string kind, string reason)
    {
        Write("rooms/1-1/1-chair.svg", Svg(body, $"{Facts} {kind}"));
        AssertRefused("1-chair.svg", reason);
    }
}
