namespace Bake.Drawings;

/// <summary>One texture of packed sprites. Each is ringed with copies of its edge pixels, so filtering shows no seams.</summary>
public sealed class AtlasPage
{
    public const int MaxSide = 2048;

    // Sprites also start on multiples of this, which keeps them apart in the first two mipmaps.
    private const int Padding = 4;

    private readonly List<SKRectI> _free = [SKRectI.Create(MaxSide, MaxSide)];

    public List<(Drawing Drawing, int X, int Y)> Sprites { get; } = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public string Fingerprint => Output.Fingerprint.Of(Sprites.Select(s => $"{s.Drawing.Fingerprint} {s.X} {s.Y}"));

    /// <summary>Packs the drawings, tallest first, onto as few pages as it can.</summary>
    public static List<AtlasPage> Pack(IEnumerable<Drawing> drawings)
    {
        List<AtlasPage> pages = [];
        foreach (var drawing in drawings.OrderByDescending(drawing => (drawing.Height, drawing.Width)))
        {
            if (pages.Exists(page => page.TryAdd(drawing)))
                continue;
            pages.Add(new AtlasPage());
            if (!pages[^1].TryAdd(drawing))
                throw new BakeException(drawing.File, $"{drawing.Name} is too large for an atlas: make it a picture");
        }

        return pages;
    }

    public byte[] RenderPng()
    {
        using var page = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(page);
        canvas.Clear();
        foreach (var (drawing, x, y) in Sprites)
        {
            using var bitmap = drawing.Render();
            using var clamped = bitmap.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(x, y));
            using var paint = new SKPaint { Shader = clamped, BlendMode = SKBlendMode.Src };
            canvas.DrawRect(x - Padding, y - Padding, Padded(drawing.Width), Padded(drawing.Height), paint);
        }

        using var pixels = page.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 2))!;
        return data.ToArray();
    }

    private static int Padded(int side) => (side + Padding - 1) / Padding * Padding + 2 * Padding;

    // Takes the highest free space that fits, and leaves what remains to its right and below as two new spaces.
    private bool TryAdd(Drawing drawing)
    {
        var (width, height) = (Padded(drawing.Width), Padded(drawing.Height));
        var space = _free.Where(free => free.Width >= width && free.Height >= height).OrderBy(free => free.Top).FirstOrDefault();
        if (space.IsEmpty)
            return false;

        _free.Remove(space);
        _free.Add(SKRectI.Create(space.Left + width, space.Top, space.Width - width, height));
        _free.Add(SKRectI.Create(space.Left, space.Top + height, space.Width, space.Height - height));
        Sprites.Add((drawing, space.Left + Padding, space.Top + Padding));
        Width = Math.Max(Width, space.Left + width);
        Height = Math.Max(Height, space.Top + height);
        return true;
    }
}
