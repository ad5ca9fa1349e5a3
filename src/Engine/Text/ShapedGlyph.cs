namespace Engine;

/// <summary>One glyph in reading order. Lengths are in ems, so shaping holds for every font size.</summary>
internal readonly record struct ShapedGlyph(
    FontFace Face,
    ushort Id,
    int CharIndex,
    float Advance,
    Vector2 Offset,
    TextStyle Style,
    GlyphTraits Traits)
{
    /// <summary>Whether the glyph has any of the traits.</summary>
    public bool Is(GlyphTraits traits) => (Traits & traits) != 0;

    /// <summary>Whether a word starts at the glyph: a line may start there, and not inside a word.</summary>
    public bool IsWordEdge => Is(GlyphTraits.MayStartLine) && !Is(GlyphTraits.InsideWord);
}

/// <summary>What line breaking needs to know of a glyph.</summary>
[Flags]
internal enum GlyphTraits
{
    None = 0,

    /// <summary>The first glyph of a character; accents and Thai vowel marks are not.</summary>
    StartsCharacter = 1,
    MayStartLine = 2,
    Blank = 4,
    LineFeed = 8,

    /// <summary>A line may start here, but that would cut a word.</summary>
    InsideWord = 16,

    /// <summary>A line may start here, between two kanji or hanzi, which may belong to one word.</summary>
    BetweenKanji = 32,

    /// <summary>A line may start here, after the end of a sentence.</summary>
    AfterSentence = 64,

    /// <summary>
    /// Inside a term set in a colour of its own, which is one word to the lines it is broken into: a line starts here only
    /// where the term alone is longer than a line, and then at one of its own breaks, which is no misprint.
    /// </summary>
    InsideTerm = 128,
}
