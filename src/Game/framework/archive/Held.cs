using System.Globalization;
using System.Text;
using Engine;

namespace Tamblor3D;

/// <summary>
/// Rules that hold a saved value to what the game can write there, for <see cref="TLDecoder"/>'s held reads. Each gives
/// back the very value it is given when that one is held already, and otherwise costs no more than the bound.
/// </summary>
public static class Held
{
    /// <summary>The most units of an id in decimal: int.MinValue.</summary>
    public const int IdLength = 11;

    /// <summary>
    /// The most ids that a saved list of guides, bought avatars or toys may name: far above the number in the tables, for
    /// another build's tables may list more or fewer, and a list that it wrote reads whole, without counting as damage.
    /// </summary>
    public const int IdCountMax = 1000;

    /// <summary>A text of at most that many units, cut between whole characters.</summary>
    public static Func<string, string> ToLength(int length) => text => InputField.Cut(text, length);

    /// <summary>
    /// A list text of at most <paramref name="count"/> entries, each of at most <paramref name="entryLength"/> units,
    /// with a separator between each two, or after each where <paramref name="isEachEnded"/>, as the game writes the
    /// list. One that holds more keeps its leading whole entries, so that no entry is cut into another; of those, it
    /// keeps the ones that <paramref name="isEntry"/> takes, so that a damaged entry, or an empty one, is left out rather
    /// than read as some other value. A separator that the game does not write (one at the end of a joined list) is
    /// left out, and so is an entry that lacks the one it does write (the last of an ended list, perhaps cut short).
    /// </summary>
    /// <param name="isEntry">Whether the game could have written the entry; by default, whether it is a number.</param>
    /// <param name="isEachEnded">The game writes a separator after every entry, the last too.</param>
    public static Func<string, string> ToEntries(char separator, int count, int entryLength = IdLength, Func<string, bool>? isEntry = null, bool isEachEnded = false)
    {
        var entries = Entries(separator, count, entryLength, isEntry ?? IsNumber);
        return text =>
        {
            var held = entries(text);
            if (isEachEnded)
                return held.Length == 0 || held[^1] == separator ? held : held[..(held.LastIndexOf(separator) + 1)];
            return held.Length > 0 && held[^1] == separator ? held[..^1] : held;
        };
    }

    /// <summary>
    /// An entry that is an id as the game writes one: a positive number. One that this build does not know is still
    /// one, but "-5" is not.
    /// </summary>
    public static bool IsId(string entry) => IsNumber(entry) && entry[0] != '-' && entry != "0";

    private static Func<string, string> Entries(char separator, int count, int entryLength, Func<string, bool> isEntry)
    {
        return text =>
        {
            var length = count * (entryLength + 1);
            var (end, entries) = (0, 0);

            // The entries kept, once one has been left out.
            StringBuilder? kept = null;
            while (end < text.Length && entries < count)
            {
                var next = text.IndexOf(separator, end, Math.Min(text.Length, length + 1) - end);
                var stop = next < 0 ? text.Length : next + 1;
                if (stop > length)
                    break;

                if (isEntry(text[end..(next < 0 ? text.Length : next)]))
                {
                    entries++;
                    kept?.Append(text, end, stop - end);
                }
                else
                {
                    kept ??= new StringBuilder(text, 0, end, length);
                }

                end = stop;
            }

            return kept?.ToString() ?? (end == text.Length ? text : text[..end]);
        };
    }

    /// <summary>
    /// An entry that is a number as the game writes one, in plain decimal digits after at most a minus sign: one that this
    /// build does not know is still one, but "1e1", "10." or " 01" is not, though each reads as some number.
    /// </summary>
    public static bool IsNumber(string entry) =>
        TLString.Parse<int>(entry) is { } number && number.ToString(CultureInfo.InvariantCulture) == entry;

    /// <summary>A list of at most that many elements; one that holds more keeps the first.</summary>
    public static Func<List<T>, List<T>> ToCount<T>(int count) => list => list.Count <= count ? list : list[..count];
}
