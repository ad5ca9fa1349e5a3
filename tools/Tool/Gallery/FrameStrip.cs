/*
 * Copies one rectangle of successive screen images into a single picture, each copy with a caption
 * under it. The constructor must know the number of moments in advance, because it fixes the
 * source rectangle, the cell size and the surface once. Add then fills the cells row by row, and
 * Finish reads the surface, so it has to come before Dispose.
 */
using SkiaSharp;

namespace Tool.Gallery;

/// <summary>One part of the screen at several moments, in a grid no wider than a full-HD picture.</summary>
internal sealed class FrameStrip : IDisposable
{
    private const int MostWidth = 1920;
    private const int Gap = 4;
    private const int CaptionHeight = 24;

    private readonly SKRect _source;
    private readonly SKSizeI _cell;
    private readonly int _columns;
    private readonly SKSurface _surface;
    private int _count;

    public FrameStrip(Screen screen, Box area, int frames)
    {
        var topLeft = screen.WorldToScreen(area.At(Vector2.UnitY).WithZ() / Screen.UnitsPerWorld);
        var size = area.Size * screen.Height / Screen.DesignHeight;
        // The world's y grows upwards and the picture's downwards, so the top edge is measured
        // from the screen's height.
        _source = SKRect.Create(MathF.Round(topLeft.X), MathF.Round(screen.Height - topLeft.Y), MathF.Round(size.X), MathF.Round(size.Y));

        // Small cells keep their size; large ones shrink until the grid is about as square as the screen.
        var fitting = (int)(MostWidth / (_source.Width + Gap));
        _columns = Math.Min(frames, Math.Max(fitting, (int)MathF.Ceiling(MathF.Sqrt(frames))));
        // With 3 columns each gets 1920 / 3 - 4 = 636 pixels, so a part 1280 wide is drawn at
        // about half size, and one 480 wide keeps its own.
        var scale = Math.Min(1, (MostWidth / _columns - Gap) / _source.Width);
        _cell = new SKSizeI((int)(_source.Width * scale), (int)(_source.Height * scale));

        // Rounds up, so 8 frames in 3 columns take 3 rows.
        var rows = (frames + _columns - 1) / _columns;
        _surface = SKSurface.Create(new SKImageInfo(_columns * (_cell.Width + Gap) - Gap, rows * (_cell.Height + CaptionHeight)));
        _surface.Canvas.Clear(new SKColor(0x20, 0x24, 0x30));
    }

    public void Add(SKImage frame, string caption)
    {
        // The running count gives the cell: the fifth frame, number 4, lands in row 1, column 1 of
        // a grid with 3 columns.
        var (row, column) = Math.DivRem(_count++, _columns);
        var cell = SKRect.Create(column * (_cell.Width + Gap), row * (_cell.Height + CaptionHeight), _cell.Width, _cell.Height);
        _surface.Canvas.DrawImage(frame, _source, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

        using var font = new SKFont(SKTypeface.FromFamilyName(FontFamily.Latin.Name, SKFontStyle.Bold), 16);
        using var ink = new SKPaint { Color = SKColors.White };
        _surface.Canvas.DrawText(caption, cell.MidX, cell.Bottom + CaptionHeight - 6, SKTextAlign.Center, font, ink);
    }

    public SKImage Finish() => _surface.Snapshot();

    public void Dispose() => _surface.Dispose();
}
