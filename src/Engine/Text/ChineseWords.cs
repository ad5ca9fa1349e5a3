using System.Reflection;
using System.Runtime.InteropServices;
using ICU4N.Text;

namespace Engine;

/// <summary>
/// The words of a Chinese text, from a dictionary of words and how often each is met: of all the ways to cut a run of
/// hanzi into the dictionary's words, the one whose words are likeliest together, a hanzi that starts no word being a word
/// of its own. Traditional hanzi are read as their Simplified ones, which the dictionary knows, so that both scripts part
/// alike ("關卡" as "关卡").
/// </summary>
internal sealed class ChineseWords
{
    // The words one after another in the order of their letters, so that the words that go on from a start are side by
    // side and a few halvings find them: some 350,000 words held in a few megabytes.
    private readonly char[] _letters;
    private readonly int[] _starts;
    private readonly int[] _counts;
    // Words that the dictionary lacks, with counts that make them win over their parts.
    private readonly Dictionary<string, int> _learned = [];
    private readonly IReadOnlyDictionary<char, char> _simplified;
    private long _total;
    private double _logTotal;

    private ChineseWords(char[] letters, int[] starts, int[] counts, long total, IReadOnlyDictionary<char, char> simplified)
    {
        (_letters, _starts, _counts, _simplified) = (letters, starts, counts, simplified);
        (_total, _logTotal) = (total, Math.Log(total));
    }

    private int WordCount => _counts.Length;

    /// <summary>
    /// Reads the dictionary from the program, and the Simplified hanzi of the Traditional ones alongside it, with the given
    /// words that it lacks, in Simplified letters.
    /// </summary>
    public static ChineseWords Load(IEnumerable<string> lacking)
    {
        var simplified = Task.Run(SimplifiedHanzi);
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("phrases-zh.txt")
            ?? throw new InvalidOperationException("The Chinese dictionary is missing.");
        var words = Read(new StreamReader(stream), simplified);
        foreach (var word in lacking)
            words.Learn(word);
        return words;
    }

    /// <summary>A dictionary of the given words, one per line with its count after a blank, in the order of their letters.</summary>
    internal static ChineseWords Of(string lines) => Read(new StringReader(lines), Task.FromResult<IReadOnlyDictionary<char, char>>(new Dictionary<char, char>()));

    /// <summary>The lengths of the words of the text, in order, which add up to its length.</summary>
    public List<int> Cut(string text)
    {
        var simple = Simplify(text);
        var n = simple.Length;
        // From each place to the end, the likeliest sum of the words' log chances, and where the first of those words ends.
        var best = new double[n + 1];
        var ends = new int[n + 1];
        for (var at = n - 1; at >= 0; at--)
        {
            var one = char.IsSurrogatePair(simple, at) ? 2 : 1;
            if (!LineBreaks.IsKanji(simple[at]))
            {
                // A run of other letters and digits is one word ("10", "VIP").
                var run = char.IsLetterOrDigit(simple[at]) && at + one < n && char.IsLetterOrDigit(simple[at + one]) && !LineBreaks.IsKanji(simple[at + one]);
                (best[at], ends[at]) = run ? (best[at + one], ends[at + one]) : (best[at + one] - _logTotal, at + one);
                continue;
            }

            (best[at], ends[at]) = (best[at + one] - _logTotal, at + one);
            foreach (var (end, count) in WordsFrom(simple, at))
            {
                // On a tie the longer word wins.
                var score = Math.Log(count) - _logTotal + best[end];
                if (score >= best[at])
                    (best[at], ends[at]) = (score, end);
            }
        }

        List<int> lengths = [];
        for (var at = 0; at < n; at = ends[at])
            lengths.Add(ends[at] - at);
        return lengths;
    }

    // Where each word that starts at the place ends, with its count.
    private IEnumerable<(int End, int Count)> WordsFrom(string text, int at)
    {
        var (low, high) = (0, WordCount);
        for (var length = 1; at + length <= text.Length && low < high; length++)
        {
            // The words in [low, high) all begin with the letters before this one; those that have this one next follow
            // the ones that end there.
            var letter = text[at + length - 1];
            low = FirstFrom(low, high, length, letter);
            high = FirstFrom(low, high, length, (char)(letter + 1), letter == char.MaxValue);
            if (low < high && _starts[low + 1] - _starts[low] == length)
                yield return (at + length, _counts[low]);
        }

        foreach (var (word, count) in _learned)
        {
            if (string.CompareOrdinal(text, at, word, 0, word.Length) == 0)
                yield return (at + word.Length, count);
        }
    }

    // The first word in [low, high) whose letter at the length is at least the given one, a word too short having none.
    private int FirstFrom(int low, int high, int length, char letter, bool past = false)
    {
        if (past)
            return high;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            var start = _starts[middle];
            if (_starts[middle + 1] - start < length || _letters[start + length - 1] < letter)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    // Counted one more than its likeliest parts together, as the least count at which it wins over them.
    private void Learn(string word)
    {
        var chance = 1.0;
        var at = 0;
        foreach (var length in Cut(word))
        {
            chance *= (double)WordsFrom(word, at).Where(found => found.End == at + length).Select(found => found.Count).DefaultIfEmpty(1).Max() / _total;
            at += length;
        }

        var count = (int)(chance * _total) + 1;
        _learned[word] = count;
        _total += count;
        _logTotal = Math.Log(_total);
    }

    private string Simplify(string text)
    {
        if (_simplified.Count == 0)
            return text;
        var letters = text.ToCharArray();
        for (var i = 0; i < letters.Length; i++)
            letters[i] = _simplified.GetValueOrDefault(letters[i], letters[i]);
        return new string(letters);
    }

    private static ChineseWords Read(TextReader reader, Task<IReadOnlyDictionary<char, char>> simplified)
    {
        List<char> letters = [];
        List<int> starts = [0];
        List<int> counts = [];
        long total = 0;
        while (reader.ReadLine() is { } line)
        {
            var blank = line.IndexOf(' ');
            if (blank <= 0 || !int.TryParse(line.AsSpan(blank + 1), out var count) || count <= 0)
                throw new InvalidDataException($"A line of the Chinese dictionary is not a word and its count: '{line}'.");
            var word = line.AsSpan(0, blank);
            ReadOnlySpan<char> last = counts.Count > 0 ? CollectionsMarshal.AsSpan(letters)[starts[^2]..] : [];
            if (counts.Count > 0 && word.SequenceCompareTo(last) <= 0)
                throw new InvalidDataException($"The Chinese dictionary's word '{word}' is out of order, after '{last}'.");

            letters.AddRange(word);
            starts.Add(letters.Count);
            counts.Add(count);
            total += count;
        }

        return new ChineseWords([.. letters], [.. starts], [.. counts], total, simplified.GetAwaiter().GetResult());
    }

    // Each Traditional hanzi that ICU's transliteration reads as another, one letter for one, so that the places in a text
    // stay where they are.
    private static IReadOnlyDictionary<char, char> SimplifiedHanzi()
    {
        var transliterator = Transliterator.GetInstance("Hant-Hans");
        Dictionary<char, char> simplified = [];
        for (var hanzi = '\u3400'; hanzi <= '\u9FFF'; hanzi++)
        {
            if (transliterator.Transliterate(hanzi.ToString()) is [var simple] && simple != hanzi)
                simplified[hanzi] = simple;
        }

        return simplified;
    }
}
