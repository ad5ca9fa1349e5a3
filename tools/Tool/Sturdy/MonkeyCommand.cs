/*
 * Launches the game and lets a Monkey play it in one of two ways, chosen by whether a data folder
 * is given. InMemory prints a line for each sample as it plays, and a summary with trends at the
 * end. OnDisk saves to real files and writes its progress to standard output, so that another
 * process can follow it and kill it at any moment. Both pass the same options and a MonkeyLog to
 * the Monkey, and return 1 if its report holds a fault.
 */
using System.Diagnostics;
using Platform;

namespace Tool.Sturdy;

/// <summary>
/// <c>./tool monkey</c>: plays the whole game at random for hours of game time, and fails on an exception, a logged
/// error, a locked screen or a leak.
/// </summary>
public sealed class MonkeyCommand : IToolCommand
{
    private readonly Option<double> _hours = new("--hours") { Description = "Game time to play", HelpName = "H", DefaultValueFactory = _ => 10 };
    private readonly Option<int> _seed = new("--seed") { Description = "Of the taps and of the game", HelpName = "N", DefaultValueFactory = _ => 1 };

    private readonly Option<double> _sampleMinutes = new("--sample-minutes")
    {
        Description = "Game time between looks at memory and live objects",
        HelpName = "M",
        DefaultValueFactory = _ => 5,
    };

    private readonly Option<DirectoryInfo> _data = new("--data-dir")
    {
        Description = "Save on disk in this folder, as the game does, and print a line as each save begins and ends",
        HelpName = "DIR",
    };

    public Command Create()
    {
        var command = new Command("monkey", "Plays the whole game at random, and fails on a fault, a locked screen or a leak.")
        {
            _hours, _seed, _sampleMinutes, _data,
        };
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult result)
    {
        var (hours, seed, every) = (result.GetValue(_hours), result.GetValue(_seed), result.GetValue(_sampleMinutes));
        if (hours <= 0 || every <= 0)
            return CommandLines.Fail("--hours and --sample-minutes must be above 0.");

        // The warm-up is a sixth of the run but at most 20 minutes: 1 hour gives 10 minutes, and
        // 10 hours give 20 rather than 100.
        var options = new MonkeyOptions(TimeSpan.FromHours(hours), seed)
        {
            SampleEvery = TimeSpan.FromMinutes(every),
            WarmUp = TimeSpan.FromMinutes(Math.Min(20, hours * 60 / 6)),
        };
        return result.GetValue(_data) is { } folder ? OnDisk(folder.FullName, options) : InMemory(options);
    }

    private static int InMemory(MonkeyOptions options)
    {
        var log = new MonkeyLog();
        // The seed goes to both the game setup and the world, and the Monkey gets it with its
        // options, so one number sets the taps and the game alike.
        using var game = GameDriver.Launch(new GameSetup().WithSeed(options.Seed) with { World = GameHost.Options with { Seed = options.Seed, Log = log } });
        var watch = Stopwatch.StartNew();
        // Samples go to the error stream as they come, which keeps standard output for the
        // summary.
        var report = new Monkey(game, log, options).Play(sample => Console.Error.WriteLine(Line(sample)));
        Print(report, watch.Elapsed);
        return report.Fault is null ? 0 : 1;
    }

    /// <summary>The game as a player's, on their disk, for a test that kills it at any moment.</summary>
    private static int OnDisk(string folder, MonkeyOptions options)
    {
        var folders = DataFolders.Under(folder);
        // The using declarations are undone in reverse order: the game closes first, then its log,
        // and the folder lock is let go last, after anything that might still write there.
        using var folderLock = new DataFolderLock(folder);
        using var fileLog = new FileLog(Path.Combine(folders.Files, "game.log"));
        var log = new MonkeyLog(fileLog);
        // Starts from the default world options, as InMemory does, but adds a clock that begins at
        // the present time and a journal that reports on standard output.
        var setup = new GameSetup
        {
            World = GameHost.Options with { Seed = options.Seed, Log = log, Clock = new ManualClock(DateTimeOffset.UtcNow) },
            Disk = (new SaveJournal(new DiskFileStore(folderLock), Console.Out), folders),
        };
        using var game = GameDriver.Launch(setup);
        // Printed only once the launch has returned, so a reader of the output can tell starting
        // up from playing.
        Console.Out.WriteLine("playing");
        // The warm-up is set to the whole run and no sample callback is passed, so this way of
        // playing prints no sample lines.
        var report = new Monkey(game, log, options with { WarmUp = options.Time }).Play();
        // Sent to the error stream, so that standard output carries only the marker and the
        // journal's lines.
        if (report.Fault is not null)
            Console.Error.WriteLine(report.Fault);
        return report.Fault is null ? 0 : 1;
    }

    /// <summary>
    /// The widths keep the columns aligned from sample to sample. Bytes are divided by 1024 * 1024,
    /// so 52,428,800 shows as 50.0 MB.
    /// </summary>
    private static string Line(MonkeySample sample) =>
        $"{sample.At.TotalHours,5:0.00} h  {sample.ManagedBytes / 1048576.0,6:0.0} MB  {sample.Census.Entities,5} entities  "
        + $"{sample.Census.Components,6} components  {sample.Census.Tweens,4} tweens  {sample.Census.TimedCalls,3} calls  "
        + $"{sample.Census.Routines,3} routines  {sample.Census.Hooks,4} hooks  {sample.Listeners,3} listeners  {sample.Screen}";

    private static void Print(MonkeyReport report, TimeSpan wall)
    {
        Console.WriteLine($"{report.Played.TotalHours:0.00} hours of game time in {wall.TotalSeconds:0} s of wall time");
        Console.WriteLine($"{report.Taps} taps, {report.Drags} drags, {report.Backs} backs, {report.PutAways} times put away, {report.DaysPassed} days passed");
        Console.WriteLine($"{report.Screens.Count} screens: {string.Join(", ", report.Screens.Order())}");
        // Managed memory is the one trend in bytes and is turned into megabytes; the rest are
        // shown as whole numbers. Lows that climb from quarter to quarter point to something that
        // is not released.
        foreach (var (name, lowest) in report.Trends())
            Console.WriteLine($"{name,-16} lowest by quarter: {string.Join(" → ", lowest.Select(value => name == "managed memory" ? $"{value / 1048576:0.0} MB" : $"{value:0}"))}");
        Console.WriteLine(report.Fault is null ? "No fault." : $"Fault: {report.Fault}");
    }
}
