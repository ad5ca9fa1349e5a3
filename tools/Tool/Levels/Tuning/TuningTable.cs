namespace Tool.Levels;

/// <summary>What tuning decided for a level, and on what evidence.</summary>
/// <param name="Wins">How many of the bot's <paramref name="Games"/> needed no more than <paramref name="Moves"/>.</param>
internal sealed record Tuning(Recipe Recipe, int Moves, int Games = 0, int Wins = 0);

/// <summary>The committed results of tuning, a line for each level. With the designs and patterns they fix every file.</summary>
internal sealed class TuningTable
{
    private const string Header = "level,pattern,variant,heat,moves,games,wins";

    private static readonly string Location = Repository.PathTo("tools", "Tool", "Levels", "tuning.csv");

    private readonly Tuning?[] _rows = new Tuning?[LevelSlot.All.Count];

    public TuningTable()
    {
        var slots = LevelSlot.All.ToDictionary(slot => $"{slot}");
        foreach (var line in File.ReadLines(Location).Skip(1))
        {
            if (line.Split(',') is not [var level, var pattern, .. var rest] || !slots.TryGetValue(level, out var slot)
                || Array.ConvertAll(rest, text => TLString.Parse<int>(text)) is not [{ } variant, { } heat, { } moves, { } games, { } wins])
                throw new InvalidDataException($"'{line}' is not a line of the tuning table.");

            this[slot] = new Tuning(new Recipe(pattern, variant, heat), moves, games, wins);
        }
    }

    public Tuning? this[LevelSlot slot]
    {
        get => _rows[slot.Index];
        set => _rows[slot.Index] = value;
    }

    public void Save()
    {
        var lines = from slot in LevelSlot.All
                    let row = this[slot]
                    where row is not null
                    select $"{slot},{row.Recipe.Pattern},{row.Recipe.Variant},{row.Recipe.Heat},{row.Moves},{row.Games},{row.Wins}\n";

        // Tuning is stopped by killing it, which must not leave half a table.
        File.WriteAllText($"{Location}.new", $"{Header}\n{string.Concat(lines)}");
        File.Move($"{Location}.new", Location, overwrite: true);
    }
}
