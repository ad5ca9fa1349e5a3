/*
 * Hands the work to KillRun, giving it the path of this tool's own assembly, a new temporary
 * folder and the seed, and prints what it reports. Progress goes to the error stream, faults and
 * totals to standard output, and any fault makes the exit code 1.
 */
using System.Diagnostics;

namespace Tool.Sturdy;

/// <summary><c>./tool kill</c>: kills the game outright while it plays and saves, and checks its saves after each kill.</summary>
public sealed class KillCommand : IToolCommand
{
    private readonly Option<int> _times = new("--times") { Description = "Kills", HelpName = "N", DefaultValueFactory = _ => 200 };
    private readonly Option<int> _seed = new("--seed") { Description = "Of the moments and the games", HelpName = "N", DefaultValueFactory = _ => 1 };

    public Command Create()
    {
        var command = new Command("kill", "Kills the game while it plays and saves, and checks that no finished save is lost.") { _times, _seed };
        command.SetAction(result => Run(result.GetValue(_times), result.GetValue(_seed)));
        return command;
    }

    private static int Run(int times, int seed)
    {
        if (times < 1)
            return CommandLines.Fail("--times must be at least 1.");

        // A new folder for each run, so that no saves from an earlier run can affect the checks.
        var folder = Directory.CreateTempSubdirectory("plush-vortex-kills-");
        try
        {
            var watch = Stopwatch.StartNew();
            var report = new KillRun(typeof(KillCommand).Assembly.Location, folder.FullName, seed).Run(times, Console.Error.WriteLine);
            report.Faults.ForEach(Console.WriteLine);
            Console.WriteLine($"{report.Kills} kills in {watch.Elapsed.TotalSeconds:0} s, {report.MidWrite} in the middle of a save, "
                + $"{report.Writes} saves finished before them, {report.Faults.Count} faults");
            return report.Faults.Count == 0 ? 0 : 1;
        }
        finally
        {
            // Runs even if the kills throw. The saves go with the folder, so what was printed is
            // all that is left of a fault.
            folder.Delete(recursive: true);
        }
    }
}
