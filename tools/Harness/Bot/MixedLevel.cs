namespace Harness;

/// <summary>Throws together a level that no designer would: a few kinds of obstacle, bombs, covers, holes and a portal.</summary>
public sealed class MixedLevel
{
    private const int Rows = 8;
    private const int Cols = 8;

    private static readonly string[] Bombs = ["Single", "Row", "Col", "Area", "Rainbow"];
    private static readonly string[] Layers = ["Web", "Bubble", "Honey", "Honey2", "Grass", "Grass2", "TileGrass", "TileGrass2"];

    private static readonly string[] Obstacles =
    [
        "Cup2", "Doll", "Doll(2x2)", "Box2", "CupBoard", "Camera", "Vase", "CupHolder", "Wood(Right,3)", "Statue", "DeskLamp(R,G,Y,R)",
        "Planters", "Pumpkin", "DiamondBox", "Telephone", "Peach", "Washer", "BalloonStand", "ColorBulb(R2,G,Y,G)", "LeafBuilder", "Nest",
        "Soil2", "IceBox", "CakeBox", "Shoes", "ShoesEmpty", "Bag(2,Row,Area)", "Coconut", "Plane", "Popcorn3", "Kite", "Fudge(Area)",
        "Fan(R,G,Y)", "Fish", "DollBox", "Choc", "FishBox", "FishBoxVer", "FloorLamp", "Butterfly(R)", "JukeBox2", "CryStal2", "Knight2",
        "ColorCup(G)", "Rocket", "MoonStone", "Stove", "Stove1", "CakeBox1", "DollBox1", "FishBox1", "Washer1", "Bag1(3,Single,Rainbow)",
    ];

    private readonly Random _random;
    private readonly string?[,] _cells = new string?[Rows, Cols];
    private readonly HashSet<GoalID> _goals = [GoalID.Red, GoalID.Honey, GoalID.Bubble];

    private MixedLevel(int seed) => _random = new Random(seed);

    public static string Write(int seed, int obstacleKinds = 3) => new MixedLevel(seed).Compose(obstacleKinds);

    private string Compose(int obstacleKinds)
    {
        if (_random.Next(4) == 0)
            AddPortal();
        if (_random.Next(4) == 0)
            Place($"Curtain(G,{_random.Next(1, 12)},2x2)", 2, 2);

        Scatter(_random.Next(3), () => Place("#"));
        Scatter(obstacleKinds, () => AddObstacles(Pick(Obstacles)));
        Scatter(_random.Next(8), () => Place(Pick(Bombs) + (_random.Next(5) == 0 ? $"+{Pick(Layers)}" : "")));
        Scatter(_random.Next(10), () => Place(Pick(Layers)));

        var goals = _goals.Select(goal => $"{goal}:{(goal == GoalID.Red ? 300 : _random.Next(1, 12))}");
        var rows = Enumerable.Range(0, Rows).Select(row => string.Join(' ', Enumerable.Range(0, Cols).Select(col => Cell(row, col))));
        return $"moves 20\ncolors R G Y\ngoals {string.Join(' ', goals)}\n{string.Join('\n', rows)}";
    }

    private string Cell(int row, int col) => (_cells[row, col] ?? ".") is var text && row == Rows - 1 && text != "#" ? $"{text}+Out" : text;

    private void AddPortal()
    {
        var (from, to) = (_random.Next(Cols), _random.Next(Cols));
        (_cells[2, from], _cells[3, from]) = ("PortalIn(R)", "#");
        (_cells[3, to], _cells[4, to]) = ("#", "PortalOut(R)");
    }

    private void AddObstacles(string word)
    {
        var sample = ElementFactory.Create(LevelText.ToLevel(word).TilePages[0].ElementCfgs[0]);
        _goals.UnionWith(ElementFacts.GoalsNeeded(sample.Type).Append(ElementFacts.Yield(sample).Goal).Where(goal => goal != GoalID.None));
        Scatter(_random.Next(1, 5), () => Place(word, sample.Width, sample.Height));
    }

    private void Place(string word, int width = 1, int height = 1)
    {
        var pivot = new TilePos(_random.Next(1, Rows - height + 1), _random.Next(Cols - width + 1));
        var block = new ElementCfg(pivot, ElementType.Normal, width: width, height: height).Cells;
        if (block.Any(cell => _cells[cell.Row, cell.Col] is not null))
            return;

        foreach (var cell in block)
            _cells[cell.Row, cell.Col] = cell == pivot ? word : ".";
    }

    private string Pick(string[] words) => words[_random.Next(words.Length)];

    private static void Scatter(int count, Action add)
    {
        for (var i = 0; i < count; i++)
            add();
    }
}
