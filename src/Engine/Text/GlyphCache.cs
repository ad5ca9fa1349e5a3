using SkiaSharp;

namespace Engine;

/// <summary>
/// A world's rasterised glyphs. Sizes come from a short ladder, so a label that scales reuses a few pictures,
/// and the page unused for longest is recycled once there are <see cref="PageBudget"/>.
/// </summary>
internal sealed class GlyphCache : IDisposable
{
    public const int PageBudget = 6;

    // Glyphs land between pixels. Drawn from a picture somewhat finer than the screen, they stay sharp there.
    private const float Oversampling = 1.2f;
    private const float SmallestEm = 16f, LargestEm = 256f;
    private const float StepsPerPixel = 4f;
    private const float HoleInset = 1.25f;
    private const int Gutter = 2;

    private readonly Dictionary<GlyphKey, GlyphImage?> _images = [];
    private readonly List<GlyphPage> _pages = [];
    private readonly GameTime _time = World.Current.Time;

    public int PageCount => _pages.Count;

    /// <summary>The glyph swollen by <paramref name="spread"/> ems on every side; null when it has no ink.</summary>
    /// <param name="hole">Where the letter will cover this picture, in ems. That part is left out, so that it cannot muddy a fade.</param>
    public GlyphImage? Get(Typeface typeface, ushort id, float pixelsPerEm, float spread, Vector2? hole)
    {
        var wanted = Math.Clamp(pixelsPerEm * Oversampling, SmallestEm, LargestEm);
        var em = MathF.Round(MathF.Pow(2, MathF.Ceiling(MathF.Log2(wanted) * 2) / 2));
        var key = new GlyphKey(typeface, id, em, Snap(spread * em), hole is { } at ? new Vector2(Snap(at.X * em), Snap(at.Y * em)) : null);
        if (!_images.TryGetValue(key, out var image))
            _images[key] = image = Rasterise(key);

        image?.Page.LastUsedFrame = _time.Frame;
        return image;
    }

    public void Dispose() => _pages.ForEach(page => page.Dispose());

    private static float Snap(float pixels) => MathF.Round(pixels * StepsPerPixel) / StepsPerPixel;

    private GlyphImage? Rasterise(GlyphKey key)
    {
        using var contours = key.Typeface.Contours(key.Id);
        if (contours is null || contours.IsEmpty)
            return null;

        var scale = key.Em / Typeface.Em;
        var ink = SKMatrix.CreateScale(scale, scale).MapRect(contours.Bounds);
        var cell = SKRectI.Ceiling(SKRect.Inflate(ink, key.Spread + Gutter, key.Spread + Gutter), outwards: true);
        if (Math.Max(cell.Width, cell.Height) > GlyphPage.Side)
            return null;

        var (page, corner) = Reserve(cell.Width, cell.Height);
        page.Canvas.Save();
        page.Canvas.ClipRect(SKRect.Create(corner.X, corner.Y, cell.Width, cell.Height));
        page.Canvas.Translate(corner.X - cell.Left, corner.Y - cell.Top);
        page.Canvas.Scale(scale);
        Paint(page.Canvas, contours, key.Spread / scale);
        if (key.Hole is { } hole)
            CutOut(page.Canvas, contours, hole / scale, HoleInset / scale);
        page.Canvas.Restore();
        page.Texture.MarkChanged();

        var bounds = new Box(new Vector2(cell.Left, -cell.Bottom) / key.Em, new Vector2(cell.Right, -cell.Top) / key.Em);
        var uv = new Box(corner / GlyphPage.Side, (corner + new Vector2(cell.Width, cell.Height)) / GlyphPage.Side);
        return new GlyphImage(page, bounds, uv);
    }

    private static void Paint(SKCanvas canvas, SKPath contours, float spread)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(contours, paint);
        if (spread <= 0)
            return;

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = spread * 2;
        canvas.DrawPath(contours, paint);
    }

    // The hole is a little smaller than the letter, or the background would show in the seam between them.
    private static void CutOut(SKCanvas canvas, SKPath contours, Vector2 offset, float inset)
    {
        using var hole = new SKPaint { BlendMode = SKBlendMode.DstOut };
        using var letter = new SKPaint { IsAntialias = true };
        using var rim = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear, IsStroke = true, StrokeWidth = inset * 2 };
        canvas.SaveLayer(hole);
        canvas.Translate(offset.X, -offset.Y);
        canvas.DrawPath(contours, letter);
        canvas.DrawPath(contours, rim);
        canvas.Restore();
    }

    private (GlyphPage Page, Vector2 Corner) Reserve(int width, int height)
    {
        foreach (var page in _pages)
        {
            if (page.Reserve(width, height) is { } corner)
                return (page, corner);
        }

        var empty = Recycle() ?? AddPage();
        return (empty, empty.Reserve(width, height)!.Value);
    }

    // A page that this frame has drawn from must stay as it is, even if that means going over the budget.
    private GlyphPage? Recycle()
    {
        var oldest = _pages.Count < PageBudget ? null : _pages.MinBy(page => page.LastUsedFrame);
        if (oldest is null || oldest.LastUsedFrame == _time.Frame)
            return null;

        foreach (var (key, image) in _images)
        {
            if (image?.Page == oldest)
                _images.Remove(key);
        }

        oldest.Clear();
        return oldest;
    }

    private GlyphPage AddPage()
    {
        _pages.Add(new GlyphPage($"Glyphs {_pages.Count}"));
        return _pages[^1];
    }

    private readonly record struct GlyphKey(Typeface Typeface, ushort Id, float Em, float Spread, Vector2? Hole);
}

/// <summary>A glyph's picture: its box around the pen position, in ems, and its part of the page.</summary>
internal sealed record GlyphImage(GlyphPage Page, Box Bounds, Box Uv);
