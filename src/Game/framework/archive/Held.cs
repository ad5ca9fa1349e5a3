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
    /// A list text of at most <paramref name="count"/> entries, each of at most <paramref name="entryLength"/> units, with
    /// a separator after each but perhaps the last. One that holds more keeps its leading whole entries, so that no
    /// entry is cut into another.
    /// </summary>
    public static Func<string, string> ToEntries(char separator, int count, int entryLength = IdLength) => text =>
    {
        var length = count * (entryLength + 1);
        var (end, entries) = (0, 0);
        while (end < text.Length)
        {
            var next = text.IndexOf(separator, end, Math.Min(text.Length, length + 1) - end);
            var stop = next < 0 ? text.Length : next + 1;
            var isEntry = (next < 0 ? text.Length : next) > end;
            if (stop > length || (isEntry && entries == count))
                break;

            entries += isEntry ? 1 : 0;
            end = stop;
        }

        return end == text.Length ? text : text[..end];
    };

    /// <summary>A list of at most that many elements; one that holds more keeps the first.</summary>
    public static Func<List<T>, List<T>> ToCount<T>(int count) => list => list.Count <= count ? list : list[..count];
}
