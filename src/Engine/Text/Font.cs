using System.Text;

namespace Engine;

/// <summary>
/// An ordered list of installed families. Each character comes from the first that has it, then from
/// the default font's, then from whatever the system offers. Immutable and shared between worlds.
/// </summary>
public sealed class Font(string name, params FontFamily[] families)
{
    /// <summary>Lines are the same height in every family, in ems, with the capitals of a line at its middle.</summary>
    public const float Ascent = 0.95f, Descent = 0.25f, LineHeight = Ascent + Descent;

    private static readonly FontFamily Unlisted = new("");

    /// <summary>Fat, round letters, with cover for every script the game is written in.</summary>
    public static Font Default { get; } =
        new("Default", FontFamily.Latin, FontFamily.Cyrillic, FontFamily.Thai, FontFamily.SimplifiedChinese);

    public string Name => name;

    /// <summary>The characters of the markup that none of the game's families draw, as the label would read it.</summary>
    public IEnumerable<Rune> Lacks(string markup, bool readTags = true) =>
        TextShaper.Uncovered(RichText.Strip(readTags ? markup : RichText.Escape(markup)), this).Select(found => found.Character);

    /// <summary>The face that draws a character; null only on a machine without any font.</summary>
    internal FontFace? FaceFor(int codePoint) =>
        Listed(codePoint)
        ?? Default.Listed(codePoint)
        ?? (Typeface.Substitute(codePoint) is { } substitute ? new FontFace(substitute, Unlisted) : null);

    private FontFace? Listed(int codePoint)
    {
        foreach (var family in families)
        {
            if (Typeface.Find(family.Name) is { } typeface && typeface.Has(codePoint))
                return new FontFace(typeface, family);
        }

        return null;
    }
}

/// <summary>A family and the loaded typeface behind it.</summary>
internal readonly record struct FontFace(Typeface Typeface, FontFamily Family);
