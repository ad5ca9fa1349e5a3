using System.Text.RegularExpressions;

namespace Tool.Checks;

/// <summary>A whole string written in the game's code: not interpolated, and not one piece of a concatenation.</summary>
/// <param name="Call">The method or constructor that it is the first argument of, or empty.</param>
public sealed partial record SourceLiteral(string Text, string Call, string Place)
{
    public static IEnumerable<SourceLiteral> InFolder(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .SelectMany(file => File.ReadLines(file).SelectMany((line, index) =>
                InLine(line, $"{Path.GetRelativePath(Repository.Root, file)}:{index + 1}")));

    public static IEnumerable<SourceLiteral> InLine(string line, string place) =>
        from match in Tokens().Matches(line)
        where match.Groups["text"].Success && !match.Groups["piece"].Success
        select new SourceLiteral(match.Groups["text"].Value, match.Groups["call"].Value, place);

    // Comments and character literals are matched only so that the quotes in them are passed over.
    [GeneratedRegex("""
        //.* | '(\\.|[^'])' |
        ((?<call>\w+)(<[\w.]+>)?\( | (?<piece>\+=?\s*))? (?<piece>[$@]+)? "(?<text>(\\.|[^"\\])*)" (?<piece>\s*\+)?
        """, RegexOptions.IgnorePatternWhitespace | RegexOptions.ExplicitCapture)]
    private static partial Regex Tokens();
}
