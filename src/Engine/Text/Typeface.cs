using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Engine;

/// <summary>The bold cut of one installed family. Immutable, so it is loaded once and shared by every world.</summary>
internal sealed class Typeface
{
    /// <summary>Shaping and outlines work at this size, and are scaled from it.</summary>
    public const int Em = 1024;

    private static readonly ConcurrentDictionary<string, Lazy<Typeface?>> Loaded = new();
    private static readonly ConcurrentDictionary<int, Typeface> Substitutes = new();

    private readonly SKTypeface _face;
    private readonly HarfBuzzSharp.Font _shaper;

    private Typeface(SKTypeface face, SKStreamAsset data, int index)
    {
        _face = face;
        using var blob = data.ToHarfBuzzBlob();
        using var tables = new Face(blob, index);
        _shaper = new HarfBuzzSharp.Font(tables);
        _shaper.SetScale(Em, Em);
        _shaper.SetFunctionsOpenType();
    }

    /// <summary>The family of that name, or null when it is not installed.</summary>
    public static Typeface? Find(string family) => Loaded.GetOrAdd(family, static name => new(() => Load(name))).Value;

    /// <summary>Any installed face with the character, else the system's default one; null on a machine without fonts.</summary>
    public static Typeface? Substitute(int codePoint)
    {
        if (Substitutes.TryGetValue(codePoint, out var known))
            return known;

        var found = Find((SKFontManager.Default.MatchCharacter(codePoint) ?? SKTypeface.Default).FamilyName);
        return found is null ? null : Substitutes.GetOrAdd(codePoint, found);
    }

    public bool Has(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    public void Shape(Buffer run) => _shaper.Shape(run);

    /// <summary>The glyph's contours at size <see cref="Em"/>, y down; null or empty for a blank.</summary>
    public SKPath? Contours(ushort glyph)
    {
        using var font = new SKFont(_face, Em) { Hinting = SKFontHinting.None };
        return font.GetGlyphPath(glyph);
    }

    private static Typeface? Load(string family)
    {
        // The font manager may answer with a look-alike, which would shadow the next family on our list.
        var face = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
        if (face is null || !face.FamilyName.Equals(family, StringComparison.OrdinalIgnoreCase))
            return null;

        return face.OpenStream(out var index) is { } data ? new Typeface(face, data, index) : null;
    }
}
