namespace Tool.Levels;

/// <summary>The moves that the bot needed in some games of one level, which tell how often it wins on any budget.</summary>
internal sealed class Sample(LevelSlot slot, Draft draft)
{
    /// <summary>Where a game is given up.</summary>
    public const int Patience = 50;

    /// <summary>Far from the seeds of a playtest, so that those are a fair check.</summary>
    private const int FirstSeed = 1_000_000_000;
    private const int SeedsPerLevel = 1000;

    private readonly string _json = LevelText.ToJson(LevelBook.Text(slot, draft with { Lines = [.. draft.Lines, $"moves {Patience}"] }, Patience));
    private readonly List<int> _needed = [];

    public int Games => _needed.Count;

    public int WinsWith(int moves) => _needed.Count(needed => needed <= moves);

    /// <summary>The budget whose share of wins is nearest to this one; over <see cref="Patience"/> when none comes near.</summary>
    public int MovesFor(double share) => _needed.MinBy(moves => (Math.Abs(WinsWith(moves) - share * (Games + 1)), moves));

    public void GrowTo(int games)
    {
        while (Games < games)
            _needed.Add(Play(FirstSeed + slot.Index * SeedsPerLevel + Games) ?? Patience + 1);
    }

    private int? Play(int seed)
    {
        try
        {
            return BotGame.Play(_json, seed, slot.Type);
        }
        catch (Exception fault)
        {
            var file = Path.Combine(Path.GetTempPath(), $"level-{slot}-seed-{seed}.json");
            File.WriteAllText(file, _json);
            throw new InvalidDataException($"Level {slot} has a fault, kept in {file}: {Failures.Lines(fault).First()}");
        }
    }
}
