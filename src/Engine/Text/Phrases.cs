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
/// only after one of the particles that close one, "の" among them, which follows a word of kanji or katakana
/// ("最後まで|やりきろう", "箱の|おもちゃを"), and never with a particle that goes on from the one before ("中には|何か").
/// The prefixes お and ご go with the word after them ("この調子で|お店を").</item>
/// <item>In Chinese, every word is a phrase, except that two words of one hanzi each, which the dictionary did not know
/// as one, stay together ("点击"), that 的, 了 and 着 go with the word before them ("里面的|冻鱼"), and 第 with the
/// number after it.</item>
/// </list>
/// A word joiner makes one word of a name or a compound that the dictionary does not know ("菲利⁠克斯"). Marks, blanks
/// and anything else that is not a letter or a digit leave the choice to <see cref="LineBreaks"/>. A text
/// with kana in it is taken for Japanese. The dictionary is loaded on the first text that needs it, unless
/// <see cref="Prepare"/> has begun loading it beforehand.
/// </summary>
public static class Phrases
{
    // The particles that close a phrase, so that even a word of hiragana after them begins the next ("最後まで|やりきろう",
    // "箱の|おもちゃを").
    private static readonly HashSet<string> CaseParticles = ["を", "が", "は", "に", "で", "と", "へ", "も", "まで", "から", "より", "の"];

    private static readonly Lazy<BreakIterator> Words = new(() => BreakIterator.GetWordInstance(new UCultureInfo("ja")));

    // Japanese and Chinese, so that loading reads the whole of the dictionary that they share.
    private const string Sample = "冷凍魚をタップして点击继续";

    // A break iterator keeps its place in its text, so each thread has its own copy.
    [ThreadStatic]
    private static BreakIterator? _words;

    /// <summary>
    /// Begins loading the dictionary on a worker thread, for a game that is about to show Japanese or Chinese: it takes a
    /// few hundred milliseconds, which the first text would otherwise wait for in the middle of a frame. That text then
    /// finds it loaded, or waits only for the rest. Loading again once loaded costs nothing.
    /// </summary>
    public static Task Prepare() => Words.IsValueCreated ? Task.CompletedTask : Task.Run(() => EdgesOf(Sample));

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
            edges[at] = !IsJoined(text, at) && (!IsLetter(text[at - 1]) || !IsLetter(text[at])
                || (japanese ? StartsJapanesePhrase(text, words, edges, w) : StartsChinesePhrase(WordAt(text, words[w - 1]), WordAt(text, words[w]))));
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

    private static bool StartsJapanesePhrase(string text, List<(int Start, int End)> words, bool[] edges, int w)
    {
        string Word(int i) => WordAt(text, words[i]);
        bool IsHiraganaWord(int i) => Word(i).All(LineBreaks.IsHiragana);
        bool IsPrefix(int i) => i + 1 < words.Count && Word(i) is "お" or "ご" && !LineBreaks.IsHiragana(text[words[i + 1].Start]);
        if (!IsHiraganaWord(w - 1) || IsPrefix(w - 1))
            return false;
        if (!LineBreaks.IsHiragana(text[words[w].Start]) || IsPrefix(w))
            return true;

        // A lone kana before a mark or a kanji is the end of a word cut short ("雨も|り"), and a particle that follows
        // another goes with it ("中に|は").
        if (!CaseParticles.Contains(Word(w - 1)) || (IsHiraganaWord(w) && HiraganaRun(text, words[w].Start) < 2)
            || IsPair(Word(w - 1), Word(w)))
        {
            return false;
        }

        // A particle closes a phrase after a word of kanji or katakana, or after another particle that it follows
        // ("中には", "庭への"). A word of hiragana before it
        // may be a piece of a longer one, and so may the particle, but for "か" and "の" after a word that begins a phrase
        // ("どれかの|ぬいぐるみを").
        var before = w - 2;
        if (before >= 0 && IsPair(Word(before), Word(w - 1)))
            before--;
        if (before < 0 || !IsLetter(text[words[before].Start]))
            return false;
        return !IsHiraganaWord(before)
            || (Word(before + 1) == "か" && Word(before).Length >= 2 && (before == 0 || edges[words[before].Start]));
    }

    // The particles that follow another one: "には", "からも", "への", "かの", "のは".
    private static bool IsPair(string first, string second) =>
        second is "は" or "も" or "の"
        && (first is "に" or "で" or "と" or "へ" or "から" or "まで" or "より" || (first, second) is ("か", "の") or ("の", "は"));

    private static int HiraganaRun(string text, int start)
    {
        var end = start;
        while (end < text.Length && LineBreaks.IsHiragana(text[end]))
            end++;
        return end - start;
    }

    // The particles that hold on to the words before them ("里面的|冻鱼", "赢得了|第一颗", "紧挨着的|地方", "开着吗？"), and the
    // ordinal prefix that holds on to the number after it.
    private static bool StartsChinesePhrase(string before, string after) =>
        !IsClinging(after) && before is not "第"
        && (IsClinging(before) || !(before is [var one] && LineBreaks.IsKanji(one) && after is [var other] && LineBreaks.IsKanji(other)));

    private static bool IsClinging(string word) => word is "的" or "了" or "着" or "著" or "吗" or "嗎" or "呢" or "吧" or "啊";

    private static List<(int Start, int End)> WordsOf(string text)
    {
        var words = _words ??= (BreakIterator)Words.Value.Clone();
        words.SetText(text);
        List<(int Start, int End)> found = [];
        for (int start = words.First(), end = words.Next(); end != BreakIterator.Done; start = end, end = words.Next())
            found.Add((start, end));
        return found;
    }

    // A word joiner makes one word of the words on either side of it, which the dictionary did not know ("菲利⁠克斯"),
    // and belongs to neither: the dictionary leaves it at the end of the one before.
    private static bool IsJoined(string text, int at) => text[at - 1] == LineBreaks.WordJoiner || text[at] == LineBreaks.WordJoiner;

    private static string WordAt(string text, (int Start, int End) word) =>
        text.IndexOf(LineBreaks.WordJoiner, word.Start, word.End - word.Start) < 0
            ? text[word.Start..word.End]
            : text[word.Start..word.End].Replace(LineBreaks.WordJoiner.ToString(), "", StringComparison.Ordinal);

    // The lengthening mark and the repeat marks are letters too, of the word they belong to.
    private static bool IsLetter(char c) => char.IsLetterOrDigit(c);

}
