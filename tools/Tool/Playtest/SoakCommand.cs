/*
 * Runs SoakSet through PlaytestRun with the player fixed to the random one, and borrows the
 * progress bar and fault printing of PlaytestCommand. Wins are tallied but not printed, since only
 * faults matter here. The replay line of a fault names playtest with --set soak, which works
 * because SoakSet is found there like any other set.
 */
using System.Diagnostics;

namespace Tool.Playtest;

/// <summary><c>./tool soak</c>: the random player on every board of <see cref="SoakSet"/>, with the board checked in every frame.</summary>
public sealed class SoakCommand : IToolCommand
{
    public Command Create()
    {
        var runs = new Option<int>("--runs") { Description = "Games a board; 25 play 100,000 games", HelpName = "N", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "The seed of each board's first game; the others count on from it", HelpName = "N", DefaultValueFactory = _ => 1 };
        var threads = new Option<int>("--threads") { Description = "Games at a time", HelpName = "N", DefaultValueFactory = _ => Environment.ProcessorCount };
        var command = new Command(
            "soak",
            $"Plays every level and {SoakBoards.DenseCount} small dense boards at random, tapping at rest and while the board is busy, with boosters " +
            "and continues; checks the board in every frame and at every rest, and prints each fault with the command that replays it.")
        {
            runs, seed, threads,
        };
        command.SetAction(result => Run(result.GetValue(runs), result.GetValue(seed), result.GetValue(threads)));
        return command;
    }

    /// <summary>
    /// Refuses counts below 1 before the game is loaded, then plays every board from 1 to
    /// SoakBoards.Count.
    /// </summary>
    private static int Run(int runs, int seed, int threads)
    {
        if (runs < 1 || threads < 1)
            return CommandLines.Fail("--runs and --threads must be at least 1.");

        // Loaded first, because the run asks each board for its kind in the current world, and
        // kept until the totals are printed.
        using var game = GameDriver.Load();
        var watch = Stopwatch.StartNew();
        var run = new PlaytestRun(new SoakSet(), Player.Random, seed, runs, threads);
        var tallies = PlaytestCommand.PlayWithProgress(run, [.. Enumerable.Range(1, SoakBoards.Count)]);
        // The kind of a board is its difficulty in the tally, so this gives one line for each
        // kind.
        foreach (var kind in tallies.GroupBy(tally => tally.Difficulty))
            Console.WriteLine($"{kind.Key,-10} {kind.Sum(tally => tally.Runs)} games, {kind.Sum(tally => tally.Faults)} faults");

        var faults = tallies.Sum(tally => tally.Faults);
        Console.WriteLine($"{tallies.Sum(tally => tally.Runs)} games, {run.Frames} frames ({TimeSpan.FromSeconds(run.Frames * World.FrameTime).TotalHours:0.0} " +
            $"hours of play) in {watch.Elapsed.TotalSeconds:0} s on seeds {seed} to {seed + runs - 1} of each board, {faults} faults");
        // A fault in any game fails the command, so a script can rely on the exit code.
        return faults > 0 ? 1 : 0;
    }
}
