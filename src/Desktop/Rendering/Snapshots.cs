using Raylib_cs;
using SkiaSharp;

namespace Desktop;

/// <summary>Drawing off screen, for pictures of any size whatever the display.</summary>
public static unsafe class Snapshots
{
    /// <summary>The world as a window of its screen's size would show it.</summary>
    public static SKImage Snapshot(this Renderer renderer, World world)
    {
        var (width, height) = (world.Screen.Width, world.Screen.Height);
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        renderer.Draw(world, new PixelSize(width, height));
        var pixels = Rlgl.ReadScreenPixels(width, height);
        Raylib.EndTextureMode();
        Raylib.UnloadRenderTexture(target);

        var image = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), (nint)pixels);
        Raylib.MemFree(pixels);
        return image;
    }
}
