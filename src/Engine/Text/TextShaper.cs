using System.Globalization;
using System.Text;
using Buffer = HarfBuzzSharp.Buffer;

namespace Engine;

/// <summary>Turns markup into glyphs, one run of a single face at a time.</summary>
internal static class TextShaper
{
    public static ShapedGlyph[] Shape(string markup, Font font, bool readTags)
    {
        List<TextStyle> styles = [];
        var text = RichText.Parse(markup, readTags, styles);
        var phrases = Phrases.EdgesOf(text);
        var glyphs = new List<ShapedGlyph>(text.Length);
        using var buffer = new Buffer();
        for (var start = 0; start < text.Length;)
        {
            var end = EndOfRun(text, start, font, out var face);
            if (text[start] == '\n')
                glyphs.Add(new ShapedGlyph(default, 0, start, 0, default, styles[start], GlyphTraits.LineFeed));
            else if (face is { } found)
                ShapeRun(text, phrases, start..end, found, styles, buffer, glyphs);
            start = end;
        }

        return [.. glyphs];
    }

    /// <summary>
    /// The characters of the text, as shown, that no family of the font or of the default one can draw, in the face that
    /// shaping would give them: their glyphs would be empty boxes or come from whatever the system offers.
    /// </summary>
    public static IEnumerable<(int Index, Rune Character)> Uncovered(string text, Font font)
    {
        for (var start = 0; start < text.Length;)
        {
            var end = EndOfRun(text, start, font, out var face);
            for (var i = start; i < end; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                var rune = Rune.GetRuneAt(text, i);
                var isBlank = Rune.IsControl(rune) || Rune.IsWhiteSpace(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;
                if (!isBlank && (face is not { Family.Name: not "" } found || !found.Typeface.Has(rune.Value)))
                    yield return (i, rune);
            }

            start = end;
        }
    }

    private static int EndOfRun(string text, int start, Font font, out FontFace? face)
    {
        face = null;
        if (text[start] == '\n')
            return start + 1;

        var end = start;
        while (end < text.Length && text[end] != '\n')
        {
            Rune.DecodeFromUtf16(text.AsSpan(end), out var rune, out var length);
            if (end == start)
                face = font.FaceFor(rune.Value);
            else if (!Clings(rune) && font.FaceFor(rune.Value) != face)
                break;
            end += length;
        }

        return end;
    }

    // A mark must be shaped with the letter it sits on.
    private static bool Clings(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    private static void ShapeRun(
        string text, bool[]? phrases, Range run, FontFace face, List<TextStyle> styles, Buffer buffer, List<ShapedGlyph> glyphs)
    {
        var (start, length) = run.GetOffsetAndLength(text.Length);
        buffer.ClearContents();
        buffer.AddUtf16(text.AsSpan(start, length));
        buffer.GuessSegmentProperties();
        face.Typeface.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var scale = face.Family.Scale / Typeface.Em;
        for (var i = 0; i < infos.Length; i++)
        {
            var index = start + (int)infos[i].Cluster;
            var traits = i == 0 || infos[i].Cluster != infos[i - 1].Cluster ? TraitsAt(text, phrases, index) : GlyphTraits.None;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) * scale;

            // Fattened letters are given half of their added width back, or they would run together.
            var advance = positions[i].XAdvance == 0 ? 0 : positions[i].XAdvance * scale + face.Family.Fatten;
            glyphs.Add(new ShapedGlyph(face, (ushort)infos[i].Codepoint, index, advance, offset, styles[index], traits));
        }
    }

    private static GlyphTraits TraitsAt(string text, bool[]? phrases, int index)
    {
        var traits = GlyphTraits.StartsCharacter | (LineBreaks.IsBlank(text[index]) ? GlyphTraits.Blank : GlyphTraits.None);
        if (index == 0)
            return traits;

        var breaks = BreakBefore(text[index - 1], text[index], phrases is not null && !phrases[index]);
        return traits | breaks | (breaks != GlyphTraits.None && LineBreaks.EndsSentence(text, index) ? GlyphTraits.AfterSentence : GlyphTraits.None);
    }

    private static GlyphTraits BreakBefore(char before, char after, bool insidePhrase) =>
        !LineBreaks.IsAllowed(before, after) ? GlyphTraits.None
        : insidePhrase ? GlyphTraits.MayStartLine | GlyphTraits.InsideWord
        : LineBreaks.IsBetweenKanji(before, after) ? GlyphTraits.MayStartLine | GlyphTraits.BetweenKanji
        : GlyphTraits.MayStartLine;
}
