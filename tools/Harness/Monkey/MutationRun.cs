using System.Collections.Concurrent;
using System.Text;
using Platform;

namespace Harness;

/// <summary>
/// Damages one file at a time, a save, a level, a table, a text or the settings, then starts the game on it and lets a monkey
/// play a little. The game may log what it finds, but must not crash or hang.
/// </summary>
public sealed class MutationRun(int seed)
{
    public static readonly string[] Targets = ["save", "level", "table", "text", "settings"];

    private static readonly TimeSpan Play = TimeSpan.FromSeconds(40);

    private readonly Lazy<Dictionary<string, byte[]>> _saves = new(PlayedSaves);

    /// <summary>A wall-clock limit for each game.</summary>
    public TimeSpan Limit { get; init; } = TimeSpan.FromSeconds(60);

    private static List<string> Addresses => [.. BakedContent.Shared.TextAddresses.Order()];

    /// <param name="faulted">Hears each crash or hang, with what it takes to play it again.</param>
    public MutationReport Run(int count, int threads, Action<string>? faulted = null, Action? done = null)
    {
        var report = new MutationReport();
        _ = _saves.Value;
        var cases = Partitioner.Create(Enumerable.Range(0, count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = threads }, index =>
        {
            var outcome = RunOne(index);
            lock (report)
            {
                report.Add(outcome);
                if (outcome.Failure is { } failure)
                    faulted?.Invoke($"{outcome.Target} {outcome.Name} ({outcome.Kind}), case {index} of seed {seed}: {failure}");
            }

            done?.Invoke();
        });
        return report;
    }

    /// <summary>Damages one file and plays on it, on a thread of its own so that a hang is only waited out.</summary>
    public MutationOutcome RunOne(int index)
    {
        var random = new Random(unchecked((seed * 1_000_003) + index));
        var target = Targets[index % Targets.Length];
        var (setup, name, kind) = Damage(target, random);
        string? failure = null;
        var log = new MonkeyLog();
        var game = new Thread(() => failure = PlayOn(setup, index, log), 16 << 20) { IsBackground = true };
        game.Start();
        if (!game.Join(Limit))
            failure = $"hang: still running after {Limit.TotalSeconds:0} s";
        return new MutationOutcome(target, name, kind, failure, log.Complaints > 0);
    }

    private static string? PlayOn(GameSetup setup, int index, MonkeyLog log)
    {
        try
        {
            using var game = GameDriver.Launch(setup with { World = setup.World with { Log = log, IsStrict = false, Seed = index } });
            var report = new Monkey(game, log, new MonkeyOptions(Play, index) { FailsOnLoggedError = false, WarmUp = Play }).Play();
            return report.Fault is { } fault && !fault.Contains("has not changed") ? $"crash: {fault}"
                : log.FirstException is { } thrown ? $"exception: {thrown}"
                : null;
        }
        catch (Exception exception)
        {
            return $"crash: {exception}";
        }
    }

    private (GameSetup Setup, string Name, string Kind) Damage(string target, Random random)
    {
        var setup = new GameSetup();
        switch (target)
        {
            case "save":
                {
                    var files = new MemoryFileStore();
                    foreach (var (saved, bytes) in _saves.Value)
                        files.Files[saved] = bytes;
                    var path = _saves.Value.Keys.Order().ElementAt(random.Next(_saves.Value.Count));
                    var (damaged, kind) = DamageSave(path, _saves.Value[path], random);
                    if (damaged is null)
                        files.Files.TryRemove(path, out _);
                    else
                        files.Files[path] = damaged;
                    return (setup with { Files = files }, Path.GetFileName(path), kind);
                }

            case "settings":
                {
                    var (damaged, kind) = Mutations.Apply(Encoding.UTF8.GetBytes(ShippedSettings), random);
                    try
                    {
                        var settings = damaged is null ? GameSettings.Default : GameSettings.Parse(Encoding.UTF8.GetString(damaged));
                        return (setup with { Settings = settings }, "settings.json", kind);
                    }
                    catch (FormatException)
                    {
                        // Refused with a message before the game starts, as the desktop does.
                        return (setup, "settings.json", kind + ", refused");
                    }
                }

            default:
                {
                    var addresses = Addresses.FindAll(address => TargetOf(address) == target);
                    var address = addresses[random.Next(addresses.Count)];
                    var (damaged, kind) = Mutations.Apply(Encoding.UTF8.GetBytes(BakedContent.Shared.FindText(address)!), random);
                    setup = setup.WithFile(address, damaged is null ? null : Encoding.UTF8.GetString(damaged));

                    // The player has reached the damaged level, so that the first tap on play opens it.
                    if (LevelOf(address) is { } level)
                        setup = setup with { Prepare = () => DataManager.CurrentUser.UnlockedLevelID = level };
                    return (setup, address, kind);
                }
        }
    }

    private static int? LevelOf(string address) =>
        address.StartsWith("Configs/Levels/Level_") && int.TryParse(Path.GetFileNameWithoutExtension(address)["Level_".Length..], out var level)
            ? level
            : null;

    private static string TargetOf(string address) =>
        !address.StartsWith("Configs/") ? "text" : address.Contains("Levels/") ? "level" : "table";

    /// <summary>Damages the text inside a save as often as its bytes, since the cipher would hide most text damage.</summary>
    private static (byte[]? Bytes, string Kind) DamageSave(string path, byte[] bytes, Random random)
    {
        var key = path.EndsWith("data.bin") && !IsPlain(path) ? GameSettings.Default.GameEncryptKey : null;
        if (key is null || random.Next(2) == 0)
            return Mutations.Apply(bytes, random);

        var (damaged, kind) = Mutations.Apply(TLEncryptRC4.Decrypt(bytes, key), random);
        return (damaged is null ? null : TLEncryptRC4.Encrypt(damaged, key), kind + " inside");
    }

    private static bool IsPlain(string path) => Path.GetFileName(path) is "addata.bin" or "tadata.bin" or "adpaiddata.bin";

    private static string ShippedSettings
    {
        get
        {
            using var reader = new StreamReader(typeof(GameSettings).Assembly.GetManifestResourceStream("settings.json")!);
            return reader.ReadToEnd();
        }
    }

    /// <summary>The saves of a player who has played a while, made once.</summary>
    private static Dictionary<string, byte[]> PlayedSaves()
    {
        var log = new MonkeyLog();
        var saves = new Dictionary<string, byte[]>();
        var thread = new Thread(() =>
        {
            using var game = GameDriver.Launch(new GameSetup { World = GameHost.Options with { Log = log } });
            new Monkey(game, log, new MonkeyOptions(TimeSpan.FromMinutes(20), 7) { WarmUp = TimeSpan.FromHours(1) }).Play();
            DataManager.SaveDataManager();
            foreach (var (path, bytes) in game.Files.Files)
                saves[path] = bytes;
        });
        thread.Start();
        thread.Join();
        return saves;
    }
}

/// <param name="Failure">A crash or a hang; null when the game coped.</param>
/// <param name="IsNoticed">The game logged a warning or an error.</param>
public sealed record MutationOutcome(string Target, string Name, string Kind, string? Failure, bool IsNoticed);

public sealed class MutationReport
{
    public int Cases { get; private set; }

    public int Crashes { get; private set; }

    public int Hangs { get; private set; }

    /// <summary>Exceptions that the game caught and logged, and played on after.</summary>
    public int Exceptions { get; private set; }

    /// <summary>Cases by target: save, level, table, text or settings.</summary>
    public SortedDictionary<string, int> Counts { get; } = [];

    /// <summary>Cases in which the game logged what it found.</summary>
    public int Noticed { get; private set; }

    public void Add(MutationOutcome outcome)
    {
        Cases++;
        Noticed += outcome.IsNoticed ? 1 : 0;
        Crashes += outcome.Failure?.StartsWith("crash") == true ? 1 : 0;
        Hangs += outcome.Failure?.StartsWith("hang") == true ? 1 : 0;
        Exceptions += outcome.Failure?.StartsWith("exception") == true ? 1 : 0;
        Counts[outcome.Target] = Counts.GetValueOrDefault(outcome.Target) + 1;
    }
}
