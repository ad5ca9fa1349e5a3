/*
 * Checks an SVG root's attributes once, in the constructor, and keeps its markup as text for later
 * rendering. Render parses that text anew at each call, so one drawing can be drawn at several
 * scales. Faults in either step become a BakeException that names the file and the drawing.
 */
using Svg.Skia;

namespace Bake.Drawings;

/// <summary>One finished SVG document, with the size, border and pivot that its root states.</summary>
public sealed class Drawing
{
    private const int MaxSide = 4096;
    /// <summary>
    /// Sorted, so that the order in which the system lists its fonts cannot change a fingerprint.
    /// </summary>
    private static readonly Lazy<string> InstalledFonts = new(() => string.Join(',', SKFontManager.Default.FontFamilies.Order()));

    public Drawing(string file, string name, XElement root)
    {
        // File and Name come first because Side and Numbers put them in their error messages.
        File = file;
        Name = name;
        Width = Side(root, "width");
        Height = Side(root, "height");
        Border = Numbers(root, "data-border", 4) ?? [0, 0, 0, 0];
        Pivot = Numbers(root, "data-pivot", 2) ?? [0.5f, 0.5f];
        // Left and right must fit the width, bottom and top the height. At a width of 40, sides of
        // 20 and 20 pass, but 20 and 24 do not.
        if (Border[0] + Border[2] > Width || Border[1] + Border[3] > Height)
            throw new BakeException(file, $"{name}: data-border is larger than the drawing");
        Markup = root.ToString(SaveOptions.DisableFormatting);
    }

    public string File { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The 9-slice border: left, bottom, right, top.</summary>
    public float[] Border { get; }

    public float[] Pivot { get; }

    public string Markup { get; }

    /// <summary>Covers all that decides the pixels, which for lettering includes the fonts of this machine.</summary>
    public string Fingerprint => Output.Fingerprint.Of(Markup, Markup.Contains("<text") ? InstalledFonts.Value : "");

    /// <summary>Draws at one pixel to the design unit, times the scale, with premultiplied alpha.</summary>
    public SKBitmap Render(float scale = 1)
    {
        using var svg = new SKSvg();
        try
        {
            var picture = svg.FromSvg(Markup) ?? throw new InvalidDataException("it holds no picture");
            // The caller owns the returned bitmap and must dispose it.
            var bitmap = new SKBitmap(Scaled(Width), Scaled(Height), SKColorType.Rgba8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
            return bitmap;
        }
        catch (Exception e)
        {
            throw new BakeException(File, $"{Name} cannot be drawn: {e.Message.ReplaceLineEndings(" ")}");
        }

        // A side never shrinks to nothing: 1 at a scale of 0.25 rounds to 0 and is raised to 1.
        int Scaled(int side) => Math.Max(1, (int)MathF.Round(side * scale));
    }

    /// <summary>
    /// Fractions round up, so 63.2 gives 64 and nothing is cut off. A missing attribute yields
    /// null, which fails the pattern and throws.
    /// </summary>
    private int Side(XElement root, string attribute) => Numbers(root, attribute, 1) is [> 0 and <= MaxSide and var side]
        ? (int)MathF.Ceiling(side)
        : throw new BakeException(File, $"{Name}: the root needs a {attribute} of 1 to {MaxSide}");

    /// <summary>
    /// Null means absent or blank, which lets the constructor fall back on defaults; a wrong count
    /// or a word that is no number throws.
    /// </summary>
    private float[]? Numbers(XElement root, string attribute, int count)
    {
        if (root.Attribute(attribute)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not { Length: > 0 } words)
            return null;
        return words.Length == count && words.All(word => float.TryParse(word, out _))
            ? Array.ConvertAll(words, float.Parse)
            : throw new BakeException(File, $"{Name}: {attribute} must be {count} plain number(s)");
    }
}
