/*
 * Expands the text of one drawing file into one or more named outputs. Declared reads the file's
 * variant and default instructions, joins their pairs with the rows from VariantLists, and makes
 * one Variant per row. Fill then resolves sections and placeholders from that variant's values or
 * its palettes, pass after pass, until no opening braces are left.
 */
using System.Text.RegularExpressions;

namespace Bake.Drawings;

/// <summary>One output of a drawing file: its name, and the values that fill the file's <c>{{placeholders}}</c>.</summary>
public sealed class Variant(string file, string name, Dictionary<string, string> values, Dictionary<string, Palette> palettes)
{
    /// <summary>
    /// Limits the passes in Fill. A value may hold placeholders itself, and each such level takes
    /// another pass.
    /// </summary>
    private const int MaxNesting = 8;
    private static readonly Regex Instruction = new(@"<\?(variant|default)\s(.*?)\?>", RegexOptions.Singleline);
    private static readonly Regex Pair = new("""([\w-]+)=(?:"(?<value>[^"]*)"|'(?<value>[^']*)')""");
    /// <summary>
    /// The closing tag must repeat the opening key and the body ends at the first one that does, so
    /// sections can nest only under different keys.
    /// </summary>
    private static readonly Regex Section = new(@"\{\{([#^])([\w-]+)\}\}(.*?)\{\{/\2\}\}", RegexOptions.Singleline);
    private static readonly Regex Placeholder = new(@"\{\{([^{}]*)\}\}");

    public string Name => Fill(name);

    /// <summary>The variants that a file's text declares; one named after the file when it declares none.</summary>
    public static List<Variant> Declared(string file, string text, Dictionary<string, Palette> palettes, VariantLists lists)
    {
        var lines = Instruction.Matches(text).ToLookup(match => match.Groups[1].Value, match => match.Groups[2].Value.Trim());
        var defaults = string.Join(' ', lines["default"]);
        List<Variant> variants = [];
        foreach (var line in lines["variant"])
        {
            var words = line.Split((char[]?)null, 2);
            // An equals sign in the first word means that the line starts with a pair and the name
            // was forgotten.
            if (words[0].Length == 0 || words[0].Contains('='))
                throw new BakeException(file, $"<?variant {line}?> must start with the name of its output");
            variants.AddRange(Make(words[0], words.ElementAtOrDefault(1)));
        }

        return variants.Count > 0 ? variants : [.. Make(Path.GetFileNameWithoutExtension(file), "")];

        IEnumerable<Variant> Make(string name, string? pairs)
        {
            // Defaults come first, so that the loop below overwrites them with the variant's own
            // pair for the same key.
            var all = $"{defaults} {pairs}";
            // Cuts out every well-formed pair; whatever remains is a syntax error.
            if (Pair.Replace(all, "").Trim() is { Length: > 0 } rest)
                throw new BakeException(file, $"expected key=\"value\" at '{rest}'");
            Dictionary<string, string> values = new() { ["name"] = name };
            foreach (Match pair in Pair.Matches(all))
                values[pair.Groups[1].Value] = pair.Groups["value"].Value;
            // UnionBy keeps the first of two equal keys, so a row beats the pairs: a row with n=1
            // wins over n="0", and the name digit-{{n}} becomes digit-1. Without "each" there is
            // one empty row, hence one variant.
            return lists.Rows(file, values.GetValueOrDefault("each"))
                .Select(row => new Variant(file, name, row.UnionBy(values, value => value.Key).ToDictionary(), palettes));
        }
    }

    /// <summary>Blanks the instructions but keeps their line breaks, so that a parser's line numbers stay true.</summary>
    public static string WithoutInstructions(string text) =>
        Instruction.Replace(text, match => new string('\n', match.ValueSpan.Count('\n')));

    public string Fill(string text)
    {
        for (var depth = 0; text.Contains("{{"); depth++)
        {
            // A value such as a="{{a}}" brings its own braces back on each pass and would loop
            // forever.
            if (depth == MaxNesting)
                throw new BakeException(file, $"{name}: a placeholder is not closed, or refers to itself");
            // Sections go before placeholders, so keys inside a dropped section need no value. A
            // section nested in a kept one is matched on the next turn.
            while (Section.IsMatch(text))
                text = Section.Replace(text, section => Keeps(section) ? section.Groups[3].Value : "");
            text = Placeholder.Replace(text, match => Value(match.Groups[1].Value));
        }

        return text;
    }

    /// <summary>
    /// A missing key counts as empty. With x="", the # section is dropped and the ^ section stays.
    /// </summary>
    private bool Keeps(Match section) =>
        string.IsNullOrEmpty(values.GetValueOrDefault(section.Groups[2].Value)) == (section.Groups[1].Value == "^");

    private string Value(string key)
    {
        if (values.TryGetValue(key, out var value))
            return value;

        // {{main}} is short for {{palette.main}}; the part before the dot is a key that names a palette, or a palette.
        var (owner, shade) = key.Split('.') is [var first, var second] ? (first, second) : ("palette", key);
        // With palette="red", the key main gives red's Main. For red.dark, when no value is called
        // red, named is null and red itself is taken as the palette.
        var named = values.GetValueOrDefault(owner);
        if (named is not null && !palettes.ContainsKey(named))
            throw new BakeException(file, $"{name}: there is no palette '{named}'");
        return palettes.GetValueOrDefault(named ?? owner)?.Shade(shade)
            ?? throw new BakeException(file, $"{name}: no value for {{{{{key}}}}}");
    }
}
