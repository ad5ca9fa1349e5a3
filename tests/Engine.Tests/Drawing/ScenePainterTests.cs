/*
 * Checks the vertices and batches that painting a world produces: colours, culling, batching,
 * backdrops and material coordinates. The tests read the draw list directly, or probe a point
 * where one triangle is expected. Some change a drawable and paint again, which works because the
 * entity holds the same object as the test.
 */
namespace Engine.Tests;

public sealed class ScenePainterTests : PaintingTest
{
    /// <summary>
    /// The three alphas give 0.5 * 0.5 * 0.5 = 0.125, or 32 of 255, which is 0x20. Red sits in the
    /// lowest byte and is already multiplied by it; an additive image has zero in the alpha byte on
    /// top.
    /// </summary>
    [Theory]
    [InlineData(false, 0x20_00_00_20u)]
    [InlineData(true, 0x00_00_00_20u)]
    public void AlphasMultiplyIntoAPremultipliedColour(bool additive, uint expected)
    {
        Canvas.OverScreen().With(new CanvasGroup { Alpha = 0.5f }).Holding(Picture("Image").Set<Image>(image =>
            (image.Color, image.RendererAlpha, image.IsAdditive) = (new Color(1, 0, 0, 0.5f), 0.5f, additive)));

        Assert.Equal(expected, Assert.Single(At(0.1f, 0.2f)).Color);
    }

    [Fact]
    public void OneAtlasIsOneBatchAndWhatCannotBeSeenIsLeftOut()
    {
        new Entity("Board").Holding(
            Piece("A"), Piece("Off screen").At(20, 0), Piece("Flat").Scaled(0), Piece("Lost").At(float.NaN, 0),
            Piece("Clear").Set<SpriteRenderer>(sprite => sprite.Color = Color.Clear),
            Piece("Light").Set<SpriteRenderer>(sprite => sprite.IsAdditive = true));

        // A and Light remain, with six vertices each. The additive sprite needs no batch of its
        // own.
        Assert.Equal(12, Assert.Single(Paint().Batches.ToArray()).VertexCount);
    }

    [Fact]
    public void AnOpaqueFullScreenPictureHidesWhatIsBehindUnlessFaded()
    {
        var backdrop = new RawImage { Texture = new Texture("Room", 1920, 1080, () => [], isOpaque: true) };
        Canvas.OverScreen().Holding(Picture("Behind"), Entity.Draft("Backdrop").With(backdrop).Stretched());
        Assert.True(Paint() is { HasBackdrop: true, Batches: [{ State.IsOpaque: true }] });

        // At 0.9 the room shows through, so Behind has to be painted again and makes a second
        // batch.
        backdrop.RendererAlpha = 0.9f;
        Assert.True(Paint() is { HasBackdrop: false, Batches: [_, { State.IsOpaque: false }] });
    }

    [Fact]
    public void AMaterialSeesTheDrawableAsAUnitSquareAndTintsIt()
    {
        var material = new Material("Wipe");
        material.SetColor("_Color", new Color(0, 1, 0));
        Canvas.OverScreen().Holding(Picture("Image", 200).Pivoted(0, 0).At(100, 0).Set<Image>(image => image.Material = material));

        var painted = Assert.Single(At(1.5f, 1));
        // The image spans x 1 to 3 and y 0 to 2, so x 1.5 lies a quarter of the way across.
        AssertNear(new Vector2(0.25f, 0.5f), painted.Local);
        Assert.Equal(0xFF_00_FF_00, painted.Color);
    }

    [Fact]
    public void RepaintingAllocatesNothing()
    {
        new Entity("Board").Holding(
            Enumerable.Range(0, 50).Select(i => Piece("Piece", -i, masking: MaskInteraction.VisibleOutside).With<SortingGroup>()));
        new Entity("Mask").At(0.5f, 0.5f).Add(new SpriteMask { Sprite = Square });
        Canvas.OverScreen().Holding(
            Picture("Mask").With<Mask>().Holding(Picture("Panel", 300).Set<Image>(image => image.Type = ImageType.Sliced)));
        // The first paint may allocate its buffers; the measurement covers the second one alone.
        Paint();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Paint();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
