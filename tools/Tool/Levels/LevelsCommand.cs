/*
 * Brings the tuning table up to date, tunes the chosen levels on request, then writes their JSON
 * and prints their text or a plot of the curve. Run loads a game, completes and saves the book's
 * table, hands the levels that are due to Tune, and passes the chosen ones to Write. The threads
 * of Tune share one LevelBook and take turns to store rows under a lock, but each level is tuned
 * in a game of its own.
 */
using System.Collections.Concurrent;

namespace Tool.Levels;

/// <summary><c>./tool levels</c>: writes the level files from the designs, the patterns and the tuning table, and plots the curve.</summary>
public sealed class LevelsCommand : IToolCommand
{
    private readonly Option<string> _levels = new("--levels") { Description = "Only these, as 1-60,100; N2.1-N2.13 is a nightmare round", HelpName = "A-B" };
    private readonly Option<bool> _tune = new("--tune") { Description = "First lets the bot tune the levels that need it; can be stopped and resumed" };
    private readonly Option<bool> _afresh = new("--afresh") { Description = "Tunes them even if they are tuned" };
    private readonly Option<int> _games = new("--games") { Description = "A level tuned on fewer games needs tuning; most need more to land near their aim", HelpName = "N", DefaultValueFactory = _ => 40 };
    private readonly Option<int> _threads = new("--threads") { Description = "For tuning", HelpName = "N", DefaultValueFactory = _ => Environment.ProcessorCount };
    private readonly Option<bool> _text = new("--text") { Description = "Prints the levels as text" };

    public Command Create()
    {
        var command = new Command("levels", "Writes the level files, and plots the difficulty curve.") { _levels, _tune, _afresh, _games, _threads, _text };
        command.SetAction(result =>
        {
            // A bad --levels list or a malformed design file throws FormatException, which becomes
            // a message and an exit code here.
            try
            {
                return Run(result);
            }
            catch (FormatException mistake)
            {
                return CommandLines.Fail(mistake.Message);
            }
        });
        return command;
    }

    /// <summary>
    /// A level with problems is still written; they show in the exit code.
    /// </summary>
    private static int Write(LevelBook book, IEnumerable<LevelSlot> slots)
    {
        var exitCode = 0;
        foreach (var slot in slots)
        {
            var (json, file) = (book.Json(slot), Repository.PathTo("assets", slot.Address));
            foreach (var problem in LevelValidator.Validate(json))
                exitCode = CommandLines.Fail($"Level {slot}: {problem}");

            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            if (!File.Exists(file) || File.ReadAllText(file) != json)
                File.WriteAllText(file, json);
        }

        return exitCode;
    }

    private static int Tune(LevelBook book, List<LevelSlot> slots, int games, int threads)
    {
        var (done, exitCode) = (0, 0);
        // Without buffering a thread takes one level at a time, so a slow level does not hold up
        // others queued behind it.
        var oneByOne = Partitioner.Create(slots, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = threads }, slot =>
        {
            try
            {
                using var game = GameDriver.Load();
                var row = new LevelTuner(book, slot, games).Tune(book.Table[slot]!);
                // Saving after each level is what lets a killed run resume: finished rows have
                // enough games and are not due again.
                lock (book)
                {
                    book.Table[slot] = row;
                    book.Table.Save();
                    Console.WriteLine($"[{++done}/{slots.Count}] level {slot}: {row.Moves} moves win {row.Wins} of {row.Games}; the aim is {Aim.Of(slot):0%}");
                }
            }
            catch (InvalidDataException failure)
            {
                // The level keeps its earlier row, and the others go on.
                exitCode = CommandLines.Fail(failure.Message);
            }
        });
        return exitCode;
    }

    private int Run(ParseResult result)
    {
        var (games, threads) = (result.GetValue(_games), result.GetValue(_threads));
        if (games < 1 || threads < 1)
            return CommandLines.Fail("--games and --threads must be at least 1.");

        var slots = LevelSlot.Parse(result.GetValue(_levels));
        using var game = GameDriver.Load();
        var book = new LevelBook();
        book.Complete();
        book.Table.Save();

        // Complete has given each slot a row, so the lookup cannot be null. A normal level past
        // the warm-up aims at 0.75 within 0.03, so it is due below 209 games even if --games is
        // 40.
        var due = slots.FindAll(slot => slot.Beat != Beat.Coin && (result.GetValue(_afresh) || book.Table[slot]!.Games < Aim.GamesFor(slot, games)));
        var exitCode = result.GetValue(_tune) ? Tune(book, due, games, threads) : 0;
        // Tuning may have run on this thread too and loaded other games there, while Write needs
        // this world.
        game.World.MakeCurrent();
        exitCode |= Write(book, slots);
        // Only a run over all levels updates the docs; the "is var" parts always match and just
        // name values.
        if (slots.Count == LevelSlot.All.Count && File.ReadAllText(Curve.DocsPath) is var docs && Curve.InDocs(docs, book.Table) is var shown && shown != docs)
            File.WriteAllText(Curve.DocsPath, shown);
        Console.WriteLine(result.GetValue(_text)
            ? string.Join("\n\n", slots.Select(slot => $"level {slot}\n{book.Text(slot)}"))
            : Curve.Plot(book.Table, slots));
        return exitCode;
    }
}
