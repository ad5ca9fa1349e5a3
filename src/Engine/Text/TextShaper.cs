using System.Globalization;
using System.Text;
using Buffer = HarfBuzzSharp.Buffer;

namespace Engine;

/// <summary>
/// Turns markup into glyphs, one run of a single face at a time. Between Japanese or Chinese letters a line may start
/// anywhere until <see cref="Phrase"/> has told which of those places fall inside a phrase: only a text that does not fit
/// on one line needs to know.
/// </summary>
internal static class TextShaper
{
    public static ShapedGlyph[] Shape(string markup, Font font, bool readTags) => Shape(markup, font, readTags, out _);

    /// <param name="text">The text that was shaped, without its tags.</param>
    public static ShapedGlyph[] Shape(string markup, Font font, bool readTags, out string text)
    {
        List<TextStyle> styles = [];
        text = RichText.Parse(markup, readTags, styles);
        var glyphs = new List<ShapedGlyph>(text.Length);
        using var buffer = new Buffer();
        for (var start = 0; start < text.Length;)
        {
            var end = EndOfRun(text, start, font, out var face);
            if (text[start] == '\n')
                glyphs.Add(new ShapedGlyph(default, 0, start, 0, default, styles[start], GlyphTraits.LineFeed));
            else if (face is { } found)
                ShapeRun(text, start..end, found, styles, buffer, glyphs);
            start = end;
        }

        return [.. glyphs];
    }

    /// <summary>
    /// Marks the places between the glyphs of <paramref name="text"/> where a line may start but a Japanese or Chinese
    /// phrase goes on, and frees those between the phrases of a coloured term. False when the text has no phrases to find,
    /// and the glyphs are as they were.
    /// </summary>
    public static bool Phrase(ShapedGlyph[] glyphs, string text)
    {
        if (Phrases.EdgesOf(text) is not { } edges)
            return false;

        // The phrases are the words here: a coloured term of more than one is parted between them as any other phrases are.
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref var glyph = ref glyphs[i];
            if (!glyph.Is(GlyphTraits.MayStartLine) || !glyph.Is(GlyphTraits.StartsCharacter))
                continue;
            if (!edges[glyph.CharIndex])
                glyph = glyph with { Traits = (glyph.Traits & ~(GlyphTraits.BetweenKanji | GlyphTraits.InsideTerm)) | GlyphTraits.InsideWord };
            else if (glyph.Is(GlyphTraits.InsideTerm))
                glyph = glyph with { Traits = glyph.Traits & ~(GlyphTraits.InsideTerm | GlyphTraits.InsideWord) };
        }

        return true;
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
        string text, Range run, FontFace face, List<TextStyle> styles, Buffer buffer, List<ShapedGlyph> glyphs)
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
            var traits = i == 0 || infos[i].Cluster != infos[i - 1].Cluster ? TraitsAt(text, index) : GlyphTraits.None;

            // A term set in a colour of its own, such as the name of a piece, is one word to the lines it is broken into.
            if ((traits & GlyphTraits.MayStartLine) != 0 && index > 0 && styles[index].Color is not null && styles[index - 1] == styles[index])
                traits |= GlyphTraits.InsideWord | GlyphTraits.InsideTerm;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) * scale;

            // Fattened letters are given half of their added width back, or they would run together.
            var advance = positions[i].XAdvance == 0 ? 0 : positions[i].XAdvance * scale + face.Family.Fatten;
            glyphs.Add(new ShapedGlyph(face, (ushort)infos[i].Codepoint, index, advance, offset, styles[index], traits));
        }
    }

    private static GlyphTraits TraitsAt(string text, int index)
    {
        var traits = GlyphTraits.StartsCharacter | (LineBreaks.IsBlank(text[index]) ? GlyphTraits.Blank : GlyphTraits.None);
        if (index == 0)
            return traits;

        var breaks = BreakBefore(text[index - 1], text[index]);
        return traits | breaks | (breaks != GlyphTraits.None && LineBreaks.EndsSentence(text, index) ? GlyphTraits.AfterSentence : GlyphTraits.None);
    }

    private static GlyphTraits BreakBefore(char before, char after) =>
        !LineBreaks.IsAllowed(before, after) ? GlyphTraits.None
        : LineBreaks.IsBetweenKanji(before, after) ? GlyphTraits.MayStartLine | GlyphTraits.BetweenKanji
        : GlyphTraits.MayStartLine;
}
