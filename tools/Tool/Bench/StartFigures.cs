using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Tool.Bench;

/// <summary>
/// How the real game starts, at full HD on one data folder, quitting after a few frames each time. A first <c>./play</c>
/// makes the save and builds what has changed; then restart is from launching <c>./play</c> again, with its check for
/// changes, to the game's first frame, and first frame is from launching the built game itself to its first frame.
/// Times are in milliseconds.
/// </summary>
internal sealed partial record StartFigures(double[] Restart, double[] FirstFrame, long PeakResidentMb)
{
    private const int Runs = 4;
    private const int FramesShown = 30;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    public static StartFigures Measure()
    {
        var data = Directory.CreateTempSubdirectory("plush-vortex-bench-");
        try
        {
            var play = Repository.PathTo("play");
            var game = Repository.PathTo("artifacts", "bin", "Desktop", "release", "PlushVortex.Desktop.dll");
            var made = Run(play, [], data.FullName);
            var restarts = Enumerable.Range(0, Runs).Select(_ => Run(play, [], data.FullName)).ToList();
            var starts = Enumerable.Range(0, Runs).Select(_ => Run("dotnet", [game], data.FullName)).ToList();
            return new StartFigures(
                [.. restarts.Select(run => run.FirstFrame)],
                [.. starts.Select(run => run.FirstFrame)],
                restarts.Concat(starts).Append(made).Max(run => run.PeakMb));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Runs the game, and returns how long after the launch its first frame was shown, and its peak memory.</summary>
    private static (double FirstFrame, long PeakMb) Run(string program, string[] arguments, string data)
    {
        var start = new ProcessStartInfo(program, [.. arguments, "--quit-after", $"{FramesShown}", "--size", "1920x1080", "--data-dir", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var launched = Stopwatch.GetTimestamp();
        using var game = new Process { StartInfo = start };
        double? firstFrame = null;
        long? peak = null;
        game.OutputDataReceived += (_, line) =>
        {
            if (FirstFrameLine().IsMatch(line.Data ?? ""))
                firstFrame = Stopwatch.GetElapsedTime(launched).TotalMilliseconds;
            else if (PeakLine().Match(line.Data ?? "") is { Success: true } resident)
                peak = long.Parse(resident.Groups[1].Value);
        };
        game.Start();
        var errors = game.StandardError.ReadToEndAsync();
        game.BeginOutputReadLine();
        if (!game.WaitForExit(Patience))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not quit.");
        }

        // Waits for the last lines of the output as well.
        game.WaitForExit();
        if (game.ExitCode != 0 || firstFrame is null || peak is null)
            throw new InvalidOperationException($"{program} failed ({game.ExitCode}): {errors.Result.Trim()}");
        return (firstFrame.Value, peak.Value);
    }

    [GeneratedRegex(@"^first frame \d+ ms after start$")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"^peak resident (\d+) MB$")]
    private static partial Regex PeakLine();
}
