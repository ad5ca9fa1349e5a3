using System.Globalization;

namespace Tamblor3D;

/// <summary>Numbers and flags to and from text, in the invariant culture and any number style; and how lines share their words.</summary>
public static class TLString
{
    /// <summary>The number, or null when the text is not one or is out of range.</summary>
    public static T? Parse<T>(ReadOnlySpan<char> text)
        where T : struct, INumber<T> => T.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static int IntValue(ReadOnlySpan<char> text, int defaultValue = 0) => Parse<int>(text) ?? defaultValue;

    public static long Int64Value(ReadOnlySpan<char> text, long defaultValue = 0) => Parse<long>(text) ?? defaultValue;

    public static float FloatValue(ReadOnlySpan<char> text, float defaultValue = 0) => Parse<float>(text) ?? defaultValue;

    public static double DoubleValue(ReadOnlySpan<char> text, double defaultValue = 0) => Parse<double>(text) ?? defaultValue;

    public static bool BoolValue(ReadOnlySpan<char> text) => text is "1" || text.Equals("true", StringComparison.OrdinalIgnoreCase);

    public static string ToString<T>(T number)
        where T : INumber<T> => number.ToString(null, CultureInfo.InvariantCulture);

    public static string ToString(bool flag) => flag ? "true" : "false";

    /// <summary>
    /// The last line of a text when it is one short word, or a character or two of a text without blanks, under a line that
    /// could have lent it a word: the lines could have shared the words more evenly.
    /// </summary>
    public static string? LoneLastWord(IReadOnlyList<string> lines)
    {
        if (lines.Count < 2)
            return null;

        static string[] Words(string line) => line.Split([' ', '\u200B', '\u3000', '\u00A0'], StringSplitOptions.RemoveEmptyEntries);
        static int Letters(string line) => line.Count(char.IsLetterOrDigit);
        var (before, last) = (Words(lines[^2]), Words(lines[^1]));
        if (last.Length != 1)
            return null;

        return before.Length >= 3 || (before.Length == 1 && Letters(last[0]) <= 2 && Letters(before[0]) >= 6) ? lines[^1] : null;
    }
}
