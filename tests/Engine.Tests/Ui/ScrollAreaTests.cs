/*
 * Checks dragging, gliding, springing back, the wheel and setting the position of a scroll area.
 * The constructor puts content of 2400 by 1400 into a 400 by 400 view, which leaves 2000 to scroll
 * across and 1000 down. The content hangs from its upper left corner, so its anchored position is
 * zero at the start, runs to -2000 in x and up to 1000 in y.
 */
namespace Engine.Tests;

public class ScrollAreaTests : UiTest
{
    private readonly ScrollArea _list;
    private readonly Rect _content;

    public ScrollAreaTests()
    {
        _list = Panel("List", 400, 400).Add<ScrollArea>();
        var viewport = new Entity("Viewport", _list.Entity).Stretched().With<RectClip>();
        _content = new Entity("Content", viewport).Sized(2400, 1400).Anchored(0, 1).Pivoted(0, 1).At(0, 0).Rect!;
    }

    [Fact]
    public void AFlickGlidesOnUntilAPressStopsIt()
    {
        Host.Drag(Point(150, 0), Point(-150, 0));
        var released = _content.AnchoredPosition.X;
        Host.Wait(0.2f);
        // The drag was 300 to the left; the glide has to add between 100 and 300 more in 0.2 s.
        Assert.InRange(_content.AnchoredPosition.X, released - 300, released - 100);

        Host.ClickAt(Point(0, 0));

        Assert.Equal(Vector2.Zero, _list.Velocity);
        Assert.Equal(0, _content.AnchoredPosition.Y);
    }

    [Fact]
    public void PulledPastItsEndItResistsSpringsBackAndFallsSilent()
    {
        Host.Drag(Point(-150, 0), Point(150, 0));
        // The pointer moved 300, but past the end the content follows by only part of that.
        Assert.InRange(_content.AnchoredPosition.X, 50, 150);

        Host.Wait(1.5f);
        Assert.Equal(0, _content.AnchoredPosition.X);

        // Added after the spring has settled, so any report from now on fails the test.
        _list.ValueChanged.Add(_ => Assert.Fail("A list at rest reported a move."));
        Host.Step(2);
    }

    [Fact]
    public void SettingThePositionMovesTheContentAndIsReported()
    {
        // Lets the first frame pass before listening, so that the list holds only what the new
        // position causes.
        Host.Step();
        List<float> reported = [];
        _list.ValueChanged.Add(position => reported.Add(position.X));

        _list.Progress = 0.25f;
        // A quarter of the 2000 is 500, and the two steps must report it once.
        Host.Step(2);

        Assert.Equal(-500, _content.AnchoredPosition.X);
        Assert.Equal([0.25f], reported);
    }

    [Theory]
    [InlineData(Axis.Horizontal, -2000, 0)]
    [InlineData(Axis.Vertical, 0, 1000)]
    public void TheWheelRunsToTheEndAndNoFurther(Axis direction, float x, float y)
    {
        _list.Direction = direction;

        Host.Scroll(Point(0, 0), -30);
        Host.Wait(0.3f);

        Assert.Equal(new Vector2(x, y), _content.AnchoredPosition);
    }

    [Fact]
    public void ContentTooShortToScrollRestsByItsPivot()
    {
        _content.Entity.Sized(200, 400).Pivoted(0.5f, 1);

        Host.Wait(1.5f);

        // The view is twice as wide as the content, and a pivot of 0.5 centres it. The local
        // position is measured from the view's centre, unlike the anchored one, which starts at
        // its left edge.
        Assert.Equal(0, _content.Entity.LocalPosition.X);
    }
}
