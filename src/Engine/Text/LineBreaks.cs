namespace Engine;

/// <summary>Where a line may end: after blanks and hyphens, between ideographs, and between Thai syllables.</summary>
public static class LineBreaks
{
    private const string NeverStartsLine = ",.!?:;%)]}…、。，．！？：；）」』】》〉”’ー～・々ぁぃぅぇぉっゃゅょァィゥェォッャュョๆฯ";
    private const string NeverEndsLine = "([{（「『【《〈“‘";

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
        if (before is '-' or '–' or '—')
            return char.IsLetter(after);

        return IsIdeographic(before) || IsIdeographic(after) || IsThaiSyllableEdge(before, after);
    }

    // Hangul is left out: Korean puts blanks between its words.
    private static bool IsIdeographic(char c) =>
        c is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF60');

    // Finding Thai words takes a dictionary. These edges are mostly those of words; a text can mark more with U+200B.
    private static bool IsThaiSyllableEdge(char before, char after) =>
        IsThaiLeadingVowel(after) ? before != 'ะ' && !IsThaiLeadingVowel(before) : before == 'ๆ';

    private static bool IsThaiLeadingVowel(char c) => c is >= 'เ' and <= 'ไ';
}
