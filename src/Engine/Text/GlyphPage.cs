/*
 * Packs glyph cells into one square texture, with Skia drawing straight into the byte array that
 * the texture reads. The cache reserves a cell, draws it through the canvas, then marks the
 * texture changed itself.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>One texture of white glyphs, filled shelf by shelf.</summary>
internal sealed class GlyphPage : IDisposable
{
    public const int Side = 1024;

    private const int BytesPerPixel = 4;
    private const int ShelfStep = 8;

    /// <summary>
    /// Pinned because the surface keeps a raw address into it, which a move by the garbage
    /// collector would break.
    /// </summary>
    private readonly byte[] _pixels = GC.AllocateArray<byte>(Side * Side * BytesPerPixel, pinned: true);
    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private readonly SKSurface _surface;

    public GlyphPage(string name)
    {
        var format = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface = SKSurface.Create(format, Marshal.UnsafeAddrOfPinnedArrayElement(_pixels, 0));
        Texture = new Texture(name, Side, Side, () => _pixels);
    }

    public Texture Texture { get; }

    public SKCanvas Canvas => _surface.Canvas;

    public long LastUsedFrame { get; set; }

    /// <summary>The upper-left corner of a free cell, or null when the page has no room for it.</summary>
    public Vector2? Reserve(int width, int height)
    {
        // Rounds up to a multiple of 8, so 17 becomes 24 and glyphs of similar height share
        // shelves.
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        foreach (ref var shelf in CollectionsMarshal.AsSpan(_shelves))
        {
            // A height of 24 accepts shelves from 24 to 36 high; taller ones would waste too much
            // space.
            if (shelf.Height < height || shelf.Height > height * 1.5f || shelf.Used + width > Side)
                continue;

            shelf.Used += width;
            return new Vector2(shelf.Used - width, shelf.Top);
        }

        var top = _shelves is [.., var last] ? last.Top + last.Height : 0;
        if (top + height > Side || width > Side)
            return null;

        _shelves.Add((top, height, width));
        return new Vector2(0, top);
    }

    /// <summary>
    /// Forgets every cell handed out, so the cache drops its images of this page first.
    /// </summary>
    public void Clear()
    {
        _shelves.Clear();
        Array.Clear(_pixels);
    }

    public void Dispose() => _surface.Dispose();
}
