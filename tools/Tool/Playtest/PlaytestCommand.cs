/*
 * Turns the command line into one PlaytestRun and its tallies into a report. Create binds the
 * options, and Run then checks them, loads the game, expands the level list, plays, writes the
 * JSON if asked, prints the report and picks the exit code. PlayWithProgress is shared with
 * SoakCommand, and is the one step here whose callback comes from several threads at once.
 * Progress goes to the error stream and results to standard output, so that the report can be
 * piped. The game must be loaded before a set is asked for its count or difficulties.
 */
using System.Diagnostics;
using System.Text.Json;
using Spectre.Console;

namespace Tool.Playtest;

/// <summary><c>./tool playtest</c>: lets a bot play levels, and counts its wins and the game's faults.</summary>
public sealed class PlaytestCommand : IToolCommand
{
    private const int MostLevelsListed = 100;

    private readonly List<IPlaytestSet> _sets = [.. Discovery.InstancesOf<IPlaytestSet>(typeof(PlaytestCommand).Assembly)];
    private readonly Option<string> _set = new("--set") { Description = "Which levels", DefaultValueFactory = _ => "main" };
    private readonly Option<string> _levels = new("--levels") { Description = "Only these, as 1-60,100", HelpName = "LIST" };
    private readonly Option<int> _runs = Number("--runs", "Games a level", 20);
    private readonly Option<int> _seed = Number("--seed", "The seed of each level's first game; the others count on from it, so another sample starts past the last", 1);
    private readonly Option<int> _threads = Number("--threads", "Games at a time", Environment.ProcessorCount);
    private readonly Option<FileInfo> _json = new("--json") { Description = "Also write each level's figures to this file", HelpName = "FILE" };

    private readonly Option<string> _player = new("--player")
    {
        Description = "The greedy one plays to win; the random one taps anywhere, at any time",
        HelpName = "greedy|random",
        DefaultValueFactory = _ => "greedy",
    };

    public Command Create()
    {
        // The names come from the sets that were found, so a new set appears in the help and in
        // the error for a wrong name by itself.
        _set.HelpName = string.Join('|', _sets.Select(set => set.Name));
        var command = new Command("playtest", "Lets a bot play levels, and counts wins and faults.")
        {
            _set, _levels, _runs, _seed, _player, _json, _threads,
        };
        command.SetAction(Run);
        return command;
    }

    private static Option<int> Number(string name, string description, int usual) =>
        new(name) { Description = description, HelpName = "N", DefaultValueFactory = _ => usual };

    /// <summary>
    /// Splits at the dash and takes the first and last parts as the ends, so "7" is its own start
    /// and end, and "5-8" becomes Enumerable.Range(5, 4), which is 5, 6, 7, 8. "8-5", "1-2-3", 0
    /// and anything past the count are refused with the same message.
    /// </summary>
    private static IEnumerable<int> Range(string range, int count) =>
        Array.ConvertAll(range.Split('-'), text => TLString.Parse<int>(text)) is { Length: <= 2 } ends
        && (ends[0], ends[^1]) is ({ } first and >= 1, { } last) && first <= last && last <= count
            ? Enumerable.Range(first, last - first + 1)
            : throw new InvalidDataException($"'{range}' is not a level or a range of levels within 1-{count}.");

    /// <summary>Plays with a progress bar on the error stream, and prints each fault at the end.</summary>
    internal static List<Tally> PlayWithProgress(PlaytestRun run, List<int> levels)
    {
        var screen = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });
        List<string> faults = [];
        var tallies = screen.Progress()
            .AutoClear(true)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
            .Start(progress =>
            {
                // One step for each game, won, lost or faulted. The cast makes the product a
                // double, so that a huge run count does not overflow an int.
                var bar = progress.AddTask("Playing", maxValue: (double)levels.Count * run.Runs);
                return run.Play(levels, fault =>
                {
                    // Workers call this at the same time. The lock guards the list and keeps the
                    // count in the description in step with it.
                    lock (faults)
                    {
                        bar.Increment(1);
                        if (fault is null)
                            return;

                        faults.Add(fault);
                        bar.Description = $"[red]{faults.Count} faults[/]";
                    }
                });
            });
        // Start has returned, so every game is over and the list needs no lock.
        faults.ForEach(Console.WriteLine);
        return tallies;
    }

    private static void Print(string label, IEnumerable<Tally> tallies, string figures = "")
    {
        // Summed before dividing, so a group's rate is over its games. A faulted game counts as a
        // run and not as a win, which lowers the rate.
        var (wins, runs) = (tallies.Sum(tally => tally.Wins), tallies.Sum(tally => tally.Runs));
        Console.WriteLine($"{label,-24} {(double)wins / runs,4:0%}  {wins} of {runs}  {figures}".TrimEnd());
    }

    /// <summary>Each figure of a level as its mean and standard deviation: how widely its games differ, not only how they average.</summary>
    private static string Spreads(Tally tally) =>
        string.Join("  ", from name in tally.Counts.Keys.Order() let figure = tally.Of(name) select $"{name} {figure.Mean:0.0} ± {figure.Spread:0.0}");

    private static void Report(List<Tally> tallies, TimeSpan time, PlaytestRun run)
    {
        // Up to 100 levels are all listed. Above that, only levels that no game won are, and at
        // most the first 100 of them, so a run of 250 levels with 3 unbeaten ones prints 3 lines
        // here.
        foreach (var tally in tallies.Count <= MostLevelsListed ? tallies : tallies.FindAll(tally => tally.Wins == 0).Take(MostLevelsListed))
            Print($"level {tally.Level} {tally.Difficulty}", [tally], Spreads(tally));
        foreach (var group in tallies.GroupBy(tally => tally.Difficulty))
            Print($"all {group.Key}", group);

        foreach (var name in tallies.SelectMany(tally => tally.Highest.Keys).Distinct())
        {
            // Not every level has each figure, as some come only from won games. PlaytestRun fills
            // the four dictionaries together, so a name in Highest is also in Sums and Counts.
            var measured = tallies.Where(tally => tally.Highest.ContainsKey(name)).ToList();
            // Tuples compare by value first and then by level, so when two levels share the
            // highest value the later one is named.
            var (most, at) = measured.Select(tally => (tally.Highest[name], tally.Level)).Max();
            var total = measured.Sum(tally => tally.Sums[name]);
            // The mean over games, not over levels: a sum of 30 from 10 games and 5 from 1 game
            // give 35 / 11, about 3.18, not the 4 that averaging the two levels' means would give.
            var mean = total / measured.Sum(tally => tally.Counts[name]);
            Console.WriteLine($"{name,-24} highest {most:0.###} (level {at}), mean {mean:0.###}, total {total:0.###}");
        }

        Console.WriteLine($"{tallies.Sum(tally => tally.Runs)} games in {time.TotalSeconds:0.0} s on seeds {run.FirstSeed} to {run.FirstSeed + run.Runs - 1} of each level, {tallies.Sum(tally => tally.Faults)} faults");

        // The time that the games would have taken in a window.
        var played = TimeSpan.FromSeconds(run.Frames * World.FrameTime);
        // Threads beyond the number of processors add no speed, so they are not counted. Two hours
        // of play in one minute on 4 threads is 120 / (1 * 4), or 30x.
        var speed = played / (time * Math.Min(run.Threads, Environment.ProcessorCount));
        Console.WriteLine($"{played.TotalHours:0.0} hours of play, {speed:0}x real time for each of {run.Threads} games at a time");
    }

    private int Run(ParseResult result)
    {
        var (runs, threads) = (result.GetValue(_runs), result.GetValue(_threads));
        if (runs < 1 || threads < 1)
            return CommandLines.Fail("--runs and --threads must be at least 1.");
        if (_sets.Find(set => set.Name == result.GetValue(_set)) is not { } set)
            return CommandLines.Fail($"--set takes {_set.HelpName}.");
        // TryParse also accepts numbers, so "7" would parse to a player that does not exist;
        // IsDefined turns it away.
        if (!Enum.TryParse(result.GetValue(_player), ignoreCase: true, out Player player) || !Enum.IsDefined(player))
            return CommandLines.Fail($"--player takes {_player.HelpName}.");

        using var game = GameDriver.Load();
        var list = result.GetValue(_levels) ?? $"1-{set.Count}";
        // Distinct keeps a level from being played twice for a list such as 1-5,3. ToList expands
        // the list here, so a bad range throws before the JSON file is created or emptied.
        var levels = list.Split(',').SelectMany(range => Range(range, set.Count)).Distinct().ToList();

        // Opened first, so that a bad path does not waste the run.
        using var output = result.GetValue(_json)?.CreateText();
        // Started after loading, so the speed in the report covers the games alone.
        var watch = Stopwatch.StartNew();
        var run = new PlaytestRun(set, player, result.GetValue(_seed), runs, threads);
        var tallies = PlayWithProgress(run, levels);
        output?.WriteLine(JsonSerializer.Serialize(tallies, JsonSerializerOptions.Web));
        Report(tallies, watch.Elapsed, run);
        // Only faults fail the command; lost games do not.
        return tallies.Exists(tally => tally.Faults > 0) ? 1 : 0;
    }
}
