/*
 * Turns a tree of boxed values into compact JSON by recursion. Each call of Of starts its own
 * builder, and Write picks the form by runtime type: object, array, string or scalar. A float or
 * double that is not finite, anywhere in the tree, throws before any text is returned.
 */
using System.Globalization;
using System.Text;

namespace Tamblor3D;

/// <summary>Writes encoded values as the compact, pure ASCII JSON of the save files.</summary>
internal static class ArchiveText
{
    public static string Of(object value)
    {
        var text = new StringBuilder();
        Write(text, value);
        return text.ToString();
    }

    private static void Write(StringBuilder text, object value)
    {
        // Containers must hold object: variance leaves out value types, so a list of int would
        // miss the array case.
        switch (value)
        {
            case IReadOnlyDictionary<string, object> members:
                WriteObject(text, members);
                break;
            case IReadOnlyList<object> elements:
                text.Append('[').AppendJoin(',', elements.Select(Of)).Append(']');
                break;
            case string characters:
                WriteString(text, characters);
                break;
            default:
                text.Append(Scalar(value));
                break;
        }
    }

    private static void WriteObject(StringBuilder text, IReadOnlyDictionary<string, object> members)
    {
        var separator = "";
        text.Append('{');
        foreach (var (key, member) in members)
        {
            WriteString(text.Append(separator), key);
            Write(text.Append(':'), member);
            separator = ",";
        }

        text.Append('}');
    }

    private static string? Scalar(object value) => value switch
    {
        bool flag => TLString.ToString(flag),
        float number when float.IsFinite(number) => number.ToString("G7", CultureInfo.InvariantCulture),
        double number when double.IsFinite(number) => WithPoint(number.ToString("G15", CultureInfo.InvariantCulture)),
        float or double => throw new ArgumentException($"JSON cannot hold {value}, so the file would never load again."),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Keeps a whole double recognisable as one: 3 becomes 3.0, while 0.5 and 1E+20 stay. Floats
    /// skip this.
    /// </summary>
    private static string WithPoint(string number) => number.AsSpan().ContainsAny('.', 'E') ? number : number + ".0";

    private static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        // Goes by UTF-16 unit, so a surrogate pair becomes two escapes.
        foreach (var character in value)
        {
            // This string and the one of escape letters share one order and must change together:
            // a tab is found at 3, which picks t.
            var escape = "\"\\\b\t\n\f\r".IndexOf(character);
            if (escape >= 0)
                text.Append('\\').Append("\"\\btnfr"[escape]);
            else if (character is >= ' ' and <= '~')
                text.Append(character);
            else
                text.Append($"\\u{(int)character:X4}");
        }

        text.Append('"');
    }
}
