using Game.Puzzle;

namespace Tool.Levels;

/// <summary>A board while it is being dressed: the words of each cell, and the materials that they came from.</summary>
internal sealed class Sketch
{
    private const string PortalColors = "BPOGRY";

    /// <summary>The row below which a piece would reach its exit by itself, or nearly.</summary>
    private const int LowestStartRow = 4;

    private readonly Pattern _pattern;
    private readonly OrderedDictionary<TilePos, List<string>> _words = [];
    private readonly Dictionary<TilePos, Stance> _stances = [];

    public Sketch(Pattern pattern, bool hasOptionalHoles)
    {
        _pattern = pattern;
        foreach (var cell in pattern.Cells.Where(cell => pattern[cell] != Pattern.Hole && !(hasOptionalHoles && pattern[cell] == Pattern.MaybeHole)))
            _words[cell] = pattern[cell] == Pattern.Entry ? ["In"] : [];

        foreach (var (index, (way, end)) in pattern.CellsOf(Pattern.PortalIn).Zip(pattern.CellsOf(Pattern.PortalOut)).Index())
        {
            Add(way, $"PortalIn({PortalColors[index]})");
            Add(end, $"PortalOut({PortalColors[index]})");
        }
    }

    public List<(Material Material, Zone Zone)> Coats { get; } = [];

    public List<Material> Materials => [.. Coats.Select(coat => coat.Material).Distinct()];

    public int DressedCells => _stances.Count;

    /// <summary>The cells with playable pieces that are refilled from the start.</summary>
    public int FedCells => _words.Keys.Count(cell => IsPlayable(cell) && IsFed(cell));

    /// <summary>The cells with playable pieces that stay empty, once cleared, until something above them is broken.</summary>
    public int StarvedCells => _words.Keys.Count(cell => IsPlayable(cell) && !IsFed(cell));

    /// <summary>The top cells of the columns that begin with two plain pieces.</summary>
    public IEnumerable<TilePos> OpenTops => _words.Keys.Where(cell =>
        !Above(cell).Any() && _words[cell] is [] && _words.GetValueOrDefault(cell.Neighbor(TileDirection.Down)) is []);

    public IEnumerable<string> Rows => _pattern.Cells.GroupBy(cell => cell.Row).Select(row => string.Join(' ', row.Select(Token)));

    /// <summary>The outline and what stands where, whatever its strength or colour.</summary>
    public string Layout => string.Join(' ', _pattern.Cells.Select(cell => _words.ContainsKey(cell)
        ? string.Concat(Coats.Where(coat => coat.Zone.Cells.Contains(cell)).Select(coat => coat.Material.Name))
        : "#"));

    public void Add(TilePos cell, string word)
    {
        if (word != "")
            _words[cell].Add(word);
    }

    /// <summary>The machine stands over its entry, and there is no room over the first row, so there it gets a notch.</summary>
    public void AddDispenser(TilePos top, int rule)
    {
        if (top.Row == 0)
            _words.Remove(top);
        Add(top with { Row = Math.Max(top.Row, 1) }, $"In{rule}");
    }

    public void CutOut(Zone zone) => zone.Cells.ForEach(cell => _words.Remove(cell));

    public bool Fits(Material material, Zone zone) =>
        zone.Cells.Count + Coats.Where(coat => coat.Material == material).Sum(coat => coat.Zone.Cells.Count) <= material.MostCells
        && zone.Cut(material.Shape) is not null
        && !Materials.Any(other => Clash(material, other) || Clash(other, material))
        && (material.Stance is Stance.Falls or Stance.Open || zone.Cells.TrueForAll(cell => Above(cell).Any() || material.Stance == Stance.Stands))
        && (material.Stance != Stance.Stays || zone.Cells.SelectMany(Below).All(zone.Cells.Contains))
        && (material.Rate == 0 || zone.Cells.TrueForAll(cell => Neighbors(cell).Except(zone.Cells).Any()))
        && (material is not { NeedsExits: true, Stance: Stance.Falls } || zone.Cells.TrueForAll(cell => CanDescend(cell, material.Shape)));

    public void Paint(Material material, Zone zone, Func<Spot, Stroke> strokeAt)
    {
        foreach (var stroke in zone.Cut(material.Shape)!.Select(strokeAt))
        {
            Add(stroke.Spot.Pivot, material.Word(stroke));
            foreach (var cell in stroke.Spot.Cells)
            {
                Add(cell, material.Lid?.Invoke(stroke) ?? "");
                if (material.Stance == Stance.Stands || !_stances.ContainsKey(cell))
                    _stances[cell] = material.Stance;
            }
        }

        Coats.Add((material, zone));
    }

    /// <summary>Puts an exit at the foot of each of these columns, unless a portal leads on from there.</summary>
    public void AddExits(IEnumerable<int> columns)
    {
        foreach (var foot in _words.Keys.Where(cell => columns.Contains(cell.Col) && !Below(cell).Any() && _pattern[cell] != Pattern.PortalIn))
            Add(foot, "Out");
    }

    // A doll would come to rest on what never goes, and two sources of one goal hide which of them the player must work on.
    private static bool Clash(Material one, Material other) =>
        (one.NeedsExits && other.Stance == Stance.Stays)
        || (one != other && one.Goal != GoalID.None && one.Goal == other.Goal)
        || (one.Needs == "Bubble" && other is { Rate: > 0, Goal: GoalID.Bubble });

    private bool CanDescend(TilePos cell, Shape shape) => cell.Row <= LowestStartRow
        && Below(cell).Count() >= 3
        && (shape == Shape.Cell || (!_pattern.HasPortals && Below(cell).Count() == Below(cell).Last().Row - cell.Row));

    private bool IsPlayable(TilePos cell) => _stances.GetValueOrDefault(cell, Stance.Open) == Stance.Open;

    private bool IsFed(TilePos cell) => !Above(cell).Prepend(cell)
        .TakeWhile(above => _pattern[above] != Pattern.Entry)
        .Any(above => _stances.GetValueOrDefault(above) is Stance.Stands or Stance.Stays);

    private IEnumerable<TilePos> Above(TilePos cell) =>
        Enumerable.Range(1, cell.Row).Select(step => cell with { Row = cell.Row - step }).Where(_words.ContainsKey);

    private IEnumerable<TilePos> Below(TilePos cell) =>
        Enumerable.Range(1, _pattern.Height - cell.Row).Select(step => cell with { Row = cell.Row + step }).Where(_words.ContainsKey);

    private IEnumerable<TilePos> Neighbors(TilePos cell) => TileConvert.Sides.ToArray().Select(cell.Neighbor).Where(_words.ContainsKey);

    private string Token(TilePos cell) => _words.GetValueOrDefault(cell) switch
    {
        null => "#",
        [] => ".",
        var words => string.Join('+', words),
    };
}
