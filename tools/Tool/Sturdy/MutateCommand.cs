/*
 * Runs a batch of damaged-file cases, or plays a single one again, and turns what went wrong into
 * an exit code a script can test. Create gives the options and Run to the command-line library.
 * Run checks the numbers, builds one MutationRun from the seed, and then either calls RunOne for
 * the requested case or hands the whole batch to MutationRun.Run with a progress callback.
 */
using System.Diagnostics;

namespace Tool.Sturdy;

/// <summary><c>./tool mutate</c>: starts the game on damaged files, one at a time, and counts crashes and hangs.</summary>
public sealed class MutateCommand : IToolCommand
{
    private readonly Option<int> _count = new("--count") { Description = "Damaged files", HelpName = "N", DefaultValueFactory = _ => 10_000 };
    private readonly Option<int> _seed = new("--seed") { Description = "Of the damage", HelpName = "N", DefaultValueFactory = _ => 1 };
    private readonly Option<int> _threads = new("--threads") { Description = "Games at a time", HelpName = "N", DefaultValueFactory = _ => Environment.ProcessorCount };
    private readonly Option<int?> _case = new("--case") { Description = "Play only this case again", HelpName = "N" };

    public Command Create()
    {
        var command = new Command("mutate", "Starts the game on damaged saves, levels, tables, texts and settings, and counts crashes and hangs.")
        {
            _count, _seed, _threads, _case,
        };
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult result)
    {
        var (count, threads) = (result.GetValue(_count), result.GetValue(_threads));
        if (count < 1 || threads < 1)
            return CommandLines.Fail("--count and --threads must be at least 1.");

        var run = new MutationRun(result.GetValue(_seed));
        // The option is a nullable int, so --case 0 counts as given and only a missing option goes
        // on to the batch.
        if (result.GetValue(_case) is { } index)
        {
            var outcome = run.RunOne(index);
            Console.WriteLine($"{outcome.Target} {outcome.Name} ({outcome.Kind}): {outcome.Failure ?? "no crash, no hang"}{(outcome.IsNoticed ? ", logged" : "")}");
            return outcome.Failure is null ? 0 : 1;
        }

        var watch = Stopwatch.StartNew();
        var finished = 0;
        var report = run.Run(count, threads, Console.WriteLine, () =>
        {
            // The callback may come from several threads, so the count goes up atomically.
            // Progress goes to the error stream, apart from the report.
            if (Interlocked.Increment(ref finished) % 500 == 0)
                Console.Error.WriteLine($"{finished} of {count}");
        });
        Console.WriteLine($"{report.Cases} damaged files in {watch.Elapsed.TotalSeconds:0} s: {report.Crashes} crashes, {report.Hangs} hangs, {report.Exceptions} exceptions caught and logged; {report.Noticed} logged what they found");
        Console.WriteLine(string.Join(", ", report.Counts.Select(pair => $"{pair.Value} {pair.Key}")));
        // Damage that was merely noticed still gives 0; one crash, hang or logged exception gives
        // 1.
        return report.Crashes + report.Hangs + report.Exceptions == 0 ? 0 : 1;
    }
}
