/*
 * Reads boards from the pattern text and answers which cells carry which letter. All parses every
 * entry on first use and keeps the result, and the generator takes one from it, perhaps mirrored.
 * The Dresser then fills its zones, while Sketch reads the holes, entries and portals cell by
 * cell.
 */
using Game.Puzzle;

namespace Tool.Levels;

/// <summary>A designed board whose zones have no elements yet. docs/content.md explains the letters.</summary>
internal sealed class Pattern
{
    public const char Hole = '#';
    public const char MaybeHole = 'o';
    public const char Belt = '=';
    public const char Entry = 'v';
    public const char PortalIn = 'V';
    public const char PortalOut = 'A';

    private const string ZoneLetters = "abcd";

    private readonly string[] _rows;

    /// <summary>
    /// The rows must be set before the zones and portals are looked up, since both searches read
    /// them.
    /// </summary>
    private Pattern(string name, string[] rows, string[] belts)
    {
        (Name, _rows, Belts) = (name, rows, belts);
        Zones = [.. ZoneLetters.Select(ZoneOf).Where(zone => zone.Cells.Count > 0)];
        HasPortals = CellsOf(PortalIn).Any();
    }

    public static IReadOnlyDictionary<string, Pattern> All => field ??=
        new OrderedDictionary<string, Pattern>(TextBook.Read("Patterns", "pattern").Select(entry => KeyValuePair.Create(entry.Key, Parse(entry))));

    public string Name { get; }

    /// <summary>The <c>belt</c> lines, as the level's text needs them.</summary>
    public string[] Belts { get; }

    public List<Zone> Zones { get; }

    public bool HasBelts => Belts.Length > 0;

    public bool HasPortals { get; }

    public int Width => _rows[0].Length;

    public int Height => _rows.Length;

    public char this[TilePos cell] => _rows[cell.Row][cell.Col];

    /// <summary>
    /// Goes row by row from the top, left to right. Others rely on that: a zone's first cell lies
    /// in its top row, and portals are paired in this order.
    /// </summary>
    public IEnumerable<TilePos> Cells => from row in Enumerable.Range(0, Height)
                                         from col in Enumerable.Range(0, Width)
                                         select new TilePos(row, col);

    public IEnumerable<TilePos> CellsOf(char letter) => Cells.Where(cell => this[cell] == letter);

    public Zone ZoneOf(char letter) => new([.. CellsOf(letter)], Width);

    /// <summary>Left for right. Belts are given by their corners, so those boards stay as they are.</summary>
    public Pattern Mirrored() => HasBelts ? this : new(Name, [.. _rows.Select(row => string.Concat(row.Reverse()))], []);

    private static Pattern Parse(KeyValuePair<string, List<string>> entry)
    {
        var lines = entry.Value.ToLookup(line => line.StartsWith("belt ", StringComparison.Ordinal));
        string[] rows = [.. lines[false].Select(row => row.Replace(" ", ""))];
        // Width reads the first row only, so uneven rows must not get through. An entry without
        // rows counts 0 lengths and is refused too.
        return rows.DistinctBy(row => row.Length).Count() == 1
            ? new Pattern(entry.Key, rows, [.. lines[true]])
            : throw new FormatException($"The rows of the pattern {entry.Key} must be of one length.");
    }
}
