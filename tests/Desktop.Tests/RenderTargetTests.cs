using System.Runtime.InteropServices;

namespace Desktop.Tests;

[Collection(nameof(VirtualScreen))]
public sealed class RenderTargetTests
{
    /// <summary>A scene that comes and goes with a render texture, as a room does, must leave no picture behind on the card.</summary>
    [LinuxFact]
    public void ARenderTextureThatGoesFreesItsPicture()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 320, ScreenHeight = 180 });
        using var renderer = new Renderer();
        var root = Canvas.OverScreen();

        ShowAndDrop();
        var before = LiveTextures();
        for (var i = 0; i < 4; i++)
            ShowAndDrop();

        Assert.Equal(before, LiveTextures());

        void ShowAndDrop()
        {
            var camera = new Entity("Camera", root).Sized(100, 100).Add(new OffscreenCamera { Target = new RenderTexture("Room", 100, 100) });
            var drawn = new Entity("Drawn", root).Sized(100, 100).Add(new Canvas { OverrideSorting = true });
            new Entity("Wall", drawn.Entity).Sized(50, 50).Add(new Image { Color = Color.White });
            camera.Canvas = drawn;
            var shown = new Entity("Shown", root).Sized(100, 100).Add(new RawImage { Texture = camera.Target });
            world.Step();
            renderer.Snapshot(world).Dispose();
            foreach (var entity in (Entity[])[camera.Entity, drawn.Entity, shown.Entity])
                entity.Destroy();
            world.Step();
            renderer.Snapshot(world).Dispose();
        }
    }

    /// <summary>How many of the first few thousand texture names the card holds.</summary>
    private static int LiveTextures() => Enumerable.Range(1, 4096).Count(name => glIsTexture((uint)name) != 0);

    [DllImport("libGL.so.1")]
    private static extern byte glIsTexture(uint texture);
}
