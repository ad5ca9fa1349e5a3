/*
 * Checks the controls that answer to a finger: switch, drag button, press effects, shaped hit
 * areas and a scrolling list. Each test places one control on the canvas, subscribes to its events
 * where it has them, sends clicks, drags or presses at points measured from the screen's centre,
 * and then compares the state and the calls heard. Effects that play over time need a wait before
 * the check, the others a single step.
 */
using static Presentation.Controls;
using static Presentation.Pictures;
using static Presentation.Widgets;

namespace Game.Tests;

public sealed class TouchWidgetTests : WidgetTest
{
    [Fact]
    public void ASwitchStartsOnAndTellsAClickApartFromCode()
    {
        var control = Place<UISwitch>(Switch("Switch"));
        List<string> heard = [];
        control.OnSwitchToOn += () => heard.Add("on");
        control.OnSwitchToOff += () => heard.Add("off");
        control.OnChangedByClick += isOn => heard.Add($"click {isOn}");

        // The first step reports the starting state, which is heard only because the handlers were
        // added before it.
        Game.Step();
        Game.Click(control);
        // The click has already switched it off, so this assignment changes nothing and stays
        // silent. The next one reports "on", but without a click entry, as it comes from code.
        control.IsSwitchOn = false;
        control.IsSwitchOn = true;

        Assert.Equal(["on", "off", "click False", "on"], heard);
        Assert.Equal([true, false], control.Entity.Children.Select(panel => panel.Active));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ADraggedButtonFollowsTheFingerAndClicksOnlyIfAllowed(bool disableOnDrag, int expectedClicks)
    {
        var button = Place<UIDragButton>(TapArea<UIDragButton>("Button", 100, 100));
        var clicks = 0;
        button.DisableOnDrag = disableOnDrag;
        button.OnClickedEvent.Add(() => clicks++);

        Game.Drag(Point(0, 0), Point(200, 0));

        // The button moves by the full 200 in both rows; DisableOnDrag decides only whether the
        // release still counts as a click.
        Assert.Equal((200, expectedClicks), (MathF.Round(button.PositionX), clicks));
    }

    [Theory]
    [InlineData(140, 140, null, 0.85f, 14, 14)]
    [InlineData(150, 100, null, 0.92f, 15, 10)]
    [InlineData(100, 100, 0.95f, 0.95f, 4, 4)]
    public void APressedButtonShrinksBySizeAndWidensItsTouchAreaUntilReleased(
        float width, float height, float? pressScale, float shrunk, float wider, float taller)
    {
        var button = Place<UIButton>(TapArea("Button", width, height));
        button.ScaleOnPressed = pressScale;

        Game.Feed.Pointer = Point(0, 0);
        Game.Feed.Press();
        Game.Wait(0.2f);
        // Negative padding pushes the touch area outwards. Unless a press scale is set, it is a
        // tenth of the size on each side: 150 by 100 gives 15 and 10.
        Assert.Equal((shrunk, new Edges(-wider, -taller, -wider, -taller)), (MathF.Round(button.ScaleX, 3), button.Image!.HitPadding));

        Game.Feed.Release();
        Game.Wait(0.2f);
        Assert.Equal((1, default(Edges)), (button.ScaleX, button.Image!.HitPadding));
    }

    [Fact]
    public void ATintedButtonIsRedWhileHeldAndWhiteAfter()
    {
        var button = Place<UIButton>(TapArea("Button", 100, 100));
        button.SelectAni = UIButton.SelectAniType.Color;

        Game.Feed.Pointer = Point(0, 0);
        Game.Feed.Press();
        Game.Step();
        // The tint is complete after one step and takes the place of shrinking, so the scale stays
        // at 1.
        Assert.Equal((Color.FromBytes(212, 157, 157), 1), (button.Image!.Color, button.ScaleX));

        Game.Feed.Release();
        Game.Step();
        Assert.Equal(Color.White, button.Image.Color);
    }

    /// <summary>
    /// The image reaches 200 from its centre, so offsets of 180 and 197 lie 20 and 3 from a corner.
    /// A simple image stretches the sprite's clear corner over 180; a sliced one keeps the corner
    /// small, so 180 hits and only 197 misses. A threshold of 0 lets even the clear corner count.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Simple, 0.5f, 0, true)]
    [InlineData(ImageType.Simple, 0.5f, 180, false)]
    [InlineData(ImageType.Sliced, 0.5f, 180, true)]
    [InlineData(ImageType.Sliced, 0.5f, 197, false)]
    [InlineData(ImageType.Simple, 0, 197, true)]
    public void ATouchImageIgnoresItsSpritesClearCorners(ImageType type, float threshold, float offset, bool isHit)
    {
        var sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas("Kit-Plate");
        var image = Place<TouchImage>(
            Entity.Draft("Image").Sized(400, 400).With(new TouchImage { Sprite = sprite, Type = type, AlphaHitTestMinimumThreshold = threshold }));

        Assert.Equal(isHit, image.IsHitAt(Point(offset, offset)));
    }

    [Fact]
    public void AListCentresItsItemsAndSwitchesOffThoseOutOfView()
    {
        var list = Place<ScrollList>(ScrollRow("List", 400, 200));
        var items = list.ListContent.Entity.Holding(Enumerable.Range(0, 3).Select(_ => Group<ScrollListItem>("Item").Sized(300, 100))).Children;
        List<bool> releases = [];
        list.OnScrollEndTouch += (_, wasDragging) => releases.Add(wasDragging);

        list.ResetItem();
        list.Progress = 0;
        Game.ClickAt(Point(0, 0));
        // Items 300 wide stand 320 apart and span 940 in a view of 400, so at either end of the
        // list one of the three is out of view and switched off.
        Assert.Equal([-320, 0, 320], items.Select(item => item.LocalPosition.X));
        Assert.Equal([true, true, false], items.Select(item => item.Active));

        // Dragging 850 to the left is more than the 540 by which the items exceed the view, so the
        // list ends at its far side; the wait lets it settle.
        Game.Drag(Point(150, 0), Point(-700, 0));
        Game.Wait(1);
        Assert.Equal([false, true, true], items.Select(item => item.Active));
        // The plain click reports a release without dragging, the drag one with it.
        Assert.Equal([false, true], releases);
    }
}
