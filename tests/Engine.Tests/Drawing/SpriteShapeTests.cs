/*
 * Checks how sprites are spread over images and flipped in the world. The tests probe one point
 * for its texture coordinate and compare the painted area with the expected size. V runs down from
 * the top, so a point at height y on a one unit image has v = 0.5 - y.
 */
namespace Engine.Tests;

public sealed class SpriteShapeTests : PaintingTest
{
    /// <summary>
    /// The rim is 0.2 units wide. For the third row, the middle runs from -1.8 to 1.8, so x 0.9
    /// gives 0.2 + 0.75 * 0.6 = 0.65. At 20 pixels the two rims shrink to 0.1 each. Tiling repeats
    /// the whole sprite.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Simple, 400, -1.9f, 0.025f)]
    [InlineData(ImageType.Sliced, 400, -1.9f, 0.1f)]
    [InlineData(ImageType.Sliced, 400, 0.9f, 0.65f)]
    [InlineData(ImageType.Sliced, 20, 0.05f, 0.9f)]
    [InlineData(ImageType.Tiled, 250, 1.2f, 0.45f)]
    public void ImagesSpreadTheirSprite(ImageType type, float width, float x, float u)
    {
        Canvas.OverScreen().Holding(Picture("Image").Sized(width, 100).Set<Image>(image => image.Type = type));

        AssertNear(new Vector2(u, 0.37f), Assert.Single(At(x, 0.13f)).Uv);
        Assert.Equal(width / 100, PaintedArea(), 0.001f);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, true, -0.4f, 0.1f)]
    [InlineData(FillMethod.Vertical, 1, true, 0.1f, 0.4f)]
    [InlineData(FillMethod.Radial, 0, true, 0.4f, 0.1f)]
    [InlineData(FillMethod.Radial, 1, false, 0.1f, 0.4f)]
    public void AQuarterFillStartsAtItsOrigin(FillMethod method, int origin, bool clockwise, float x, float y)
    {
        var image = new Image { Sprite = Square, Type = ImageType.Filled, FillMethod = method, FillOrigin = origin, FillClockwise = clockwise };
        Canvas.OverScreen().Holding(Entity.Draft("Image").With(image));
        image.FillAmount = 0.25f;

        AssertNear(new Vector2(0.5f + x, 0.5f - y), Assert.Single(At(x, y)).Uv);
        Assert.Equal(0.25f, PaintedArea(), 0.001f);
    }

    [Fact]
    public void ASpriteFlipsAboutItsPivotAndIgnoresAFlatZ()
    {
        var renderer = new Entity("Sprite") { LocalScale = new Vector3(2, 1, 0) }
            .Add(new SpriteRenderer { Sprite = new Sprite(Square.Texture) { Pivot = Vector2.Zero }, FlipX = true });

        // The pivot is the left edge, so flipping turns 0 to 2 into -2 to 0.
        AssertNear(new Vector2(-2, 0), renderer.Bounds.Min);
        AssertNear(new Vector2(0, 1), renderer.Bounds.Max);
        AssertNear(new Vector2(0.25f, 0.1f), Assert.Single(At(-0.5f, 0.9f)).Uv);
    }
}
