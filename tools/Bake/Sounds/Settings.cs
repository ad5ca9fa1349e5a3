/*
 * Collects the key=number words of a line and ignores the rest, which Layer reads as notes.
 * Unknown keys and values that are not finite numbers throw with the line's place.
 */
namespace Bake.Sounds;

/// <summary>The <c>key=number</c> words of one recipe line.</summary>
public sealed class Settings
{
    private readonly Dictionary<string, double> _values = [];

    /// <param name="place">The file and line, for errors.</param>
    public Settings(string place, IEnumerable<string> words, IReadOnlyCollection<string> allowed)
    {
        foreach (var word in words.Where(IsSetting))
        {
            // Splits at the first equals sign, so a second one stays in the value and fails as a
            // number.
            var pair = word.Split('=', 2);
            if (!allowed.Contains(pair[0]))
                throw new BakeException(place, $"'{pair[0]}' is not one of {string.Join(", ", allowed)}");
            if (!double.TryParse(pair[1], out var value) || !double.IsFinite(value))
                throw new BakeException(place, $"'{word}' needs a number");
            // A key given twice keeps its last value.
            _values[pair[0]] = value;
        }
    }

    /// <summary>
    /// Null means not set, which lets callers supply their own default with ??.
    /// </summary>
    public double? this[string key] => _values.TryGetValue(key, out var value) ? value : null;

    public static bool IsSetting(string word) => word.Contains('=');

    public override string ToString() => string.Join(' ', _values);
}
