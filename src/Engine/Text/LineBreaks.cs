namespace Engine;

/// <summary>
/// Where a line may end: after blanks and hyphens, between ideographs, and after Thai's repeat mark; never inside a
/// number, nor between a number and the counter after it ("5回", "３個").
/// </summary>
public static class LineBreaks
{
    // Closing brackets and stops, the marks that repeat or lengthen what is before them, and the small kana.
    private const string NeverStartsLine =
        ",.!?:;%)]}…‐‼⁇⁈⁉、。，．！？：；）］｝〕〗〙〛」』】》〉｣”’〟ー～〜・･｡､％ゝゞヽヾ々〻゠"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿๆฯ";

    private const string NeverEndsLine = "([{（［｛〔〖〘〚「『【《〈｢“‘〝";

    /// <summary>A blank that may hang past the end of a line. The no-break space is not one.</summary>
    public static bool IsBlank(char c) => c is ' ' or '\t' or '\u3000' or '\u200B';

    public static bool IsAllowed(char before, char after)
    {
        if (IsBlank(after) || before == '\u00A0' || after == '\u00A0' || NeverStartsLine.Contains(after))
            return false;
        if (IsBlank(before))
            return true;
        if (NeverEndsLine.Contains(before))
            return false;
        if (char.IsDigit(before) && (char.IsDigit(after) || IsIdeographic(after)))
            return false;
        if (before is '-' or '–' or '—')
            return char.IsLetter(after);

        return IsIdeographic(before) || IsIdeographic(after) || IsThaiWordEnd(before);
    }

    // Hangul is left out: Korean puts blanks between its words.
    private static bool IsIdeographic(char c) =>
        c is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF60');

    // Finding Thai words takes a dictionary, and a leading vowel starts a syllable as often inside a word as at its start,
    // so Thai texts mark their word edges with U+200B. Only the repeat mark ends a word by itself.
    private static bool IsThaiWordEnd(char before) => before == 'ๆ';
}
