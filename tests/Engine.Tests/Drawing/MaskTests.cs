/*
 * Checks how rectangle clips, image masks and sprite masks cut what is painted. The tests build a
 * scene in pixels or world units, where 100 pixels make one unit, and compare the painted area
 * with the overlap worked out by hand. Probes at single points show which part of the picture is
 * left there.
 */
namespace Engine.Tests;

public sealed class MaskTests : PaintingTest
{
    [Fact]
    public void NestedClipsCutGeometryWithoutSlidingThePicture()
    {
        Canvas.OverScreen().Holding(Entity.Draft("Outer").With<RectClip>().Sized(100, 400).Holding(
            Entity.Draft("Inner").With<RectClip>().Sized(400, 50).Scaled(-1, 1).Holding(Picture("Big", 200))));

        // The clips overlap in 100 by 50 pixels, or 1 by 0.5 units. The mirrored parent puts world
        // x 0.4 at local -0.4, so u is (-0.4 + 1) / 2 = 0.3.
        Assert.Equal(0.5f, PaintedArea(), 0.001f);
        AssertNear(new Vector2(0.3f, 0.45f), Assert.Single(At(0.4f, 0.1f)).Uv);
    }

    [Fact]
    public void ACanvasThatSortsByItselfEscapesTheClip()
    {
        Canvas.OverScreen().Holding(Entity.Draft("Clip").With<RectClip>().Sized(0, 0).Holding(
            Picture("Cut"), Picture("Free", 200).With(new Canvas { OverrideSorting = true })));

        Assert.Equal(4, PaintedArea(), 0.001f);
    }

    [Fact]
    public void AMaskFollowsItsImagesFillAndLendsItsTexture()
    {
        Canvas.OverScreen().Holding(Picture("Mask", 200).With(new Mask { ShowGraphic = false }).As(out Image shape).As(out Mask mask)
            .Holding(Picture("Text", 400)));
        (shape.Type, shape.FillOrigin, shape.FillAmount, shape.Color) = (ImageType.Filled, 1, 0.25f, Color.Clear);

        // A quarter of the 2 by 2 mask is left, although its image is fully transparent.
        Assert.Equal(1, PaintedArea(), 0.001f);
        AssertNear(new Vector2(0.9f, 0.05f), Assert.Single(At(0.9f, 0.95f)).MaskUv);
        Assert.Same(Square.Texture, Paint().Batches[0].State.Mask);

        mask.Enabled = false;
        Assert.Equal(16, PaintedArea(), 0.001f);
    }

    /// <summary>
    /// Both ends of the range are inclusive, and the group's layer and order are compared, not the
    /// sprite's own Top and 5000. In range, the mask covers the sprite's upper half.
    /// </summary>
    [Theory]
    [InlineData("Default", 50, 0.5f)]
    [InlineData("Cover", 100, 0.5f)]
    [InlineData("Cover", 101, 1f)]
    [InlineData("Default", -1, 1f)]
    public void AnEntryMaskHidesOnlyGroupsWithinItsRange(string layer, int order, float shown)
    {
        new Entity("Mask").At(0, 0.5f).Add(new SpriteMask { Sprite = Square }).SetRange("Default", 0, "Cover", 100);
        new Entity("View").With(new SortingGroup { SortingLayer = layer, SortingOrder = order })
            .Holding(Piece("Sprite", 5000, "Top", MaskInteraction.VisibleOutside));

        Assert.Equal(shown, PaintedArea(), 0.001f);
    }

    [Fact]
    public void OverlappingMasksCutASpriteOnce()
    {
        new Entity("Board").Holding(
            SquareMask().At(0.5f, 0), SquareMask().At(0, 0.5f), Piece("Piece", masking: MaskInteraction.VisibleOutside));

        // One mask hides the right half and the other the upper half, which leaves the lower left
        // quarter.
        Assert.Equal(0.25f, PaintedArea(), 0.001f);
        Assert.Single(At(-0.2f, -0.3f));
    }

    [Fact]
    public void AMaskInAGroupShowsItsOwnSpritesAndLeavesOthersAlone()
    {
        new Entity("Plank").With<SortingGroup>().Holding(
            SquareMask().At(0.75f, 0).As(out var mask), Piece("Wood", masking: MaskInteraction.VisibleInside));
        new Entity("Board").Holding(Piece("Neighbour", masking: MaskInteraction.VisibleOutside).At(1, 0));
        // Wood shows from 0.25 to 0.5, a quarter unit, and Neighbour stays whole although the mask
        // reaches over it.
        Assert.Equal(1.25f, PaintedArea(), 0.001f);

        mask.Active = false;
        Assert.Equal(1, PaintedArea(), 0.001f);
    }

    private static Entity SquareMask() => Entity.Draft("Mask").With(new SpriteMask { Sprite = Square });
}
