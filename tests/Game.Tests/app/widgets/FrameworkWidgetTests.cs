/*
 * Checks input handling, sprite-built controls, line drawing and the widgets that shrink to a
 * width. Input tests set the pointer and press through Game.Feed, or use Game.Drag, and the widget
 * reacts only as frames are stepped, so a step or wait must stand between input and check.
 * TouchLog polls for touches on each update and writes every callback down as text, which lets one
 * comparison cover both the order and the place of events. Screen positions in that log count from
 * the left edge, so the centre is 960.
 */
using static Presentation.Controls;
using static Presentation.Pictures;
using static Presentation.Texts;

namespace Game.Tests;

public sealed class FrameworkWidgetTests : WidgetTest
{
    [Fact]
    public void APolledTouchIsFollowedFromItsPressToItsLiftButNotOverAButton()
    {
        Place<UIButton>(TapArea("Button", 100, 100).At(-400, 0));
        var board = new Entity("Board", Root).Add<TouchLog>();

        // The drag covers 240 in three frames, hence moves of 80: 1040, 1120, 1200. The next press
        // lies on the button and leaves no entry at all.
        Game.Drag(Point(0, 0), Point(240, 0), seconds: 0.05f);
        Game.Drag(Point(-400, 0), Point(-400, 0), seconds: 0.05f);
        // A finger that rests for five frames must give a start and an end but no moves.
        Hold(Point(300, 0), frames: 5);
        // Refusing a touch in OnTouchBegan cuts off the rest of it, so only "began" is heard of
        // the last drag.
        board.Accepts = false;
        Game.Drag(Point(0, 0), Point(100, 0), seconds: 0.05f);

        Assert.Equal(["began 960", "moved 1040", "moved 1120", "moved 1200", "ended 1200", "began 1260", "ended 1260", "began 960"], board.Heard);
        Assert.True(board.First!.IsSameTouch(board.Last));
    }

    [Fact]
    public void APlainButtonShrinksWhilePressedEvenWithTimeStoppedAndClicksOnlyWhenEnabled()
    {
        var button = Place<TLButton>(Entity.Draft("Button").With<Image>(image => image.Color = Color.Clear).Sized(100, 100).With<TLButton>());
        var clicks = 0;
        button.OnClickedEvent.Add(() => clicks++);
        // With game time stopped, the press animation can finish only if it does not depend on
        // scaled time.
        Game.World.Time.Scale = 0;

        Game.Feed.Pointer = Point(0, 0);
        Game.Feed.Press();
        Game.Wait(0.12f);
        Assert.Equal((0.92f, true), (MathF.Round(button.ScaleX, 3), button.IsSelected));
        Game.Feed.Release();
        Game.Wait(0.12f);
        Assert.Equal((1, 1), (button.ScaleX, clicks));

        // The click count runs through the whole test, so a disabled button must leave it at 1.
        button.SetEnabled(false);
        Game.Drag(Point(0, 0), Point(0, 0), seconds: 0.2f);
        Assert.Equal((1, 1), (button.ScaleX, clicks));

        // Pressed, dragged off and let go outside: the press look goes, and nothing is clicked.
        button.SetEnabled(true);
        Game.Drag(Point(0, 0), Point(300, 0), seconds: 0.2f);
        Game.Wait(0.12f);
        Assert.Equal((1, 1, false), (button.ScaleX, clicks, button.IsSelected));
    }

    [Fact]
    public void AButtonMadeFromSpritesTakesItsNormalPicturesSizeAndShowsItsDisabledOne()
    {
        var button = TLButton.Create("Kit-Button-Blue", "Kit-Button-Red", "Kit-Button-Grey")!;
        button.Entity.SetParent(Root);

        var size = TLSpriteAtlasCache.Instance.GetSpriteAtlas("Kit-Button-Blue")!.Size;
        Assert.Equal((size, size, size), (button.NormalImage!.ContentSize, button.ContentSize, button.Entity.Rect!.Size));
        Assert.Equal([true, false, false], Shown());
        button.SetEnabled(false);
        Assert.Equal([false, false, true], Shown());

        // In the order normal, selected, disabled; exactly one of the three may be on.
        bool[] Shown() => [button.NormalImage!.Active, button.SelectedImage!.Active, button.DisabledImage!.Active];
    }

    [Fact]
    public void SpriteDigitsAskForTheirGlyphsByNameAndReuseTheirImages()
    {
        var label = Place<TLLabelSpriteFrame>(Digits("Label", "CoinNumbers"));

        label.Text = "12:30";
        // A character that cannot stand in a sprite name is looked up by a word, as the colon is
        // here; x likewise maps to a name of its own.
        Assert.Equal(["CoinNumbers-1", "CoinNumbers-2", "CoinNumbers-colon", "CoinNumbers-3", "CoinNumbers-0"], Shown());
        // Kept for the text with a space: the space has no sprite and takes its height from this
        // and its width from SpaceCharacterWidth.
        var tallest = Glyphs().Max(glyph => glyph.Height);

        (label.Text, label.SpaceCharacterWidth) = ("1 x", 8);
        Assert.Equal(["CoinNumbers-1", "", "CoinNumbers-Ride"], Shown());
        Assert.Equal((8, tallest), (Glyphs()[1].Width, Glyphs()[1].Height));

        label.IgnoreSpaceCharacter = true;
        Assert.Equal(["CoinNumbers-1", "CoinNumbers-Ride"], Shown());

        label.Text = "";
        // Five images were made for "12:30" and later texts needed fewer. They stay as children
        // for reuse, while Glyphs no longer finds them and the content size drops to zero.
        Assert.Equal((0, 5, Vector2.Zero), (Glyphs().Count, label.Entity.Children.Count, label.ContentSize));

        List<TLImage> Glyphs() => label.Entity.AllInSubtree<TLImage>();

        List<string> Shown() => Glyphs().ConvertAll(glyph => glyph.Sprite?.Name ?? "");
    }

    [Fact]
    public void ShapesJoinIntoOneGrowingLine()
    {
        var line = TLDrawNode.Create(2, Color.White);

        line.DrawLine(new(0, 0), new(10, 0));
        line.DrawLine(new(20, 0), new(30, 0));
        // With two segments the curve has one inner point, halfway: 0.5 * (10, 20) + 0.25 * (20,
        // 0) = (10, 10).
        line.DrawQuadBezier(new(0, 0), new(10, 20), new(20, 0), segments: 2);
        // Four segments give five points, as the start is repeated to close the circle, and the
        // line to the centre adds a sixth.
        line.DrawCircle(new(100, 0), 10, angle: 0, segments: 4, drawLineToCenter: true);

        Vector3[] expected = [new(0, 0, 0), new(10, 0, 0), new(20, 0, 0), new(30, 0, 0), new(0, 0, 0), new(10, 10, 0), new(20, 0, 0),
            new(110, 0, 0), new(100, 10, 0), new(90, 0, 0), new(100, -10, 0), new(110, 0, 0), new(100, 0, 0)];
        // Rounding to thousandths removes the residue that sine and cosine leave in the circle's
        // points.
        Assert.Equal(expected, line.LineRenderer.Points.Select(point => Vector3.Round(point * 1000) / 1000));
    }

    [Theory]
    [InlineData(600, 0.5f)]
    [InlineData(200, 1)]
    public void ALayoutNodeShrinksToItsWidth(float childWidth, float scale)
    {
        var node = Place<TLLayoutNode>(Entity.Draft("Row").With<HorizontalLayoutGroup>().With<SizeFitter>().With<TLLayoutNode>()
            .Holding(Entity.Draft("Child").Sized(childWidth, 50)));

        node.PerfectWidth = 300;

        // The content size stays unscaled: 600 in a width of 300 keeps its 600 and gets the scale
        // 0.5, while 200 already fits and is not enlarged.
        Assert.Equal((childWidth, scale), (node.ContentSize.X, node.ScaleX));
    }

    /// <summary>
    /// 200 into 100 gives 0.5, 80 is not stretched to 100, and a perfect width of 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 0.5f)]
    [InlineData(80, 100, 1)]
    [InlineData(200, 0, 1)]
    public void AFitterOnlyEverScalesDown(float width, float perfectWidth, float scale)
    {
        var fitter = Place<TLContentSizeFitter>(Entity.Draft("Label").Sized(width, 50).With<TLContentSizeFitter>());

        fitter.PerfectWidth = perfectWidth;
        Assert.Equal(scale, fitter.Entity.LocalScale.X);
        // The fitter has to notice the new width by itself, as PerfectWidth is not set again: 50
        // fits into 100, so the scale returns to 1.
        fitter.Entity.Rect!.Width = 50;
        Assert.Equal(perfectWidth > 0 ? 1 : scale, fitter.Entity.LocalScale.X);
    }

    private void Hold(Vector2 point, int frames)
    {
        Game.Feed.Pointer = point;
        Game.Feed.Press();
        Game.Step(frames);
        Game.Feed.Release();
        // The lift is noticed only when a frame polls the input, so one more step is needed after
        // the release.
        Game.Step();
    }

    private sealed class TouchLog : TLTouchHandler
    {
        public List<string> Heard { get; } = [];

        public bool Accepts { get; set; } = true;

        public TLTouch? First { get; private set; }

        public TLTouch? Last { get; private set; }

        public override bool OnTouchBegan(TLTouch touch)
        {
            Note("began", touch);
            First ??= touch;
            return Accepts;
        }

        public override void OnTouchMoved(TLTouch touch) => Note("moved", touch);

        public override void OnTouchEnded(TLTouch touch)
        {
            Note("ended", touch);
            // Only the first touch to end is kept, to be compared with the first that began; later
            // touches leave both as they are.
            Last ??= touch;
        }

        public override void OnTouchCancelled(TLTouch touch) => Note("cancelled", touch);

        /// <summary>
        /// Touches are polled, so without this call on each frame no callback would come.
        /// </summary>
        protected override void OnUpdate() => UpdateInput();

        private void Note(string what, TLTouch touch) => Heard.Add($"{what} {touch.LocationOnScreen.X}");
    }
}
