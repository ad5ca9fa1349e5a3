using ICU4N.Globalization;
using ICU4N.Text;

namespace Engine;

/// <summary>
/// Where the phrases of a Japanese or Chinese text begin, so that a line ends only between them. The words come from a
/// dictionary (ICU's word boundaries); a phrase is a word with what holds on to it:
/// <list type="bullet">
/// <item>In Japanese, the particles and endings after it: a phrase begins at a word of kanji, katakana, Latin letters or
/// digits that follows a word of hiragana alone ("ぬいぐるみを|タップする"), never before hiragana, nor between two words of
/// kanji or katakana, which make one compound ("読み取り専用", "冷凍魚", "シャボン玉"). A word of hiragana begins a phrase
/// only after one of the particles that close one, which follows a word of kanji or katakana ("最後まで|やりきろう"). The
/// prefixes お and ご go with the word after them ("この調子で|お店を").</item>
/// <item>In Chinese, every word is a phrase, except that two words of one hanzi each, which the dictionary did not know
/// as one, stay together ("点击").</item>
/// </list>
/// Marks, blanks and anything else that is not a letter or a digit leave the choice to <see cref="LineBreaks"/>. A text
/// with kana in it is taken for Japanese. The dictionary is loaded on the first text that needs it.
/// </summary>
public static class Phrases
{
    // The particles that close a phrase, so that even a word of hiragana after them begins the next ("最後まで|やりきろう").
    private static readonly HashSet<string> CaseParticles = ["を", "が", "は", "に", "で", "と", "へ", "も", "まで", "から", "より"];

    private static readonly Lazy<BreakIterator> Words = new(() => BreakIterator.GetWordInstance(new UCultureInfo("ja")));

    // A break iterator keeps its place in its text, so each thread has its own copy.
    [ThreadStatic]
    private static BreakIterator? _words;

    /// <summary>Whether the character is kana, a kanji or a hanzi: a letter of the texts that this class breaks.</summary>
    public static bool IsCjk(char c) => LineBreaks.IsKana(c) || LineBreaks.IsKanji(c);

    /// <summary>
    /// For each place in the text, whether a phrase begins there: <c>edges[i]</c> is about the place between
    /// <c>text[i - 1]</c> and <c>text[i]</c>. Null for a text without kana or hanzi, which has no phrases to find.
    /// </summary>
    public static bool[]? EdgesOf(string text)
    {
        if (!text.Any(IsCjk))
            return null;

        var japanese = text.Any(LineBreaks.IsKana);
        var words = WordsOf(text);
        var edges = new bool[text.Length + 1];
        for (var w = 1; w < words.Count; w++)
        {
            var at = words[w].Start;
            edges[at] = !IsLetter(text[at - 1]) || !IsLetter(text[at])
                || (japanese ? StartsJapanesePhrase(text, words, w) : StartsChinesePhrase(text[words[w - 1].Start..at], text[at..words[w].End]));
        }

        edges[0] = edges[text.Length] = true;
        return edges;
    }

    /// <summary>The phrase that the place lies in, with a bar where it is: "冷|凍魚を".</summary>
    public static string Around(string text, bool[] edges, int at)
    {
        var (start, end) = (at - 1, at + 1);
        while (start > 0 && !edges[start])
            start--;
        while (end < text.Length && !edges[end])
            end++;
        return $"{text[start..at]}|{text[at..end]}";
    }

    private static bool StartsJapanesePhrase(string text, List<(int Start, int End)> words, int w)
    {
        string Word(int i) => text[words[i].Start..words[i].End];
        bool IsPrefix(int i) => i + 1 < words.Count && Word(i) is "お" or "ご" && !LineBreaks.IsHiragana(text[words[i + 1].Start]);
        var afterParticles = Word(w - 1).All(LineBreaks.IsHiragana) && !IsPrefix(w - 1);
        return afterParticles && (!LineBreaks.IsHiragana(text[words[w].Start]) || IsPrefix(w)
            || (CaseParticles.Contains(Word(w - 1)) && w > 1 && !Word(w - 2).All(LineBreaks.IsHiragana)));
    }

    private static bool StartsChinesePhrase(string before, string after) =>
        !(before is [var one] && LineBreaks.IsKanji(one) && after is [var other] && LineBreaks.IsKanji(other));

    private static List<(int Start, int End)> WordsOf(string text)
    {
        var words = _words ??= (BreakIterator)Words.Value.Clone();
        words.SetText(text);
        List<(int Start, int End)> found = [];
        for (int start = words.First(), end = words.Next(); end != BreakIterator.Done; start = end, end = words.Next())
            found.Add((start, end));
        return found;
    }

    // The lengthening mark and the repeat marks are letters too, of the word they belong to.
    private static bool IsLetter(char c) => char.IsLetterOrDigit(c);

}
