namespace Engine;

/// <summary>
/// Where a line may end: after blanks and hyphens, between ideographs, and after Thai's repeat mark; never inside a
/// number, nor between a number and the counter after it ("5回", "３個"), nor on a small "っ" that doubles the kana
/// after it ("なくなっちゃった"), nor on either side of a word joiner (U+2060), with which a text keeps a word of ideographs
/// whole. Of the places between Japanese and Chinese letters, <see cref="Phrases"/> tells those that fall inside a phrase,
/// where a line ends only when no phrase edge is near.
/// </summary>
public static class LineBreaks
{
    /// <summary>The mark that joins the characters on either side of it, shown as nothing.</summary>
    public const char WordJoiner = '\u2060';

    // Closing brackets and stops, the marks that repeat or lengthen what is before them, and the small kana.
    private const string NeverStartsLine =
        ",.!?:;%)]}…‐‼⁇⁈⁉、。，．！？：；）］｝〕〗〙〛」』】》〉｣”’〟ー～〜・･｡､％ゝゞヽヾ々〻゠"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿๆฯ";

    private const string NeverEndsLine = "([{（［｛〔〖〘〚「『【《〈｢“‘〝";

    private const string SentenceStops = ".!?…‼⁇⁈⁉。！？｡";

    // What may close a sentence after its stop.
    private const string Closers = "\"')]}）］｝」』】》〉｣”’»";

    /// <summary>A blank that may hang past the end of a line. The no-break space is not one.</summary>
    public static bool IsBlank(char c) => c is ' ' or '\t' or '\u3000' or '\u200B';

    public static bool IsAllowed(char before, char after)
    {
        if (IsBlank(after) || before is '\u00A0' or WordJoiner || after is '\u00A0' or WordJoiner || NeverStartsLine.Contains(after))
            return false;
        if (IsBlank(before))
            return true;
        if (NeverEndsLine.Contains(before))
            return false;
        if (char.IsDigit(before) && (char.IsDigit(after) || IsIdeographic(after)))
            return false;
        if (before is 'っ' or 'ッ' && IsKana(after))
            return false;
        if (before is '-' or '–' or '—')
            return char.IsLetter(after);

        return IsIdeographic(before) || IsIdeographic(after) || IsThaiWordEnd(before);
    }

    /// <summary>Whether the text before <paramref name="index"/>, its blanks and closing marks aside, ends a sentence.</summary>
    public static bool EndsSentence(string text, int index)
    {
        var i = index - 1;
        while (i >= 0 && IsBlank(text[i]))
            i--;
        while (i >= 0 && Closers.Contains(text[i]))
            i--;
        return i >= 0 && SentenceStops.Contains(text[i]);
    }

    /// <summary>Whether a break that <see cref="IsAllowed"/> lets through falls between two kanji or hanzi.</summary>
    public static bool IsBetweenKanji(char before, char after) => IsKanji(before) && IsKanji(after);

    internal static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u309F';

    // The lengthening mark belongs to this block, and to the word it lengthens.
    private static bool IsKatakana(char c) => c is (>= '\u30A1' and <= '\u30FA') or (>= '\u30FC' and <= '\u30FF') or (>= '\u31F0' and <= '\u31FF');

    internal static bool IsKana(char c) => IsHiragana(c) || IsKatakana(c);

    internal static bool IsKanji(char c) => c is (>= '\u3400' and <= '\u9FFF') or '々' or '〆';

    // Hangul is left out: Korean puts blanks between its words.
    private static bool IsIdeographic(char c) =>
        c is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF60');

    // Finding Thai words takes a dictionary, and a leading vowel starts a syllable as often inside a word as at its start,
    // so Thai texts mark their word edges with U+200B. Only the repeat mark ends a word by itself.
    private static bool IsThaiWordEnd(char before) => before == 'ๆ';
}
