namespace Game.Puzzle;

/// <summary>A belt that carries cars, written as its corners: <c>1=2,1-2,5-6,5#2=true</c>.</summary>
public sealed class ConveyorCfg
{
    private readonly List<TilePos> _corners = [];
    private readonly List<TilePos> _cells = [];

    public ConveyorCfg(string text)
    {
        foreach (var item in CellItem.Read(text))
        {
            if (item.Key == "1" && item.Value != "")
                _corners.AddRange(item.Value.Split('-').Select(TilePos.Parse).Where(LevelConstant.IsInsideLargestBoard));
            else if (item.Key == "2")
                Loop = TLString.BoolValue(item.Value);
        }

        if (_corners.Count == 0)
            return;

        _cells.Add(_corners[0]);
        foreach (var (from, to) in _corners.Zip(_corners.Skip(1)))
            _cells.AddRange(StraightRun(from, to));
        if (Loop)
            _cells.AddRange(StraightRun(_corners[^1], _corners[0]).SkipLast(1));

        MinRow = _cells.Min(cell => cell.Row);
        MaxRow = _cells.Max(cell => cell.Row);
        MinCol = _cells.Min(cell => cell.Col);
        MaxCol = _cells.Max(cell => cell.Col);
    }

    /// <summary>Whether the belt runs on from its last corner back to its first.</summary>
    public bool Loop { get; }

    /// <summary>The corners, as written.</summary>
    public IReadOnlyList<TilePos> TilePointsCfg => _corners;

    /// <summary>Every cell of the belt, in travel order.</summary>
    public IReadOnlyList<TilePos> TilePoints => _cells;

    public int MinRow { get; }

    public int MaxRow { get; }

    public int MinCol { get; }

    public int MaxCol { get; }

    public int RowCount => _cells.Count == 0 ? 0 : MaxRow - MinRow + 1;

    public int ColCount => _cells.Count == 0 ? 0 : MaxCol - MinCol + 1;

    /// <summary>The cells after <paramref name="from"/> up to <paramref name="to"/>; none for a diagonal.</summary>
    private static IEnumerable<TilePos> StraightRun(TilePos from, TilePos to)
    {
        if (from.Row != to.Row && from.Col != to.Col)
            yield break;

        while (from != to)
        {
            from = new TilePos(from.Row + Math.Sign(to.Row - from.Row), from.Col + Math.Sign(to.Col - from.Col));
            yield return from;
        }
    }
}
