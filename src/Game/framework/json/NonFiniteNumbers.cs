using System.Text;

namespace Tamblor3D;

/// <summary>
/// The NaN and Infinity tokens that other writers put where a number stands. JSON has no such token, so they are read
/// as a number too large for any value, which each getter then refuses like any other number out of range.
/// </summary>
internal static class NonFiniteNumbers
{
    private const string TooLarge = "1e400";

    private static readonly string[] Tokens = ["NaN", "Infinity"];

    public static bool Contains(ReadOnlySpan<char> text) => text.Contains(Tokens[0], StringComparison.Ordinal) || text.Contains(Tokens[1], StringComparison.Ordinal);

    /// <summary>The text with each token outside a string replaced; strings are left as they are.</summary>
    public static string AsOverflows(ReadOnlySpan<char> text)
    {
        var result = new StringBuilder(text.Length);
        var inString = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (inString)
            {
                result.Append(c);
                if (c == '\\' && i + 1 < text.Length)
                    result.Append(text[++i]);
                else if (c == '"')
                    inString = false;
                continue;
            }

            if (c == '"')
                inString = true;
            else if (TokenAt(text[i..]) is { } token)
            {
                result.Append(TooLarge);
                i += token.Length - 1;
                continue;
            }

            result.Append(c);
        }

        return result.ToString();
    }

    private static string? TokenAt(ReadOnlySpan<char> rest)
    {
        foreach (var token in Tokens)
        {
            if (rest.StartsWith(token, StringComparison.Ordinal))
                return token;
        }

        return null;
    }
}
