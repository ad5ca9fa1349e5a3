/*
 * Checks that resizing the screen refits canvases and anchored panels and tells components about
 * it. The tests resize through the host's world and read rectangles, clicks or counts afterwards.
 * Clicks and Resizes are small components that count what reaches them.
 */
namespace Engine.Tests;

public sealed class ScreenResizeTests : UiTest
{
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    [InlineData(800, 600)]
    public void AResizedScreenRefitsItsCanvasesAndWhatIsAnchoredToTheirEdgesAtOnce(int width, int height)
    {
        var corner = Panel("Corner", 100, 100).Anchored(1, 1).Pivoted(1, 1).With<Clicks>();
        var bar = Panel("Bar", 0, 80).Stretched(0, 0, 0, 1000);
        var shelved = Canvas.OverScreen().Hidden();
        // This canvas is not made by OverScreen, so it must keep the size it was given.
        var fixedSheet = new Entity("Sheet").With<Canvas>().Sized(300, 200);
        Host.Step();

        // No step follows before the rectangles are read, so the refit has to happen inside this
        // call.
        Host.World.ResizeScreen(width, height);

        var screen = Host.World.Screen.WorldSize;
        Assert.Equal(new Vector2(screen.X / 2, screen.Y / 2), corner.Rect!.WorldBounds.Max, Near);
        Assert.Equal(screen.X, bar.Rect!.WorldBounds.Size.X, 0.001f);
        Assert.Equal(Host.World.Screen.DesignSize, shelved.Rect!.Size);
        Assert.Equal(new Vector2(300, 200), fixedSheet.Rect!.Size);

        // The pointer finds the corner where it is now drawn, at the top right of the new screen.
        Host.ClickAt(new Vector2(width - 2, height - 2));
        Assert.Equal(1, corner.Need<Clicks>().Count);
    }

    [Fact]
    public void TheSameSizeAgainTellsNobody()
    {
        var heard = Panel("Listener", 10, 10).Add<Resizes>();
        Host.World.ResizeScreen(1920, 1080);
        Host.World.ResizeScreen(1440, 1080);
        // Repeating the current size must add nothing to the count.
        Host.World.ResizeScreen(1440, 1080);
        heard.Entity.Active = false;
        Host.World.ResizeScreen(1920, 1080);

        Assert.Equal(2, heard.Count);
    }

    /// <summary>
    /// Nearly equal vectors must not differ in hash, so the hash is constant.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Near =
        EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 0.001f, v => 0);

    private sealed class Clicks : Component, IPointerClickHandler
    {
        public int Count { get; private set; }

        public void OnPointerClick(PointerEvent e) => Count++;
    }

    private sealed class Resizes : Component
    {
        public int Count { get; private set; }

        protected internal override void OnScreenResized() => Count++;
    }
}
