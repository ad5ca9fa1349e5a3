using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using ICU4N.Globalization;
using ICU4N.Text;

namespace Engine;

/// <summary>
/// Where the phrases of a Japanese or Chinese text begin, so that a line ends only between them.
/// <list type="bullet">
/// <item>In Japanese, a phrase is a word with the particles and endings after it ("ぬいぐるみを|タップする"). A model of
/// weights for the letters around each place tells where one begins, and a phrase begins only where the dictionary's
/// words (ICU's word boundaries) begin as well, so that the model never parts the letters of a word of kana that it does
/// not know ("ぬいぐるみ", "におい"). A verb's stem keeps the verb after it ("追い出そう", "ぬい上げました") and its
/// volitional ending ("上がろう"), a word of kana that the dictionary makes lone letters of stays whole ("もらおう",
/// "手なずける"), a number keeps its counter ("1か月"), and a word that points keeps a noun of one kanji ("その色").</item>
/// <item>In Chinese, every word of the <see cref="ChineseWords"/> is a phrase, Traditional text read as Simplified, except
/// that two words of one hanzi each stay together ("掉进"), that 的, 了 and 着, and 时 and 前 that end a clause, go with
/// the word before them ("里面的|冻鱼", "升空时"), that 不 keeps the word after it ("不需要") and a verb of one hanzi its
/// direction ("藏起来"), and that a number keeps its measure word and what points to it ("一整列", "另一扇", "这一步",
/// "第一颗"), a phrase that starts even after a lone hanzi ("赢下|第12关").</item>
/// </list>
/// Marks, blanks and anything else that is not a letter or a digit leave the choice to <see cref="LineBreaks"/>, which
/// keeps a word joined by a word joiner whole. A text with kana in it is Japanese; one of kanji alone is Japanese in a
/// game shown in Japanese and Chinese in any other. What each language needs is loaded on the first text that must be
/// broken into lines, unless <see cref="Prepare"/> has begun loading it on a worker beforehand.
/// </summary>
public static class Phrases
{
    private static readonly Source<JapaneseModel> Japanese = new(LoadJapanese);

    private static readonly Source<ChineseWords> Chinese = new(LoadChinese);

    // Held by the flow of the game that set its language, as the world is, so that two games in one process keep their own.
    private static readonly AsyncLocal<bool> KanjiIsJapanese = new();

    // A break iterator keeps its place in its text, so each thread has its own copy.
    [ThreadStatic]
    private static BreakIterator? _words;

    /// <summary>
    /// Begins loading, on a worker thread, what breaks the lines of a game about to be shown in Japanese or Chinese: it
    /// takes a few hundred milliseconds, which the first text would otherwise wait for in the middle of a frame. That text
    /// then finds it loaded, or waits only for the rest. Loading again once loaded costs nothing. A text of kanji alone is
    /// taken for Japanese from now on if <paramref name="japanese"/>, and for Chinese otherwise.
    /// </summary>
    public static Task Prepare(bool japanese)
    {
        KanjiIsJapanese.Value = japanese;
        return japanese ? Japanese.Begin() : Chinese.Begin();
    }

    /// <summary>Whether the character is kana, a kanji or a hanzi: a letter of the texts that this class breaks.</summary>
    public static bool IsCjk(char c) => LineBreaks.IsKana(c) || LineBreaks.IsKanji(c);

    /// <summary>
    /// For each place in the text, whether a phrase begins there: <c>edges[i]</c> is about the place between
    /// <c>text[i - 1]</c> and <c>text[i]</c>. Null for a text without kana or hanzi, which has no phrases to find, and for
    /// one whose language could not be loaded.
    /// </summary>
    public static bool[]? EdgesOf(string text) => EdgesOf(text, KanjiIsJapanese.Value);

    /// <summary>The same, with a text of kanji alone taken for Japanese if <paramref name="kanjiIsJapanese"/>.</summary>
    internal static bool[]? EdgesOf(string text, bool kanjiIsJapanese) => EdgesOf(text, kanjiIsJapanese, Japanese, Chinese);

    /// <summary>The same, from the given sources of the model and the dictionary.</summary>
    internal static bool[]? EdgesOf(string text, bool kanjiIsJapanese, Source<JapaneseModel> japaneseModel, Source<ChineseWords> chinese)
    {
        if (!text.Any(IsCjk))
            return null;

        var japanese = kanjiIsJapanese || text.Any(LineBreaks.IsKana);
        var edges = japanese
            ? japaneseModel.Get() is { } model ? JapaneseEdges(text, model) : null
            : chinese.Get() is { } words ? ChineseEdges(text, words) : null;
        if (edges is not null)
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

    /// <summary>
    /// What one language needs, loaded on a worker thread once. A load that fails is told once to each game's log: that of
    /// the world that began it, and that of each world whose first text finds it so, a game started again in the process
    /// among them; its texts then break as if they had no phrases.
    /// </summary>
    internal sealed class Source<T>(Func<T> load)
        where T : class
    {
        private readonly Lazy<Task<T>> _task = new(() => Task.Run(load));
        // The logs told of the failure, held no longer than their worlds hold them.
        private readonly ConditionalWeakTable<ILog, object> _told = [];

        /// <summary>Begins loading, and tells the log of the calling world if the load fails.</summary>
        public Task<T> Begin()
        {
            var log = World.CurrentOrNull?.Log;
            var task = _task.Value;
            _ = task.ContinueWith(failed => Tell(log, failed.Exception!), CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
            return task;
        }

        /// <summary>What was loaded, waiting for it if need be; null if the load failed.</summary>
        public T? Get()
        {
            try
            {
                return _task.Value.GetAwaiter().GetResult();
            }
            catch (Exception failure)
            {
                Tell(World.CurrentOrNull?.Log, failure);
                return null;
            }
        }

        private void Tell(ILog? log, Exception failure)
        {
            var cause = failure is AggregateException { InnerException: { } inner } ? inner : failure;
            if (log is not null && _told.TryAdd(log, log))
                log.Write(LogLevel.Error, $"Japanese and Chinese lines break anywhere: {cause.Message}");
        }
    }

    private static bool[] JapaneseEdges(string text, JapaneseModel model)
    {
        var edges = new bool[text.Length + 1];
        var words = WordsOnThisThread();
        words.SetText(text);
        for (var at = words.First(); at != BreakIterator.Done; at = words.Next())
            edges[at] = true;

        var lone = LoneKana(text, edges);
        var phraseStart = 0;
        for (var at = 1; at < text.Length; at++)
        {
            if (!IsLetter(text[at - 1]) || !IsLetter(text[at]))
            {
                edges[at] = true;
                phraseStart = at;
                continue;
            }

            edges[at] &= model.StartsPhrase(text, at) && !IsVerbAfterStem(text, phraseStart, at) && !InsideUnknownKana(text, lone, at)
                && !IsCounted(text, at) && !IsPointedAt(text, phraseStart, at) && !IsKeptAfterTe(text, at) && !IsKanjiSuffix(text, at)
                && !IsVolitionalEnding(text, at);
            if (edges[at])
                phraseStart = at;
        }

        return edges;
    }

    // Where the dictionary made a word of a single kana that is not a particle: it does that with the letters of a word
    // of kana that it does not know ("も|ら|おう", "手|な|ず|け", "や|あ").
    private static bool[] LoneKana(string text, bool[] words)
    {
        var lone = new bool[text.Length];
        for (var at = 0; at < text.Length; at++)
            lone[at] = LineBreaks.IsHiragana(text[at]) && words[at] && words[at + 1];
        return lone;
    }

    // The particles after which a phrase of kana may begin even where the dictionary did not know its word ("を|どけて",
    // "で|こじ開けて", "は|ばっちり", "が|さみしがります").
    private const string ClosingParticles = "をでにへはもとが";

    // Between two hiragana, a phrase does not begin in a word of kana that the dictionary did not know: after two lone
    // letters ("もら|おう"), at a lone letter that ends the word ("や|あ、", "パン焼きが|ま"), nor at one that more kana
    // follow unless a particle that closes a phrase, or a number's counter, is before it ("手な|ずける", "3つ|そろえよう").
    private static bool InsideUnknownKana(string text, bool[] lone, int at)
    {
        if (!LineBreaks.IsHiragana(text[at - 1]) || !LineBreaks.IsHiragana(text[at]))
            return false;

        if (at >= 2 && lone[at - 1] && lone[at - 2] && !Particles.Contains(text[at - 1]))
            return true;
        if (!lone[at] || Particles.Contains(text[at]))
            return false;

        var last = at + 1 == text.Length || !IsLetter(text[at + 1]);
        var closed = ClosingParticles.Contains(text[at - 1]) || (at >= 2 && char.IsDigit(text[at - 2]));
        return last || (LineBreaks.IsHiragana(text[at + 1]) && !closed);
    }

    // A verb's te form keeps the おく after it that says it is done ahead or left so ("放っておく", "取っておいた").
    private static bool IsKeptAfterTe(string text, int at) =>
        (text[at - 1] == 'て' || (at >= 2 && text.AsSpan(at - 2, 2) is "んで"))
        && KeptForms.Any(form => text.AsSpan(at).StartsWith(form, StringComparison.Ordinal));

    private static readonly string[] KeptForms = ["おく", "おいた", "おいて", "おこう", "おきま", "おけば", "おかな"];

    // A verb's volitional ending stays with its stem, which the dictionary may part from a ろう that it knows as a word
    // ("曲が|ろう"): the ending closes the word, or only a particle that ends a sentence follows it ("上がろうか",
    // "集めようね"). A よう after の is the noun that says alike ("のように").
    private static bool IsVolitionalEnding(string text, int at) =>
        (text.AsSpan(at).StartsWith("ろう", StringComparison.Ordinal) || (text.AsSpan(at).StartsWith("よう", StringComparison.Ordinal) && text[at - 1] != 'の'))
        && (at + 2 == text.Length || !LineBreaks.IsHiragana(text[at + 2]) || SentenceEnds.Contains(text[at + 2]));

    private const string SentenceEnds = "かねよなとぜぞっ";

    // A number keeps its counter, a kana one too, with the kanji after it ("1か月", "3ヶ所").
    private static bool IsCounted(string text, int at) =>
        at >= 2 && char.IsDigit(text[at - 2]) && "かカヵヶケ".Contains(text[at - 1]) && LineBreaks.IsKanji(text[at]);

    // A word that points keeps a noun of one kanji after it ("その色を"); a longer noun may start a line ("この|調子で").
    private static bool IsPointedAt(string text, int phraseStart, int at) =>
        at - phraseStart == 2 && text.AsSpan(phraseStart, 2) is "この" or "その" or "あの" or "どの"
        && LineBreaks.IsKanji(text[at]) && (at + 1 == text.Length || !LineBreaks.IsKanji(text[at + 1]));

    // A lone kanji that ends a run of kanji belongs to the word before it ("効果音", "陳列台"), unless kana other than a
    // noun's particle follow it, as a verb's do ("全部|集める", "今|言ってる", "一度|明かりを").
    private static bool IsKanjiSuffix(string text, int at) =>
        LineBreaks.IsKanji(text[at - 1]) && LineBreaks.IsKanji(text[at])
        && (at + 1 == text.Length || !LineBreaks.IsKanji(text[at + 1]))
        && !(at + 1 < text.Length && LineBreaks.IsHiragana(text[at + 1]) && !NounParticles.Contains(text[at + 1]));

    private const string NounParticles = ClosingParticles + "の";

    private static readonly Lazy<BreakIterator> IcuWords = new(() => BreakIterator.GetWordInstance(new UCultureInfo("ja")));

    // The stem of a verb ends in a kana of the i or e row, after a kanji ("追い", "開け") or as a word of two kana ("ぬい",
    // "こじ"); the verb after it is a kanji with its ending ("出そう", "上げました"), not a noun with a particle ("いい|手が").
    private const string StemEnds = "いきしちひびみりぎじぢえけせてねべめれげぜ";

    private const string Particles = "がをにでとへもはのやかな";

    private static bool IsVerbAfterStem(string text, int phraseStart, int at)
    {
        var end = at - 1;
        if (!LineBreaks.IsKanji(text[at]) || !StemEnds.Contains(text[end]))
            return false;

        var stem = text.AsSpan(phraseStart, at - phraseStart);
        if (!(stem.Length >= 2 && LineBreaks.IsKanji(stem[^2])) && !(stem.Length == 2 && LineBreaks.IsHiragana(stem[0])))
            return false;

        var after = at;
        while (after < text.Length && LineBreaks.IsKanji(text[after]))
            after++;
        return after < text.Length && LineBreaks.IsHiragana(text[after]) && !Particles.Contains(text[after]);
    }

    private static bool[] ChineseEdges(string text, ChineseWords dictionary)
    {
        var edges = new bool[text.Length + 1];
        var lengths = dictionary.Cut(text);
        var words = new string[lengths.Count];
        for (int w = 0, at = 0; w < words.Length; at += lengths[w], w++)
            words[w] = text.Substring(at, lengths[w]);

        for (int w = 1, at = lengths.Count > 0 ? lengths[0] : 0; w < words.Length; at += lengths[w], w++)
        {
            var next = w + 1 < words.Length ? words[w + 1] : "";
            edges[at] = !IsLetter(text[at - 1]) || !IsLetter(text[at]) || StartsChinesePhrase(words[w - 1], words[w], next);
        }

        return edges;
    }

    // Two words of one hanzi stay together, unless the second begins a number's phrase ("赢下|第12关", "加|半分钟"): that
    // phrase holds on to what comes after it, not to what comes before.
    private static bool StartsChinesePhrase(string before, string after, string next) =>
        !IsClinging(after) && before is not "第" && !IsCounted(before, after) && !IsNegator(before)
        && !(before is [var verb] && LineBreaks.IsKanji(verb) && IsComplement(after))
        && (IsClinging(before) || BeginsNumber(after, next)
            || !(before is [var one] && LineBreaks.IsKanji(one) && after is [var other] && LineBreaks.IsKanji(other)));

    // A word that the number rules below hold on to the words after it: 第, and a word that points at a number.
    private static bool BeginsNumber(string word, string next) =>
        word is "第" || (word is [var pointer] && Pointers.Contains(pointer) && next.Length > 0 && IsNumeral(next[0]));

    // The particles that hold on to the words before them ("里面的|冻鱼", "赢得了|第一颗", "紧挨着的|地方", "开着吗？"), and
    // the words of one hanzi that end a clause of time ("升空时", "变暗前", "消除后").
    private static bool IsClinging(string word) =>
        word is "的" or "了" or "着" or "著" or "吗" or "嗎" or "呢" or "吧" or "啊" or "时" or "時" or "前" or "后" or "後";

    // What says not holds on to the word after it ("不需要", "没选").
    private static bool IsNegator(string word) => word is "不" or "没" or "沒" or "别" or "別" or "未";

    // Where a verb goes; a verb of one hanzi holds on to it ("藏起来", "飞起来"), a longer one may end a line before it
    // ("收集|起来").
    private static bool IsComplement(string word) =>
        word is "起来" or "起來" or "下来" or "下來" or "出来" or "出來" or "上来" or "上來" or "进来" or "進來" or "回来" or "回來"
            or "过来" or "過來" or "下去" or "出去" or "上去" or "进去" or "進去" or "回去";

    // A number holds on to the measure word after it ("一|整列"), and a word that points holds on to the number ("另|一扇",
    // "这|一步", "同|一种").
    private static bool IsCounted(string before, string after) =>
        (before.Length > 0 && before.All(IsNumeral)) || (before is [var pointer] && Pointers.Contains(pointer) && IsNumeral(after[0]));

    private const string Numerals = "一二三四五六七八九十百千万两兩几幾半零〇";

    private const string Pointers = "这這那另每哪某各同";

    private static bool IsNumeral(char c) => Numerals.Contains(c) || char.IsDigit(c);

    // The model, and the dictionary's words, which are read on the first text given to them.
    private static JapaneseModel LoadJapanese()
    {
        var model = JapaneseModel.Load();
        WordsOnThisThread().SetText("ぬいぐるみをタップする");
        return model;
    }

    private static BreakIterator WordsOnThisThread() => _words ??= (BreakIterator)IcuWords.Value.Clone();

    // Words of the texts that the dictionary does not know, in Simplified letters: Traditional ones are read as those.
    private static readonly string[] ChineseWordsLacking = ["紧挨着", "背景幕"];

    private static ChineseWords LoadChinese()
    {
        var words = ChineseWords.Load(ChineseWordsLacking);
        words.Cut("点击继续");
        return words;
    }

    // The lengthening mark and the repeat marks are letters too, of the word they belong to.
    private static bool IsLetter(char c) => char.IsLetterOrDigit(c);

    /// <summary>
    /// Weights for what lies around a place between two letters: each letter up to three before and three after it, each
    /// pair and each three in a row that take in the letters beside it. A phrase begins where the weights of what is there
    /// add up to more than half of all the weights.
    /// </summary>
    internal sealed class JapaneseModel
    {
        // The model's features: the name of each, and where its letters start and end, from the place.
        private static readonly (string Name, int From, int To)[] Features =
        [
            ("UW1", -3, -2), ("UW2", -2, -1), ("UW3", -1, 0), ("UW4", 0, 1), ("UW5", 1, 2), ("UW6", 2, 3),
            ("BW1", -2, 0), ("BW2", -1, 1), ("BW3", 0, 2),
            ("TW1", -3, 0), ("TW2", -2, 1), ("TW3", -1, 2), ("TW4", 0, 3),
        ];

        private readonly Dictionary<string, int>[] _weights;
        private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>>[] _lookups;
        private readonly long _total;

        private JapaneseModel(Dictionary<string, Dictionary<string, int>> model)
        {
            _weights = [.. Features.Select(feature => model.GetValueOrDefault(feature.Name) ?? [])];
            _lookups = [.. _weights.Select(weights => weights.GetAlternateLookup<ReadOnlySpan<char>>())];
            _total = model.Values.Sum(weights => weights.Values.Sum(weight => (long)weight));
        }

        public static JapaneseModel Load()
        {
            using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("phrases-ja.json")
                ?? throw new InvalidOperationException("The Japanese phrase model is missing.");
            var model = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, int>>>(stream)
                ?? throw new InvalidDataException("The Japanese phrase model is empty.");
            return new JapaneseModel(model);
        }

        public bool StartsPhrase(string text, int at)
        {
            long sum = 0;
            for (var f = 0; f < Features.Length; f++)
            {
                var (start, end) = (at + Features[f].From, at + Features[f].To);
                if (start >= 0 && end <= text.Length && _lookups[f].TryGetValue(text.AsSpan(start, end - start), out var weight))
                    sum += weight;
            }

            return 2 * sum > _total;
        }
    }
}
