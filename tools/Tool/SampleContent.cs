/*
 * Draws eight shapes with Skia onto one texture, cuts a sprite from it for each, and serves them
 * by name through IContent, with a separate sky picture beside them. The constructor is private
 * and runs once, for Shared, and Assets wraps that instance. Static fields are set in the order
 * they are written, so Face and Middle must stay above Shared, whose constructor draws with them,
 * and Shared above Assets. Atlases, pictures, sounds and texts are all answered with null.
 */
using SkiaSharp;

namespace Tool;

/// <summary>A few plain shapes for showing and measuring the engine, so that neither changes with the game's art.</summary>
public sealed class SampleContent : IContent
{
    public const int PieceSize = 112;

    /// <summary>
    /// Leaves 4 clear pixels between neighbouring cells. Eight cells make a page 928 wide: the
    /// first starts at 2, and the last runs from 814 to 926.
    /// </summary>
    private const int Pitch = PieceSize + 4;

    /// <summary>
    /// Runs from 2 to 110 in each direction, which leaves a clear rim inside the cell for smoothed
    /// edges.
    /// </summary>
    private static readonly SKRect Face = SKRect.Create(2, 2, PieceSize - 4, PieceSize - 4);
    private static readonly SKPoint Middle = new(PieceSize / 2, PieceSize / 2);

    private readonly Dictionary<string, Sprite> _sprites;

    private SampleContent()
    {
        (string Name, Action<SKCanvas> Draw)[] drawings =
        [
            ("Red", canvas => Piece(canvas, 0xFFF0483C)),
            ("Green", canvas => Piece(canvas, 0xFF4CB82E)),
            ("Blue", canvas => Piece(canvas, 0xFF2F8FEA)),
            ("Yellow", canvas => Piece(canvas, 0xFFFFBE1E)),
            ("Panel", Panel),
            ("Disc", canvas => canvas.DrawOval(Face, Ink(SKColors.White))),
            ("Star", canvas => canvas.DrawPath(Star(52), Ink(SKColors.White))),
            ("Glow", canvas => canvas.DrawOval(Face, Glow())),
        ];
        var page = Paint("Samples", Pitch * drawings.Length, Pitch, isOpaque: false, canvas =>
        {
            // The offset of 2 and the steps of Pitch must match the boxes given to the sprites
            // below, or each would show part of its neighbour.
            canvas.Translate(2, 2);
            foreach (var (_, draw) in drawings)
            {
                draw(canvas);
                canvas.Translate(Pitch, 0);
            }
        });
        // The panel's rounded corners end 32 pixels in, both the outer (2 + 30) and the inner (12
        // + 20), so a border of 34 keeps them out of the part that stretches.
        _sprites = drawings.Select((drawing, i) =>
            new Sprite(drawing.Name, page, new Box(2 + i * Pitch, 2, PieceSize, PieceSize), new Vector2(PieceSize))
            {
                Border = new Edges(drawing.Name == "Panel" ? 34 : 0),
            }).ToDictionary(sprite => sprite.Name);
    }

    public static SampleContent Shared { get; } = new();

    public static AssetStore Assets { get; } = new(Shared, new AssetCatalog());

    public static IReadOnlyList<string> Pieces { get; } = ["Red", "Green", "Blue", "Yellow"];

    public Texture Sky { get; } =
        Paint("Sky", 1920, 1080, isOpaque: true, canvas => canvas.DrawPaint(Gradient(0xFF27406E, 0xFF3F7C8C, 1080)));

    /// <summary>
    /// Throws on an unknown name, where FindSprite gives null.
    /// </summary>
    public Sprite this[string name] => _sprites[name];

    public Sprite? FindSprite(string name) => _sprites.GetValueOrDefault(name);

    public IReadOnlyList<Sprite>? FindAtlas(string address) => null;

    public Texture? FindPicture(string address) => null;

    public SoundClip? FindSound(string address) => null;

    public string? FindText(string address) => null;

    private static Texture Paint(string name, int width, int height, bool isOpaque, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        // Bytes copies the pixels out, so the texture can still read them after the bitmap is
        // disposed.
        var pixels = bitmap.Bytes;
        return new Texture(name, width, height, () => pixels, isOpaque);
    }

    private static void Piece(SKCanvas canvas, SKColor color)
    {
        color.ToHsl(out var hue, out var saturation, out var light);
        var dark = SKColor.FromHsl(hue, saturation, light * 0.6f);
        canvas.DrawRoundRect(Face, 24, 24, Ink(dark));
        // Ends 10 pixels above the dark shape beneath it, which leaves a dark lip along the
        // bottom. The gradient reaches the plain colour at 70 and keeps it from there down.
        canvas.DrawRoundRect(Face with { Bottom = Face.Bottom - 10 }, 24, 24, Gradient(SKColor.FromHsl(hue, saturation, 70), color, 70));
        canvas.DrawPath(Star(30), Ink(dark));
    }

    private static void Panel(SKCanvas canvas)
    {
        canvas.DrawRoundRect(Face, 30, 30, Gradient(0xFF49D0C8, 0xFF158C9A, PieceSize));
        canvas.DrawRoundRect(SKRect.Inflate(Face, -10, -10), 20, 20, Gradient(0xFFFFFAEA, 0xFFFBE3BA, PieceSize));
    }

    /// <summary>
    /// Ten points 36 degrees apart close the full turn, the even ones at the radius and the odd
    /// ones at half of it, so Star(52) alternates between 52 and 26 around the middle of the cell.
    /// </summary>
    private static SKPath Star(float radius) => SKPath.ParseSvgPathData("M" + string.Join(
        " L",
        from point in Enumerable.Range(0, 10)
        let at = Angles.ToDirection(point * 36 - 90) * radius * (point % 2 == 0 ? 1 : 0.5f)
        select $"{Middle.X + at.X:0.##} {Middle.Y + at.Y:0.##}") + "Z");

    private static SKPaint Ink(SKColor color) => new() { Color = color, IsAntialias = true };

    /// <summary>
    /// Fades out at 54 from the middle, just where the oval that it fills ends, so no hard edge
    /// shows.
    /// </summary>
    private static SKPaint Glow() => new()
    {
        Shader = SKShader.CreateRadialGradient(Middle, Face.Width / 2, [SKColors.White, SKColors.Transparent], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Height counts from the top of the cell, not of the shape; beyond it the bottom colour goes
    /// on.
    /// </summary>
    private static SKPaint Gradient(SKColor top, SKColor bottom, float height) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(default, new(0, height), [top, bottom], SKShaderTileMode.Clamp),
    };
}
