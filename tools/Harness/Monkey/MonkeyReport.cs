namespace Harness;

/// <summary>What a monkey did, saw and measured, and the fault that stopped it, if one did.</summary>
public sealed class MonkeyReport
{
    /// <summary>Samples fall in this many stretches; a leak raises the lowest figure of each above the one before.</summary>
    private const int Stretches = 4;

    private static readonly (string Name, Func<MonkeySample, double> Of, double Margin)[] Figures =
    [
        ("managed memory", sample => sample.ManagedBytes, 8 << 20),
        ("entities", sample => sample.Census.Entities, 100),
        ("components", sample => sample.Census.Components, 200),
        ("tweens", sample => sample.Census.Tweens, 50),
        ("timed calls", sample => sample.Census.TimedCalls, 20),
        ("routines", sample => sample.Census.Routines, 20),
        ("frame hooks", sample => sample.Census.Hooks, 50),
        ("event listeners", sample => sample.Listeners, 20),
    ];

    public long PlayedFrames { get; set; }

    public int Taps { get; set; }

    public int Drags { get; set; }

    public int Backs { get; set; }

    public int PutAways { get; set; }

    /// <summary>Midnights passed while the game was put away.</summary>
    public int DaysPassed { get; set; }

    /// <summary>Every scene and stack of pop-ups seen, by name.</summary>
    public HashSet<string> Screens { get; } = [];

    public List<MonkeySample> Samples { get; } = [];

    /// <summary>Why the monkey stopped early, or null.</summary>
    public string? Fault { get; set; }

    public TimeSpan Played => TimeSpan.FromSeconds(PlayedFrames * (double)World.FrameTime);

    /// <summary>Each figure's lowest value in each stretch of the samples, first to last.</summary>
    public IEnumerable<(string Name, double[] Lowest)> Trends()
    {
        if (Samples.Count < Stretches * 2)
            yield break;

        var size = Samples.Count / Stretches;
        foreach (var (name, of, _) in Figures)
            yield return (name, [.. Enumerable.Range(0, Stretches).Select(stretch => Samples.Skip(stretch * size).Take(size).Min(of))]);
    }

    /// <summary>A figure whose lowest value rose in every stretch, and by more than noise, is a leak.</summary>
    public string? Growth(MonkeyOptions options)
    {
        foreach (var (name, lowest) in Trends())
        {
            var margin = Array.Find(Figures, figure => figure.Name == name).Margin;
            var isRising = lowest.Zip(lowest.Skip(1)).All(pair => pair.Second > pair.First);
            if (isRising && lowest[^1] > lowest[0] * (1 + options.GrowthAllowed) + margin)
                return $"The {name} keep growing: the lowest of each stretch were {string.Join(", ", lowest.Select(value => $"{value:0}"))}.";
        }

        return null;
    }
}
