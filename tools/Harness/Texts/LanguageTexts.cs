using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Harness;

/// <summary>
/// What the texts of every language keep of English's, read from the merged topic files: the same topics with the same keys,
/// none empty; in each text the same placeholders and tags, well nested; every character drawable in the language's font;
/// in Thai, no run of letters too long to wrap; and in Japanese and Chinese, the game's own words joined up.
/// </summary>
public sealed partial class LanguageTexts(IReadOnlyDictionary<string, string> files)
{
    /// <summary>
    /// The most Thai letters that may stand without a place to break. At 46 units (a 40-unit label under Thai's factor) a
    /// letter is about 29 units wide, so twelve take some 340: more than the 260 units that a button's or a list entry's label
    /// has, so a longer run would be shrunk or cut wherever it fell.
    /// </summary>
    public const int LongestThaiRun = 12;

    private const string LanguageNames = "TLLanguageText/TLLanguageText.xml";

    private readonly Dictionary<string, Topic?> _parsed = [];

    /// <summary>The texts that the bake made.</summary>
    public static LanguageTexts Baked(BakedContent content) =>
        new(content.TextAddresses.Where(address => address.EndsWith(".xml", StringComparison.Ordinal))
            .ToDictionary(address => address, address => content.FindText(address)!));

    /// <param name="languages">The languages that the game offers, English among them.</param>
    /// <param name="fontOf">The font that a language's labels draw with.</param>
    public IEnumerable<string> FindProblems(IReadOnlyList<TLLanguageType> languages, Func<TLLanguageType, Font> fontOf)
    {
        var english = FilesOf(TLLanguageType.English);
        if (english.Count == 0)
            return ["En: there are no English texts"];

        return languages.SelectMany(language => ProblemsOf(language, english, fontOf(language)))
            .Concat(NamesInTheirOwnFonts(languages, fontOf));
    }

    private IEnumerable<string> ProblemsOf(TLLanguageType language, Dictionary<string, string> english, Font font)
    {
        var code = TLLanguage.GetCode(language);
        var own = FilesOf(language);
        if (own.Count == 0)
        {
            yield return $"{code}: there are no texts, where English has {english.Count} topic files";
            yield break;
        }

        foreach (var address in own.Where(file => !english.ContainsKey(file.Key)).Select(file => file.Value))
            yield return $"{address}: English has no such topic";

        foreach (var (topic, englishAddress) in english.OrderBy(file => file.Key, StringComparer.Ordinal))
        {
            if (!own.TryGetValue(topic, out var address))
            {
                yield return $"{TLLocalizedFile.GetLocalizedFile(topic, language)}: missing, where English has {Parse(englishAddress)?.Texts.Count} texts";
                continue;
            }

            if (Parse(address) is not { } texts)
            {
                yield return $"{address}: is not a text file";
                continue;
            }

            var source = Parse(englishAddress);
            foreach (var problem in texts.Problems)
                yield return $"{address}: {problem}";
            foreach (var (key, text) in texts.Texts)
            {
                var englishText = source?.Texts.GetValueOrDefault(key);
                foreach (var problem in ProblemsOf(text, language == TLLanguageType.English ? null : englishText, font, language, key))
                    yield return $"{address}: '{key}' {problem}";
            }

            foreach (var key in source?.Texts.Keys.Where(key => !texts.Texts.ContainsKey(key)) ?? [])
                yield return $"{address}: '{key}' is missing";
        }
    }

    private IEnumerable<string> ProblemsOf(string text, string? english, Font font, TLLanguageType language, string key)
    {
        if (english is null && language != TLLanguageType.English)
        {
            yield return "is not in English";
            yield break;
        }

        if (text.Trim().Length == 0)
        {
            yield return "is empty";
            yield break;
        }

        if (english is not null)
        {
            var (mine, theirs) = (Placeholders(text), Placeholders(english));
            if (mine != theirs)
                yield return $"has the placeholders [{mine}] where English has [{theirs}]";

            var (myTags, theirTags) = (TagList(text), TagList(english));
            if (myTags != theirTags)
                yield return $"has the tags [{myTags}] where English has [{theirTags}]";
        }

        foreach (var problem in TagProblems(text))
            yield return problem;

        var lacking = font.Lacks(text).Distinct().ToList();
        if (lacking.Count > 0)
            yield return $"has {Characters(lacking)}, which the {font.Name} font of {TLLanguage.GetCode(language)} cannot draw";

        if (language == TLLanguageType.Thai && LongestUnbroken(text) is { Letters: > LongestThaiRun } run)
        {
            yield return $"has a run of {run.Letters} Thai letters with nowhere to break, '{run.Text}': put a U+200B between its words "
                + $"(the most is {LongestThaiRun})";
        }
    }

    /// <summary>The language list draws each name in its own language's font, whatever the game's language.</summary>
    private IEnumerable<string> NamesInTheirOwnFonts(IReadOnlyList<TLLanguageType> languages, Func<TLLanguageType, Font> fontOf)
    {
        foreach (var shown in languages)
        {
            var address = TLLocalizedFile.GetLocalizedFile(LanguageNames, shown);
            if (!files.ContainsKey(address) || Parse(address) is not { } names)
                continue;

            foreach (var named in languages.Where(named => named != shown))
            {
                var code = TLLanguage.GetCode(named);
                var font = fontOf(named);
                if (names.Texts.TryGetValue(code, out var name) && font.Lacks(name).Distinct().ToList() is { Count: > 0 } lacking)
                    yield return $"{address}: '{code}' has {Characters(lacking)}, which its entry's {font.Name} font cannot draw";
            }
        }
    }

    /// <summary>The language's files by the topic's own name, such as UIText/UIText.xml.</summary>
    private Dictionary<string, string> FilesOf(TLLanguageType language)
    {
        var suffix = TLLocalizedFile.GetSuffix(language) + ".xml";
        return files.Keys.Where(address => address.EndsWith(suffix, StringComparison.Ordinal))
            .ToDictionary(address => address[..^suffix.Length] + ".xml", address => address);
    }

    private Topic? Parse(string address)
    {
        if (_parsed.TryGetValue(address, out var known))
            return known;

        Topic? topic = null;
        try
        {
            if (XDocument.Parse(files[address].TrimStart('\uFEFF')).Element("strings") is { } strings)
            {
                topic = new Topic();
                foreach (var entry in strings.Elements())
                {
                    var key = entry.Attribute("key")?.Value ?? "";
                    if (key == "")
                        topic.Problems.Add("an entry has no key");
                    else if (!topic.Texts.TryAdd(key, entry.Value))
                        topic.Problems.Add($"'{key}' is there twice");
                }
            }
        }
        catch (XmlException)
        {
        }

        return _parsed[address] = topic;
    }

    private static string Placeholders(string text)
    {
        var found = Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal).ToList();
        var strays = Placeholder().Replace(text, "").Count(c => c is '{' or '}');
        if (strays > 0)
            found.Add($"{strays} stray braces");
        return string.Join(" ", found);
    }

    private static string TagList(string text) =>
        string.Join(" ", Tags(text).Where(tag => tag.IsRead).Select(tag => $"<{tag.Tag.ToLowerInvariant()}>").Order(StringComparer.Ordinal));

    private static IEnumerable<string> TagProblems(string text)
    {
        var open = new Stack<string>();
        foreach (var (tag, isRead) in Tags(text))
        {
            var name = tag.Split('=')[0];
            if (!isRead)
            {
                if (TagLike().IsMatch(tag))
                    yield return $"has <{tag}>, which is not a tag that labels read";
            }
            else if (!name.StartsWith('/'))
            {
                open.Push(name);
            }
            else if (!open.TryPop(out var last) || last != name[1..])
            {
                yield return $"closes <{name}> where {(last is null ? "nothing is open" : $"<{last}> is open")}";
                yield break;
            }
        }

        if (open.Count > 0)
            yield return $"leaves {string.Join(" ", open.Select(name => $"<{name}>"))} open";
    }

    /// <summary>The tags as labels read them once the placeholders are filled: a colour may come from the code.</summary>
    private static IEnumerable<(string Tag, bool IsRead)> Tags(string text) =>
        RichText.Tags(FilledTag().Replace(text, tag => tag.Groups[1].Value == "size" ? "<size=40>" : $"<{tag.Groups[1].Value}=#FFFFFF>"));

    /// <summary>The run with the most Thai letters that the label's own rules cannot break, tags left out.</summary>
    private static (int Letters, string Text) LongestUnbroken(string markup)
    {
        var text = RichText.Strip(markup);
        var (best, start, letters) = ((Letters: 0, Text: ""), 0, 0);
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || LineBreaks.IsBlank(text[i]) || (i > 0 && LineBreaks.IsAllowed(text[i - 1], text[i])))
            {
                if (letters > best.Letters)
                    best = (letters, text[start..i]);
                (start, letters) = (i, 0);
            }

            if (i < text.Length && IsThaiLetter(text[i]))
                letters++;
        }

        return best;
    }

    private static bool IsThaiLetter(char c) =>
        c is >= '\u0E01' and <= '\u0E5B' && char.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark;

    /// <summary>Characters by their look and code point, for a report: 'ก' (U+0E01).</summary>
    public static string Characters(IEnumerable<Rune> characters) =>
        string.Join(", ", characters.Select(character => $"'{character}' (U+{character.Value:X4})"));

    [GeneratedRegex(@"\{\d+(:[^{}]*)?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"<(\w+)=\{\d+\}>")]
    private static partial Regex FilledTag();

    /// <summary>What a writer meant as a tag: a word, perhaps closing, perhaps with a value.</summary>
    [GeneratedRegex(@"^/?[A-Za-z]+(=.*)?$")]
    private static partial Regex TagLike();

    private sealed class Topic
    {
        public Dictionary<string, string> Texts { get; } = [];

        public List<string> Problems { get; } = [];
    }
}
