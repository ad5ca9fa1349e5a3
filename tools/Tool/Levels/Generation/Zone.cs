using Game.Puzzle;

namespace Tool.Levels;

/// <summary>The room that one piece of a material takes.</summary>
internal enum Shape
{
    Cell,
    Block,
    Tall,
    Plank,
    Rectangle,
    Patch,
}

/// <summary>The cells of one piece, the first being the one that it is written on.</summary>
internal sealed record Spot(List<TilePos> Cells)
{
    public TilePos Pivot => Cells[0];

    public int Width => Cells.Max(cell => cell.Col) - Cells.Min(cell => cell.Col) + 1;

    public int Height => Cells.Max(cell => cell.Row) - Cells.Min(cell => cell.Row) + 1;

    public TileDirection Direction =>
        TileConvert.Sides.ToArray().First(side => Pivot.Neighbor(side) == Cells[1]);
}

/// <summary>The cells of a pattern that share a letter, in reading order. They all get the same material.</summary>
internal sealed record Zone(List<TilePos> Cells, int BoardWidth)
{
    private const int ShortestPlank = 3;
    private const int LongestPlank = 6;
    private const int LargestPatch = 10;

    /// <summary>Divides the zone into pieces of a shape; null if it does not come out even.</summary>
    public List<Spot>? Cut(Shape shape) => shape switch
    {
        Shape.Cell => Tile(1, 1),
        Shape.Block => Tile(2, 2),
        Shape.Tall => Tile(1, 2),
        Shape.Plank => Planks(TileDirection.Right) ?? Planks(TileDirection.Down),
        Shape.Rectangle => IfAll(Islands(), spot => spot is { Width: >= 2, Height: >= 2 } && spot.Cells.Count == spot.Width * spot.Height),
        _ => IfAll(Islands(), spot => spot.Cells.Count is >= 2 and <= LargestPatch),
    };

    /// <summary>How far a spot is from the nearer side of the board. What goes by this looks the same in a mirror.</summary>
    public int Inset(Spot spot) => spot.Cells.Min(cell => Math.Min(cell.Col, BoardWidth - 1 - cell.Col));

    private static List<Spot>? IfAll(List<Spot> spots, Predicate<Spot> test) => spots.TrueForAll(test) ? spots : null;

    private List<Spot>? Tile(int width, int height) => IfAll(
        Divide(corner => from row in Enumerable.Range(corner.Row, height)
                         from col in Enumerable.Range(corner.Col, width)
                         select new TilePos(row, col)),
        spot => spot.Cells.Count == width * height);

    private List<Spot> Islands() => Divide(start => Spread(start, TileConvert.Sides.ToArray()));

    private List<Spot>? Planks(TileDirection along)
    {
        var runs = Divide(start => Spread(start, along)).SelectMany(Halved).Select(FromTheWall).ToList();
        return IfAll(runs, run => run.Cells.Count is >= ShortestPlank and <= LongestPlank);

        static IEnumerable<Spot> Halved(Spot run) => run.Cells.Count > LongestPlank && run.Cells.Count % 2 == 0
            ? run.Cells.Chunk(run.Cells.Count / 2).Select(half => new Spot([.. half]))
            : [run];

        Spot FromTheWall(Spot run) => along == TileDirection.Down || run.Pivot.Col + run.Cells[^1].Col >= BoardWidth
            ? new Spot([.. Enumerable.Reverse(run.Cells)])
            : run;
    }

    private List<TilePos> Spread(TilePos start, params TileDirection[] sides)
    {
        List<TilePos> found = [start];
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. sides.Select(found[i].Neighbor).Intersect(Cells).Except(found)]);
        return found;
    }

    private List<Spot> Divide(Func<TilePos, IEnumerable<TilePos>> claim)
    {
        List<Spot> spots = [];
        var rest = Cells.ToList();
        while (rest.Count > 0)
            spots.Add(new Spot([.. claim(rest[0]).Where(rest.Remove)]));
        return spots;
    }
}
