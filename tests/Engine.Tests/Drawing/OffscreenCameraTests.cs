/*
 * Checks how a canvas is shared out between the main picture and a camera that paints into a
 * texture. Rig links one camera to one canvas, and the tests then probe the main picture through
 * At and the camera's picture through a second painter. Switching the camera's entity off stops
 * the texture from changing but does not bring the canvas back to the main picture; clearing the
 * camera's Canvas does.
 */
namespace Engine.Tests;

public sealed class OffscreenCameraTests : PaintingTest
{
    private readonly ScenePainter _offscreen = new();

    [Fact]
    public void TheMainPictureLeavesTheCamerasCanvasToItButKeepsWhatSortsOnItsOwn()
    {
        var (camera, canvas) = Rig();
        canvas.Entity.Holding(Picture("Still").At(-200, 0), Picture("Sparkle").At(200, 0).With<Canvas>(lifted => lifted.OverrideSorting = true));
        Canvas.OverScreen().Holding(Picture("Shown").At(0, 300).With(new RawImage { Texture = camera.Target }).Sized(100, 100));

        // Still is centred at x -2 and Sparkle at 2. Sparkle has an overriding canvas of its own,
        // so it stays in the main picture.
        foreach (var isRunning in (bool[])[true, false])
        {
            camera.Entity.Active = isRunning;
            Assert.Empty(At(-2.1f, 0.2f));
            Assert.Single(At(2.1f, 0.2f));
        }

        var picture = _offscreen.Paint(camera, camera.Target!.Height);
        Assert.Equal(camera.View, picture.View);
        // Six vertices are two triangles, so just Still's quad is in the camera's picture.
        Assert.True(picture is { Batches: [{ State.Texture.Name: "Square", VertexCount: 6 }] });
        Assert.All(picture.Vertices.ToArray(), corner => Assert.True(corner.Position.X < 0));
    }

    [Fact]
    public void ItsTextureChangesInTheFramesThatItRunsInAndKeepsStillOtherwise()
    {
        var (camera, _) = Rig();
        var texture = camera.Target!;
        var changed = new List<bool>();
        foreach (var isRunning in (bool[])[true, true, false, false, true])
        {
            // The version is read before the switch, so a change made by the switch or by the step
            // would count.
            var before = texture.Version;
            camera.Entity.Active = isRunning;
            World.Step();
            changed.Add(texture.Version != before);
        }

        Assert.Equal([true, true, false, false, true], changed);
    }

    [Fact]
    public void ACanvasThatLosesItsCameraIsDrawnLiveAgain()
    {
        var (camera, canvas) = Rig();
        canvas.Entity.Holding(Picture("Still"));
        Assert.Empty(At(0.1f, 0.2f));

        camera.Canvas = null;
        Assert.Null(canvas.DrawnBy);
        Assert.Single(At(0.1f, 0.2f));
    }

    /// <summary>A camera over an 800 by 300 area in the middle of the screen, with its texture and an empty canvas for it to draw.</summary>
    private (OffscreenCamera Camera, Canvas Canvas) Rig()
    {
        var root = Canvas.OverScreen();
        var camera = new Entity("Camera", root).Sized(800, 300).Add(new OffscreenCamera { Target = new RenderTexture("Room", 800, 300) });
        var canvas = new Entity("Drawn", root).Sized(800, 300).Add(new Canvas { OverrideSorting = true });
        camera.Canvas = canvas;
        return (camera, canvas);
    }
}
