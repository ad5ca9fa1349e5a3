/*
 * Turns a slot and a recipe into the text of a level, or into null when the board falls short. The
 * constructor settles the pattern and the colours. Make then has a Dresser fill the board, adds
 * refill rules, dispensers and exits, and takes the goals from the finished board. The steps share
 * one Dice and add to the same sketch and rules, so their order matters.
 */
using Game.Puzzle;

namespace Tool.Levels;

/// <summary>A level in the words of <see cref="LevelText"/>, without its moves.</summary>
/// <param name="Layout">The same for any two levels that look the same.</param>
internal sealed record Draft(List<string> Lines, string Layout);

/// <summary>Makes a level from a recipe, always the same one. It needs a world, to count what the board holds.</summary>
internal sealed class LevelGenerator
{
    private const int LeastFedCells = 24;
    private const int MostStarvedCells = 16;
    private const int LeastDressedCells = 14;
    private const int MostGoals = 4;
    private const int DispenserChance = 14;
    private const int ColorGoalChance = 30;

    private static readonly ElementColor[] Usual = [ElementColor.Red, ElementColor.Green, ElementColor.Blue];
    private static readonly ElementColor[] Rare = [ElementColor.Purple, ElementColor.Orange];
    private static readonly string[] GiftBombs = ["Row", "Col", "Area"];

    private readonly LevelSlot _slot;
    private readonly Pattern _pattern;
    private readonly Dice _dice;
    private readonly Heat _heat;
    private readonly ElementColor[] _colors;
    private readonly List<string> _rules = [];

    /// <summary>
    /// Heat is not among the seeds, so recipes that differ in heat alone make the same choices and
    /// share a layout.
    /// </summary>
    private LevelGenerator(LevelSlot slot, Recipe recipe)
    {
        (_slot, _heat, _dice) = (slot, Heat.Ladder[recipe.Heat], new Dice(slot.Index, recipe.Variant));
        _pattern = _dice.Chance(50) ? Pattern.All[recipe.Pattern].Mirrored() : Pattern.All[recipe.Pattern];

        // Yellow is in every level, because the treasure collect counts it. Whatever has a colour takes one of the first four.
        var (usual, rare) = (_dice.Shuffled(Usual), _dice.Shuffled(Rare));
        // The swap brings purple or orange into the first four and leaves a usual colour as the
        // fifth, which only the rungs with five colours use.
        if (_dice.Chance(40))
            (usual[0], rare[0]) = (rare[0], usual[0]);
        _colors = [.. _dice.Shuffled(usual.Append(ElementColor.Yellow)), rare[0]];
    }

    /// <summary>Null when the recipe gives no board worth playing.</summary>
    public static Draft? Make(LevelSlot slot, Recipe recipe) => new LevelGenerator(slot, recipe).Make();

    private static string Letter(ElementColor color) => $"{color}"[..1];

    private Draft? Make()
    {
        var sketch = new Dresser(_slot, _pattern, _dice, [.. _colors[..4].Select(Letter)], _heat.Size).Dress();
        if (sketch is not { FedCells: >= LeastFedCells, StarvedCells: <= MostStarvedCells, DressedCells: >= LeastDressedCells })
            return null;

        var dispensed = _slot.Beat == Beat.Coin ? AddCoinRain() : AddDispensers(sketch);
        if (dispensed is null && Syllabus.Practises(_slot, Debuts.Levels[GuideID.Generator]))
            return null;

        // Exits come after the dispensers, which may take away a top cell or drop pieces that must
        // reach an exit.
        AddExits(sketch, dispensed);
        List<string> lines = [$"colors {string.Join(' ', _colors[.._heat.Colors].Order().Select(Letter))}", .. _rules, .. _pattern.Belts, .. sketch.Rows];
        // The board is dealt from text without goals, because their numbers depend on what it
        // holds.
        var goals = _slot.Beat == Beat.Coin ? ["Coin:1"] : Goals(sketch, new DealtLevel(LevelText.ToLevel(string.Join('\n', lines))), dispensed);
        return goals.Count is > 0 and <= MostGoals ? new Draft([$"goals {string.Join(' ', goals)}", .. lines], sketch.Layout) : null;
    }

    private Material AddCoinRain()
    {
        _rules.Add($"rule Coin(12%) {_dice.Pick(GiftBombs)}(4%,cap2)");
        return Materials.Coin;
    }

    /// <summary>Now and then, two marked entries drop more of one of the materials.</summary>
    private Material? AddDispensers(Sketch sketch)
    {
        var isDue = _dice.Chance(DispenserChance) || Syllabus.Practises(_slot, Debuts.Levels[GuideID.Generator]);
        if (!isDue || !Syllabus.Knows(_slot, GuideID.Generator) || sketch.Materials.Find(material => material.Drop is not null) is not { } material)
            return null;

        // Pairs mirrored columns by their distance from the nearer edge: at width 9, columns 1 and
        // 7 both give 1, while the middle one stands alone and drops out. The list must be
        // complete before AddDispenser changes the cells that it is read from.
        var pairs = sketch.OpenTops.GroupBy(cell => Math.Min(cell.Col, _pattern.Width - 1 - cell.Col)).Where(pair => pair.Count() == 2).ToList();
        if (pairs is [])
            return null;

        var onBoard = sketch.Coats.Where(coat => coat.Material == material).Sum(coat => coat.Zone.Cells.Count);
        _rules.AddRange("rule", $"rule mark {material.Drop}(50%,cap{Math.Max(onBoard, 2)})");
        foreach (var entry in _dice.Pick(pairs))
            sketch.AddDispenser(entry, rule: 1);
        return material;
    }

    /// <summary>
    /// Pieces that fall straight down need exits only in their own columns. With portals, a
    /// dispenser of such pieces or a source that does not fall, they may land elsewhere, so all
    /// columns are offered.
    /// </summary>
    private void AddExits(Sketch sketch, Material? dispensed)
    {
        var leavers = sketch.Coats.FindAll(coat => coat.Material.NeedsExits);
        var landsAnywhere = _pattern.HasPortals || dispensed is { NeedsExits: true } || leavers.Exists(coat => coat.Material.Stance != Stance.Falls);
        if (leavers.Count > 0)
            sketch.AddExits(landsAnywhere ? Enumerable.Range(0, _pattern.Width) : leavers.SelectMany(coat => coat.Zone.Cells).Select(cell => cell.Col));
    }

    private List<string> Goals(Sketch sketch, DealtLevel level, Material? dispensed)
    {
        List<string> goals =
        [
            .. from material in sketch.Materials
               where material.Goal != GoalID.None
               select $"{material.Goal}:{Count(material)}",
        ];
        var colorGoals = goals.Count == 0 ? 2 : goals.Count < MostGoals - 1 && _dice.Chance(ColorGoalChance) ? 1 : 0;
        // The range ends before the fifth colour, which a four-colour level lacks: two goals take
        // the third and fourth, and none gives an empty range. Size 3 asks for 45 of each.
        return [.. goals, .. _colors[^(colorGoals + 1)..^1].Select(color => $"{color}:{15 + 10 * _heat.Size}")];

        long Count(Material material)
        {
            var cells = sketch.Coats.Where(coat => coat.Material == material).Sum(coat => coat.Zone.Cells.Count);
            // Whole-number division keeps this to multiples of 5, from 5 up: rate 5 on 4 cells at
            // size 3 gives 5 * 6 * 4 = 120, then 120 / 25 = 4, and so 25.
            if (material.Rate > 0)
                return material.Rate * (cells + 2) * (_heat.Size + 1) / 25 * 5 + 5;
            if (material != dispensed)
                return level.Supply(material.Goal) ?? 0;

            // Refills add to what the board holds, so the goal goes beyond it: with a yield of 1,
            // 10 cells at size 3 ask for 16, or 13 if the pieces need exits.
            var each = ElementFacts.Yield(level.Drops[0].Piece).Count ?? 1;
            return each * (cells + _heat.Size * (material.NeedsExits ? 1 : 2));
        }
    }
}
