/*
 * Bakes a story building from numbered slot and plot files and compares the whole table as text,
 * so the order of its properties counts too. Bad files must be refused by name.
 */
namespace Bake.Tests;

public sealed class StoryTableTests : BakeTest
{
    private const string Story = "Configs/Buildings/StoryBuildingCfg_0";

    [Fact]
    public void RoomsAndTheirPlotsAreAssembledInTheOrderOfTheirNumbers()
    {
        // Room 10 has no plots file and must get an empty list; it is written first, though room 2
        // comes out first.
        Write($"{Story}/1/10.slots.json", "{}");
        Write($"{Story}/1/2.slots.json", """{ "Name": "Attic" }""");
        Write($"{Story}/1/2.plots.json", """[{ "PlotID": 1 }]""");

        Assert.Equal(
            """{"BuildingType":0,"BuildingCfgs":[{"BuildingID":1,"RoomCfgs":["""
            + """{"Name":"Attic","RoomID":2,"ProtCfgs":[{"PlotID":1}]},{"RoomID":10,"ProtCfgs":[]}]}]}""",
            Bake().FindText($"{Story}.json"));
    }

    [Theory]
    [InlineData("1.plots.json", "{}", "must hold a list")]
    [InlineData("2.slots.json", "{", "not valid JSON")]
    [InlineData("attic.slots.json", "{}", "not a number")]
    public void ABadFileIsRefusedByName(string file, string text, string reason)
    {
        // A valid room 1, so that the plots case has a room to belong to.
        Write($"{Story}/1/1.slots.json", "{}");
        Write($"{Story}/1/{file}", text);
        AssertRefused(file, reason);
    }
}
