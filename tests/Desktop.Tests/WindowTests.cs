/*
 * Checks against a real X window that input reaches the game and that drawn pixels have the right
 * colours. The input test sends xdotool commands, runs frames by hand through a WindowHost and
 * compares what a Recorder on one button heard. The drawing test needs no input: it keeps its
 * window hidden and reads single pixels out of snapshots. Both start on a 640 by 360 screen that
 * is 1920 canvas units wide, so three units make one pixel.
 */
using SkiaSharp;

namespace Desktop.Tests;

[Collection(nameof(VirtualScreen))]
public sealed class WindowTests(VirtualScreen screen)
{
    private static readonly WorldOptions Small = new() { ScreenWidth = 640, ScreenHeight = 360 };

    [LinuxFact]
    public void TheMouseAndKeysReachTheGameAlsoAfterResizing()
    {
        using var window = Window.ForPlay(new PixelSize(640, 360));
        using var world = new World(Small);
        using var host = new WindowHost(window);
        var recorder = new Recorder();
        // The button's centre is 600 units right of the middle and 300 above it: pixel (320 + 200,
        // 180 - 100) = (520, 80). A click at (520, 280), as far below the middle, must miss.
        Canvas.OverScreen().Holding(Entity.Draft("Button").With<Image>().With(recorder).Sized(120, 120).At(600, 300));

        // Sent between two frames, so the press and the release arrive together, as a touchpad's do.
        Expect("mousemove --window %1 520 280 click 1 mousemove --window %1 520 80 click 1", "click");
        // X button 3 is the right one and 4 a wheel step up; the right click must go unheard.
        Expect("click --window 0 3 click --window 0 4", "wheel 1");
        Expect("windowfocus --sync %1 key --window 0 x", "typed x");
        Expect("key --window 0 --delay 0 Escape", "back");

        // The game takes the window's new shape, down to 4:3, with bars above and below a taller window: the button,
        // 600 units right of the middle of a screen now 1440 units wide, is at 1173 of 1280 pixels, and 300 units up.
        screen.Do("windowsize --sync %1 1280 1000");
        RunUntil(() => window.Size == new PixelSize(1280, 1000));
        Assert.Equal((1280, 960), (world.Screen.Width, world.Screen.Height));
        Expect("mousemove --window %1 1173 233 click 1", "click");
        // Here the button would lie if the screen were still 1920 units wide: 640 + 600 * 2/3
        // across and 500 - 300 * 2/3 down.
        Expect("mousemove --window %1 1040 300 click 1", "none");

        void Expect(string commands, string heard)
        {
            recorder.Heard.Clear();
            screen.Do(commands);
            // Silence cannot be waited for, so "none" gives a stray event one second to turn up.
            RunUntil(() => recorder.Heard.Count > 0, seconds: heard == "none" ? 1 : 20);
            // A few frames more, so that an event heard twice fails the exact comparison below.
            for (var i = 0; i < 5; i++)
                host.Frame();
            Assert.Equal(heard == "none" ? [] : [heard], recorder.Heard);
        }

        void RunUntil(Func<bool> condition, int seconds = 20)
        {
            var deadline = DateTime.UtcNow.AddSeconds(seconds);
            // Running out of time does not fail here; the assertion after the call does.
            while (!condition() && DateTime.UtcNow < deadline)
                host.Frame();
        }
    }

    [LinuxFact]
    public void TheRendererBlendsShadesMasksAndFollowsChangedPixels()
    {
        using var window = Window.Hidden();
        using var world = new World(Small);
        using var renderer = new Renderer();
        byte[] pixels = [0, 255, 0, 255];
        // The texture reads this same array, so the test can change the picture in place.
        var changing = new Texture("Changing", 1, 1, () => pixels);
        var halfClear = new Sprite(new Texture("Veil", 1, 1, () => [128, 128, 128, 128]));
        var red = new Color(1, 0, 0);
        Canvas.OverScreen().Holding(
            Patch(new Image { Color = new Color(0, 0, 1) }, 0).Stretched(),
            Patch(new Image { Color = red.Faded(0.5f) }, -600),
            Patch(new Image { Color = red, IsAdditive = true }, -300),
            Patch(new Image { Color = red, Material = new Material("TLUI/ImageGray") }, 0),
            Patch(new Image { Sprite = halfClear }, 300).With(new Mask { ShowGraphic = false })
                .Holding(Patch(new Image { Color = red }, 0).Stretched()),
            Patch(new RawImage { Texture = changing }, 600));

        AssertPixel(-600, new SKColor(128, 0, 127));
        AssertPixel(-300, new SKColor(255, 0, 255));
        AssertPixel(0, new SKColor(98, 98, 98));
        // Red at the veil's half alpha over blue; the veil's own grey must not show.
        AssertPixel(300, new SKColor(128, 0, 127));
        AssertPixel(600, SKColors.Lime);

        pixels[0] = 255;
        // Writing to the array is followed by this call, which tells the texture of the change.
        changing.MarkChanged();
        AssertPixel(600, SKColors.Yellow);

        static Entity Patch(Graphic graphic, float x) => Entity.Draft("Patch").With(graphic).At(x, 300);

        void AssertPixel(int x, SKColor expected)
        {
            using var picture = renderer.Snapshot(world);
            // Canvas x counts from the middle, so -600 is read at 320 - 200 = 120; row 80 is 300
            // units up.
            var actual = picture.PeekPixels().GetPixelColor(320 + x / 3, 80);
            var error = Math.Abs(actual.Red - expected.Red) + Math.Abs(actual.Green - expected.Green)
                + Math.Abs(actual.Blue - expected.Blue);
            Assert.True(error <= 3, $"Expected {expected} at {x}, got {actual}");
        }
    }

    private sealed class Recorder : Component, IPointerClickHandler, IScrollHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerClick(PointerEvent e) => Heard.Add("click");

        public void OnScroll(PointerEvent e) => Heard.Add($"wheel {Input.Current.Wheel}");

        protected override void OnUpdate()
        {
            if (Input.Current.WasReleased(Key.Escape))
                Heard.Add("back");
            if (Input.Current.TypedText != "")
                Heard.Add($"typed {Input.Current.TypedText}");
        }
    }
}
