using Game.Puzzle;

namespace Tool.Levels;

/// <summary>A place for a level: a main level, or one of a nightmare round.</summary>
/// <param name="Round">0 for a main level.</param>
internal readonly record struct LevelSlot(int Number, int Round = 0)
{
    public static IReadOnlyList<LevelSlot> All { get; } =
    [
        .. Enumerable.Range(1, DataConfig.TotalLevelNum).Select(number => new LevelSlot(number)),
        .. from round in Enumerable.Range(1, NCConstant.NCMaxRound)
           from number in Enumerable.Range(1, NCConstant.NCStage3)
           select new LevelSlot(number, round),
    ];

    public bool IsNightmare => Round > 0;

    /// <summary>Its place in <see cref="All"/>.</summary>
    public int Index => (IsNightmare ? DataConfig.TotalLevelNum + (Round - 1) * NCConstant.NCStage3 : 0) + Number - 1;

    /// <summary>The last main level that a player who gets here has surely seen.</summary>
    public int Progress => IsNightmare ? NCConstant.NCLevelStart : Number;

    public Beat Beat => IsNightmare ? Beat.Nightmare : Rhythm.Of(Number);

    public LevelType Type => IsNightmare ? LevelType.NightmareChallenge : LevelType.Main;

    public string Address => IsNightmare ? LevelFiles.Nightmare(Number, Round) : LevelFiles.Main(Number);

    /// <summary>The slots of a list such as "1-60,100,N2.1-N2.13"; all of them for null.</summary>
    public static List<LevelSlot> Parse(string? list)
    {
        var named = All.ToDictionary(slot => $"{slot}", slot => slot.Index);
        return [.. list?.Split(',').SelectMany(Range).Distinct() ?? All];

        IEnumerable<LevelSlot> Range(string range) => range.Split('-') is { Length: <= 2 } ends
            && named.TryGetValue(ends[0], out var first) && named.TryGetValue(ends[^1], out var last) && first <= last
            ? All.Take(first..(last + 1))
            : throw new FormatException($"'{range}' is not a level or a range of levels such as 1-60.");
    }

    public override string ToString() => IsNightmare ? $"N{Round}.{Number}" : $"{Number}";
}
