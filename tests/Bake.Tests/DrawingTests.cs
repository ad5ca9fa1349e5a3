/*
 * Checks how drawings become sprites: variants and their values, shared definitions, atlas
 * packing, picture attributes and the errors for bad input. Each test writes small SVG files
 * through BakeTest, bakes them and compares names and pixel colours, so a wrong lookup shows up as
 * a wrong colour.
 */
namespace Bake.Tests;

public sealed class DrawingTests : BakeTest
{
    [Fact]
    public void VariantsFillPalettesDefaultsAndSections()
    {
        // Plain takes the red default. Dark switches to blue, and its empty cover drops the
        // section. Covered keeps red underneath, but its section paints the light shade of the
        // palette that cover names, hence 8888FF. The expected list is in name order, not in the
        // order written here.
        Write("atlases/Board/Pieces/piece.svg", """
            <?default palette="red" paint="{{main}}"?>
            <?variant Plain?>
            <?variant Dark palette="blue" paint="{{dark}}" cover=""?>
            <?variant Covered cover="blue"?>
            """ + Svg(Filled("{{paint}}") + "{{#cover}}" + Filled("{{cover.light}}") + "{{/cover}}"));

        var atlas = Bake().FindAtlas("Board/Pieces.png")!;

        Assert.Equal(["Covered 8888FFFF", "Dark 000088FF", "Plain FF0000FF"], atlas.Select(s => $"{s.Name} {Pixel(s)}"));
    }

    [Fact]
    public void AVariantIsMadeForEachRowOfItsListsAndTheRowWins()
    {
        // Only row 2 carries a palette, so Plain2 turns blue over the file's red default while the
        // other rows keep red. Dark lists b alone and is made just for row 3; Plain lists both and
        // is made for all three.
        Write("defs/lists.json", """{ "a": [{ "id": "1" }, { "id": "2", "palette": "blue" }], "b": [{ "id": "3" }] }""");
        Write("atlases/Ui/marks.svg", """
            <?default palette="red"?>
            <?variant Dark{{id}} each="b" paint="{{dark}}"?>
            <?variant Plain{{id}} each="a b" paint="{{main}}"?>
            """ + Svg(Filled("{{paint}}")));

        Assert.Equal(
            ["Dark3 880000FF", "Plain1 FF0000FF", "Plain2 0000FFFF", "Plain3 FF0000FF"],
            Bake().FindAtlas("Ui.png")!.Select(s => $"{s.Name} {Pixel(s)}"));
    }

    [Fact]
    public void DefinitionsAreFollowedThroughAndTheNearestWins()
    {
        // The outer shape reaches inner through a second reference. Near has its own inner, which
        // must win even though outer comes from the common file, and which takes its colour from
        // the blue palette of the drawing that uses it. Far has none and falls back to the common
        // green.
        Write("defs/common.svg", Svg("<g id='outer'><use href='#inner'/></g><rect id='inner' width='9' height='9' fill='#0F0'/>"));
        Write("atlases/Near/_parts.svg", Svg("<rect id='inner' width='9' height='9' fill='{{main}}'/>"));
        Write("atlases/Near/Atlas/sorted/A.svg", "<?default palette='blue'?>" + Svg("<use href='#outer'/>"));
        Write("atlases/Far/B.svg", Svg("<use href='#outer'/>"));

        var content = Bake();

        Assert.Equal("0000FFFF", Pixel(Assert.Single(content.FindAtlas("Near/Atlas.png")!)));
        Assert.Equal("00FF00FF", Pixel(content.FindSprite("B")));
    }

    [Fact]
    public void PackedSpritesKeepTheirPixelsAndAreRingedByTheirOwnEdge()
    {
        // Spreads the sizes by a fixed formula, so every run packs the same set: the first is 30 +
        // 211 by 20 + 137. The id is also the red channel, which tells a sprite's pixels from its
        // neighbours'.
        var sides = Enumerable.Range(1, 24).Select(i => (Id: i, Width: 30 + i * 211 % 900, Height: 20 + i * 137 % 800)).ToList();
        foreach (var (id, width, height) in sides)
            Write($"atlases/Ui/Part{id % 2}/S{id}.svg", Svg(Filled($"#{id:X2}0000"), $"width='{width}' height='{height}'"));

        var content = Bake();

        Assert.InRange(sides.Select(side => content.FindSprite($"S{side.Id}")!.Texture).Distinct().Count(), 2, 3);
        foreach (var (id, width, height) in sides)
        {
            var sprite = content.FindSprite($"S{id}");
            // Reads four pixels outside the top left corner, and below the fourth past the last
            // pixel at width - 1, so the ring of repeated edge colour must be at least four wide.
            Assert.Equal($"{id:X2}0000FF", Pixel(sprite, -4, -4));
            Assert.Equal($"{id:X2}0000FF", Pixel(sprite, width + 3, height + 3));
        }
    }

    [Fact]
    public void PicturesKeepBorderPivotAndOpacity()
    {
        Write("pictures/Rooms/Wall.svg", Svg(Filled("#F00"), "width='300' height='200'"));
        Write("pictures/Rooms/Pane.svg", Svg(Filled("#FFF' opacity='.4"), "width='9' height='9' data-border='1 2 3 4' data-pivot='0 1'"));

        var content = Bake();

        var pane = content.FindPictureSprite("Rooms/Pane.png")!;
        Assert.Equal((new Edges(1, 2, 3, 4), Vector2.UnitY, false), (pane.Border, pane.Pivot, pane.Texture.IsOpaque));
        // An opacity of 0.4 gives 0.4 * 255 = 102, or 66 in hex. White shows 66 in the colour
        // channels as well, so the stored colours are multiplied by alpha.
        Assert.Equal("66666666", Pixel(pane));
        Assert.True(content.FindPicture("Rooms/Wall.bytes") is { IsOpaque: true, Width: 300, Height: 200 });
        Assert.Null(content.FindPicture("Rooms/Wall"));
    }

    /// <summary>
    /// The first value goes before the svg element and the second inside it. Several bodies are
    /// empty, so those errors must come from the instructions alone.
    /// </summary>
    [Theory]
    [InlineData("", "<g>", "does not match")]
    [InlineData("", "<use href='#gone'/>", "nothing defines #gone")]
    [InlineData("", "<g fill='{{main}}'/>", "no value for {{main}}")]
    [InlineData("<?variant A palette='mauve'?>", "<g fill='{{main}}'/>", "no palette 'mauve'")]
    [InlineData("<?variant A x='{{x}}'?>", "{{x}}", "refers to itself")]
    [InlineData("<?variant A each='gone'?>", "", "no list 'gone'")]
    [InlineData("<?variant A?><?variant A?>", "", "'A' is already made")]
    public void ABadDrawingIsOneLineThatNamesIt(string instructions, string body, string reason)
    {
        Write("atlases/Ui/Bad.svg", instructions + Svg(body));
        AssertRefused("Bad.svg", reason);
    }
}
