/*
 * Turns a seed into level text by drawing from one Random, so a seed repeats its level only while
 * the order of draws stays the same. Both composers fill a grid in which null means free, collect
 * setting lines and goals on the way, then join moves, colours, goals, settings and rows. Nearly
 * everything lands through Place, which gives up silently on a taken spot, so the scatter counts
 * are attempts and not pieces. Goals are chosen before the rows are read, since that step can
 * still put coins in the grid.
 */
namespace Harness;

/// <summary>
/// Throws together a level that no designer would: a few kinds of obstacle, bombs, covers, holes, a portal, a belt and a dispenser.
/// A dense one is small and crowded, in two or three colours, so that bombs go off into each other and obstacles break together.
/// </summary>
public sealed class MixedLevel
{

    /// <summary>
    /// Picks are uniform, so a repeated entry is a weight: three colours come up half the time.
    /// </summary>
    private static readonly string[] Colors = ["R G Y", "R G Y", "R G Y B", "R G Y B P O"];
    private static readonly string[] Bombs = ["Single", "Row", "Col", "Area", "Rainbow"];
    private static readonly string[] Layers = ["Web", "Bubble", "Honey", "Honey2", "Grass", "Grass2", "TileGrass", "TileGrass2"];

    private static readonly string[] Obstacles =
    [
        "Cup2", "Doll", "Doll(2x2)", "Box2", "CupBoard", "Camera", "Vase", "CupHolder", "Wood(Right,3)", "Statue", "DeskLamp(R,G,Y,R)",
        "Planters", "Pumpkin", "DiamondBox", "Telephone", "Peach", "Washer", "BalloonStand", "ColorBulb(R2,G,Y,G)", "LeafBuilder", "Nest",
        "Soil2", "IceBox", "CakeBox", "Shoes", "ShoesEmpty", "Bag(2,Row,Area)", "Coconut", "Plane", "Popcorn3", "Kite", "Fudge(Area)",
        "Fan(R,G,Y)", "Fish", "DollBox", "Choc", "FishBox", "FishBoxVer", "FloorLamp", "Butterfly(R)", "JukeBox2", "CryStal2", "Knight2",
        "ColorCup(G)", "Rocket", "MoonStone", "Stove", "Stove1", "CakeBox1", "DollBox1", "FishBox1", "Washer1", "Bag1(3,Single,Rainbow)",
        "Cake", "CoconutMilk", "FrozenFish", "Wood(Down,3)", "Kite1", "IceBox2", "CryStal1", "Fudge1(Rainbow)",
    ];

    private static readonly string[] Drops = ["Single", "Area", "Rainbow", "Cup", "Doll", "CakeBox", "Coconut", "Plane", "Fudge2", "Shoes"];

    /// <summary>What a dense board is crowded with, besides a few of the other obstacles.</summary>
    private static readonly string[] Crowd =
    [
        "Single", "Row", "Col", "Area", "Rainbow", "Pair", "Pair", "Honey", "Honey2", "Honey", "Honey2", "Web", "Bubble", "Grass",
        "TileGrass", "CakeBox", "CakeBox1", "CakeBox2", "Cake", "Stove", "Stove1", "Stove1", "Coconut", "Bag1(2,Area,Rainbow)",
    ];

    private readonly Random _random;
    /// <summary>
    /// Null is a free cell. The text "." prints the same but counts as taken, which keeps later
    /// pieces off a larger piece's footprint.
    /// </summary>
    private readonly string?[,] _cells;
    private readonly List<string> _settings = [];
    /// <summary>
    /// Grows as obstacles are added; being a set, it lists a goal once however many pieces ask for
    /// it.
    /// </summary>
    private readonly HashSet<GoalID> _goals = [GoalID.Red, GoalID.Honey, GoalID.Bubble];

    private MixedLevel(int seed, int rows, int cols) => (_random, Rows, Cols, _cells) = (new Random(seed), rows, cols, new string?[rows, cols]);

    private int Rows { get; }

    private int Cols { get; }

    /// <summary>The level in <see cref="LevelText"/>.</summary>
    public static string Write(int seed) => new MixedLevel(seed, 8, 8).Compose();

    /// <summary>A small, crowded level in <see cref="LevelText"/>.</summary>
    public static string WriteDense(int seed)
    {
        // A first generator draws the board's own seed and its size; the upper bound is exclusive,
        // so each side is 3 to 6 cells.
        var random = new Random(seed);
        return new MixedLevel(random.Next(), random.Next(3, 7), random.Next(3, 7)).ComposeDense();
    }

    private string ComposeDense()
    {
        if (_random.Next(3) == 0)
            _settings.Add($"rule {Pick(Bombs)}(20%,cap3) {Pick(Drops)}(10%,cap2)");

        Scatter(_random.Next(2), () => AddObstacles(Pick(Obstacles)));
        // One attempt per cell. Attempts that hit a taken cell add nothing, so the board gets
        // crowded but may keep gaps.
        Scatter(Rows * Cols, () =>
        {
            // Covers and bombs go on the entries too; two bombs side by side are set off together.
            var word = Pick(Crowd);
            if (word == "Pair")
                Place(Pick(Bombs), width: 2, others: Pick(Bombs), top: 0);
            else if (!Bombs.Contains(word) && !Layers.Contains(word))
                AddObstacles(word, most: 1);
            else
                Place(Bombs.Contains(word) && _random.Next(3) == 0 ? $"{word}+{Pick(Layers)}" : word, top: 0);
        });

        var goals = ChooseGoals();
        var rows = Enumerable.Range(0, Rows).Select(row => string.Join(' ', Enumerable.Range(0, Cols).Select(col => Cell(row, col))));
        return string.Join('\n', ["moves 15", $"colors {Pick(["R G", "R G", "R G Y"])}", $"goals {goals}", .. _settings, .. rows]);
    }

    private string Compose()
    {
        // The portal writes its cells without looking at what they hold, so it comes before the
        // pieces that Place fits around it.
        if (_random.Next(4) == 0)
            AddPortal();
        if (_random.Next(4) == 0)
            Place($"Curtain(G,{_random.Next(1, 12)},2x2)", 2, 2);
        if (_random.Next(8) == 0)
            AddBelt();
        if (_random.Next(8) == 0)
            AddStamp();
        if (_random.Next(4) == 0)
            _settings.Add($"rule {Pick(Drops)}(10%,cap3)");

        // Exclusive bounds make these 0 to 2 walls, 0 to 5 obstacle kinds, 0 to 7 bombs and 0 to 9
        // layers, as attempts.
        Scatter(_random.Next(3), () => Place("#"));
        Scatter(_random.Next(6), () => AddObstacles(Pick(Obstacles)));
        Scatter(_random.Next(8), () => Place(Pick(Bombs) + (_random.Next(5) == 0 ? $"+{Pick(Layers)}" : "")));
        Scatter(_random.Next(10), () => Place(Pick(Layers)));

        var goals = ChooseGoals();
        var rows = Enumerable.Range(0, Rows).Select(row => string.Join(' ', Enumerable.Range(0, Cols).Select(col => Cell(row, col))));
        return string.Join('\n', ["moves 20", $"colors {Pick(Colors)}", $"goals {goals}", .. _settings, .. rows]);
    }

    /// <summary>Most boards cannot be won, so that they are played to the last move; the others try the ways of winning.</summary>
    private string ChooseGoals()
    {
        if (_random.Next(20) == 0)
        {
            Scatter(Cols, () => Place("Coin"));
            return "Coin:1";
        }

        // One time in three the goals are modest: Red:30 stays, and each other goal is kept one
        // time in three with a count of 1 or 2. Otherwise every goal stays, with Red:300 and the
        // others at 1 to 11.
        return _random.Next(3) == 0
            ? string.Join(' ', _goals.Where(goal => goal == GoalID.Red || _random.Next(3) == 0).Select(goal => Goal(goal, 30, 3)))
            : string.Join(' ', _goals.Select(goal => Goal(goal, 300, 12)));

        string Goal(GoalID goal, int reds, int others) => $"{goal}:{(goal == GoalID.Red ? reds : _random.Next(1, others))}";
    }

    private void AddBelt()
    {
        const int Row = 6;
        // With 8 columns the belt starts at column 0 to 2 and ends at 3 to 7, so it spans 2 to 8
        // cells. The fixed row 6 needs at least 7 rows.
        var (first, last) = (_random.Next(3), _random.Next(3, Cols));
        for (var col = first; col <= last; col++)
            _cells[Row, col] = Pick(["Car1", "Car2"]);

        _settings.Add($"belt {Row},{first}-{Row},{last}");
        _goals.Add(GoalID.Car);
    }

    private void AddStamp()
    {
        var (word, others) = _random.Next(2) == 0 ? ("TileStamp(2x2)+TileGrass", "TileGrass2") : ("Stamp(2x2)+Grass", "Grass2");
        Place(word, 2, 2, others);
        _goals.Add(GoalID.Stamp);
    }

    /// <summary>
    /// Empty cells print as ".", and the bottom row gets "+Out" except on walls: a free cell there
    /// becomes ".+Out", while "#" stays as it is.
    /// </summary>
    private string Cell(int row, int col) => (_cells[row, col] ?? ".") is var text && row == Rows - 1 && text != "#" ? $"{text}+Out" : text;

    private void AddPortal()
    {
        // The columns are drawn apart and may be equal; both then share the one wall in row 3,
        // with the entrance above it and the exit below.
        var (from, to) = (_random.Next(Cols), _random.Next(Cols));
        (_cells[2, from], _cells[3, from]) = ("PortalIn(R)", "#");
        (_cells[3, to], _cells[4, to]) = ("#", "PortalOut(R)");
    }

    private void AddObstacles(string word, int most = 4)
    {
        // Parses the word as a tiny level of its own to learn the piece's type and size, so the
        // lists above need only words.
        var sample = ElementFactory.Create(LevelText.ToLevel(word).TilePages[0].ElementCfgs[0]);
        // Adds the goals that the type needs and the one that the piece yields, leaving out None.
        _goals.UnionWith(ElementFacts.GoalsNeeded(sample.Type).Append(ElementFacts.Yield(sample).Goal).Where(goal => goal != GoalID.None));
        Scatter(_random.Next(1, most + 1), () => Place(word, sample.Width, sample.Height));
    }

    /// <param name="top">The first row that it may go on: the entries on the top row are left free unless it is 0.</param>
    private void Place(string word, int width = 1, int height = 1, string others = ".", int top = 1)
    {
        // A piece too large for the board is skipped; otherwise the ranges below would be empty or
        // reversed, and Next would throw or give a pivot whose block leaves the grid.
        if (height > Rows - top || width > Cols)
            return;

        // For a height of 2 on 8 rows with top 1, the pivot row is 1 to 6, which leaves room for
        // the second row.
        var pivot = new TilePos(_random.Next(top, Rows - height + 1), _random.Next(Cols - width + 1));
        var block = new ElementCfg(pivot, ElementType.Normal, width: width, height: height).Cells;
        // One taken cell rejects the whole block, with no second try elsewhere.
        if (block.Any(cell => _cells[cell.Row, cell.Col] is not null))
            return;

        foreach (var cell in block)
            _cells[cell.Row, cell.Col] = cell == pivot ? word : others;
    }

    private string Pick(string[] words) => words[_random.Next(words.Length)];

    private static void Scatter(int count, Action add)
    {
        for (var i = 0; i < count; i++)
            add();
    }
}
