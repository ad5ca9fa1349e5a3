using System.Diagnostics;
using System.Text.Json;

namespace Tool.Bench;

/// <summary>
/// <c>./tool bench</c>: what the scenes cost at full HD. A figure that is not given by scene is that of the worst,
/// but the headless speed-up is the puzzle's.
/// </summary>
public sealed class BenchCommand : IToolCommand
{
    public Command Create()
    {
        var json = new Option<FileInfo>("--json") { Description = "Also write the figures to this file", HelpName = "FILE" };
        var only = new Option<string>("--only") { Description = "Only the scenes whose names start with this", HelpName = "NAME" };
        var command = new Command("bench", "Measures frame times, garbage, start-up and memory.") { json, only };
        command.SetAction(result => Run(result.GetValue(json), result.GetValue(only) ?? ""));
        return command;
    }

    private static int Run(FileInfo? file, string prefix)
    {
        var scenes = Discovery.InstancesOf<IBenchScene>(typeof(BenchCommand).Assembly)
            .Where(scene => scene.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToList();
        if (scenes.Count == 0)
            return CommandLines.Fail($"No scene starts with '{prefix}'.");

        // Opened first, so that a bad path does not waste the run.
        using var output = file?.CreateText();
        using var window = Window.Unpaced(new PixelSize(1920, 1080));
        using var renderer = new Renderer();
        var figures = new OrderedDictionary<string, SceneFigures>();
        foreach (var scene in scenes)
        {
            var cost = figures[scene.Name] = SceneFigures.Measure(scene, window, renderer);
            Console.Error.WriteLine(
                $"{scene.Name}: {cost.Frame:0.0} ms a frame (bare loop {cost.BareFrame:0.0}), {cost.IdleBytes:0} B idle");
        }

        var report = Report(figures);
        output?.WriteLine(report);
        Console.WriteLine(report);
        return 0;
    }

    private static string Report(OrderedDictionary<string, SceneFigures> figures)
    {
        using var process = Process.GetCurrentProcess();
        var all = figures.Values;
        return JsonSerializer.Serialize(new
        {
            frameRatio = figures.ToDictionary(scene => scene.Key, scene => Math.Round(scene.Value.FrameRatio, 2)),
            logicMsP50 = Math.Round(all.Max(scene => SceneFigures.Percentile(scene.Logic, 50)), 4),
            logicMsP99 = Math.Round(all.Max(scene => SceneFigures.Percentile(scene.Logic, 99)), 4),
            idleBytesPerFrame = Math.Round(all.Max(scene => scene.IdleBytes), 1),
            headlessSpeedup = Math.Round(figures.GetValueOrDefault(LevelScene.Key)?.HeadlessSpeedup ?? all.Min(scene => scene.HeadlessSpeedup)),
            firstFrameMs = Math.Round((all.First().FirstShown - process.StartTime).TotalMilliseconds),
            peakRssMb = process.PeakWorkingSet64 >> 20,
        });
    }
}
