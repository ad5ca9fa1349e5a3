/*
 * Copies the sky picture and the page that holds the sprites into raylib textures of its own on
 * construction, then redraws the same fixed scene whenever Frame is called, ending with the
 * window's present. The textures need raylib's graphics context, so the window has to be open
 * before construction and stay open until Dispose has released them.
 */
using Raylib_cs;

namespace Tool.Bench;

/// <summary>The yardstick: a full-screen picture and 297 piece-sized sprites, drawn with the window library alone.</summary>
internal sealed class BareLoop(Window window) : IDisposable
{
    private const int SpriteCount = 297;
    private const int Columns = 20;

    private readonly Texture2D _sky = Upload(SampleContent.Shared.Sky);
    private readonly Texture2D _page = Upload(SampleContent.Shared["Red"].Texture);

    /// <summary>The centre of a sprite in pixels; all lie wholly on a full-HD screen.</summary>
    public static Vector2 PlaceOf(int sprite) => new(350 + sprite % Columns * 78, 90 + sprite / Columns * 64);

    public void Frame()
    {
        Raylib.BeginDrawing();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.DrawTexture(_sky, 0, 0, Raylib_cs.Color.White);
        for (var i = 0; i < SpriteCount; i++)
        {
            // The region is cut out of _page, so the four pieces have to lie on the same texture
            // as Red.
            var region = SampleContent.Shared[SampleContent.Pieces[i % 4]].Region;
            Raylib.DrawTextureRec(_page, new Rectangle(region.Min, region.Size), PlaceOf(i) - region.Size / 2, Raylib_cs.Color.White);
        }

        Rlgl.DrawRenderBatchActive();
        window.Present();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_sky);
        Raylib.UnloadTexture(_page);
    }

    private static Texture2D Upload(Texture picture)
    {
        // The blank image only gives the texture its size and pixel format; the picture's pixels
        // then overwrite it and must match both.
        var blank = Raylib.GenImageColor(picture.Width, picture.Height, Raylib_cs.Color.Blank);
        var texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.UpdateTexture(texture, picture.LoadPixels());
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
