using System.Globalization;

namespace Tamblor3D;

/// <summary>Numbers and flags to and from text, in the invariant culture and any number style.</summary>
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
}
