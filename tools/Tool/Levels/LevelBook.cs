using System.Text;

namespace Tool.Levels;

/// <summary>Every level as text: made by hand, or generated from its line of the tuning table. Needs a world on the calling thread.</summary>
internal sealed class LevelBook
{
    /// <summary>Stands in the table in place of a pattern.</summary>
    public const string ByHand = "-";

    private const int UntunedMoves = 30;
    private const int CoinMoves = 15;
    private const int LevelsBetweenLookalikes = 30;
    private const int StartingHeat = 2;

    private readonly OrderedDictionary<string, List<string>> _designs = TextBook.Read("Designs", "level");
    private readonly Dictionary<LevelSlot, (string Pattern, string Layout)> _looks = [];

    public TuningTable Table { get; } = new();

    public static string Text(LevelSlot slot, Draft draft, int moves) =>
        string.Join('\n', [$"difficulty {slot.Beat.Difficulty}", $"moves {moves}", .. draft.Lines]);

    public string Json(LevelSlot slot) => LevelText.ToJson(Text(slot));

    public string Text(LevelSlot slot) => Table[slot] is { } row && Draft(slot, row.Recipe) is { } draft
        ? Text(slot, draft, row.Moves)
        : throw new InvalidDataException($"Level {slot} has no recipe that works: run ./tool levels.");

    public Draft? Draft(LevelSlot slot, Recipe recipe)
    {
        if (_designs.TryGetValue($"{slot}", out var design))
            return new Draft(design, $"{slot}");
        return Pattern.All.TryGetValue(recipe.Pattern, out var pattern) && Syllabus.Allows(slot, pattern) ? LevelGenerator.Make(slot, recipe) : null;
    }

    /// <summary>Gives an untuned line to each level that has none, or whose design or pattern no longer suits its line.</summary>
    public void Complete()
    {
        List<LevelSlot> open = [];
        foreach (var slot in LevelSlot.All)
        {
            if (_designs.TryGetValue($"{slot}", out var design))
                Adopt(slot, design);
            else if (Table[slot] is not { } row || Draft(slot, row.Recipe) is not { } draft || !Claim(slot, row.Recipe, draft))
                open.Add(slot);
        }

        foreach (var slot in open)
            Table[slot] = new Tuning(NextRecipe(slot, after: -1), slot.Beat == Beat.Coin ? CoinMoves : UntunedMoves);
    }

    /// <summary>The next variant that is valid and unlike the other levels. It is then kept from them.</summary>
    public Recipe NextRecipe(LevelSlot slot, int after)
    {
        List<Pattern> patterns = [.. Pattern.All.Values.Where(pattern => Syllabus.Allows(slot, pattern))];
        for (var variant = after + 1; variant < after + 5000; variant++)
        {
            var recipe = new Recipe(new Dice(variant, slot.Index, patterns.Count).Pick(patterns).Name, variant, StartingHeat);
            if (Draft(slot, recipe) is { } draft && LevelValidator.Validate(LevelText.ToJson(Text(slot, draft, UntunedMoves))) is []
                && Claim(slot, recipe, draft))
                return recipe;
        }

        throw new InvalidDataException($"No pattern takes {Syllabus.Lead(slot).Name} at level {slot}.");
    }

    // A design's variant is its fingerprint, so that an edit makes it untuned.
    private void Adopt(LevelSlot slot, List<string> design)
    {
        var words = design.SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var recipe = new Recipe(ByHand, new Dice([.. Encoding.UTF8.GetBytes(string.Join(' ', words))]).Below(100_000), 0);
        if (Table[slot]?.Recipe != recipe)
            Table[slot] = new Tuning(recipe, slot.Beat == Beat.Coin ? CoinMoves : UntunedMoves);
    }

    private bool Claim(LevelSlot slot, Recipe recipe, Draft draft)
    {
        lock (_looks)
        {
            var isTaken = _looks.Any(other => other.Key != slot && (other.Value.Layout == draft.Layout
                || (other.Value.Pattern == recipe.Pattern && Math.Abs(other.Key.Index - slot.Index) <= LevelsBetweenLookalikes)));
            if (!isTaken)
                _looks[slot] = (recipe.Pattern, draft.Layout);
            return !isTaken;
        }
    }
}
