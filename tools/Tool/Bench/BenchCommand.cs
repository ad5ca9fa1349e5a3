using System.Diagnostics;
using System.Text.Json;

namespace Tool.Bench;

/// <summary>
/// <c>./tool bench</c>: what the scenes cost at full HD. A figure that is not given by scene is that of the worst,
/// but the headless speed-up is the puzzle's.
/// </summary>
public sealed class BenchCommand : IToolCommand
{
    private const string PhysicsKey = "physics";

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
        var withPhysics = PhysicsKey.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
        if (scenes.Count == 0 && !withPhysics)
            return CommandLines.Fail($"No scene starts with '{prefix}'.");

        // Opened first, so that a bad path does not waste the run.
        using var output = file?.CreateText();
        var figures = new OrderedDictionary<string, SceneFigures>();
        if (scenes.Count > 0)
            MeasureScenes(scenes, figures);

        var physics = withPhysics ? PhysicsFigures.Measure() : null;
        if (physics is not null)
        {
            Console.Error.WriteLine(
                $"physics: {SceneFigures.Percentile(physics.Settling, 50):0.00} ms a step settling, {SceneFigures.Percentile(physics.Fanned, 50):0.00} under the fan, {physics.Outside} toys seen outside, {physics.Returns} brought back");
        }

        var report = Report(figures, physics);
        output?.WriteLine(report);
        Console.WriteLine(report);
        return 0;
    }

    private static void MeasureScenes(List<IBenchScene> scenes, OrderedDictionary<string, SceneFigures> figures)
    {
        using var window = Window.Unpaced(new PixelSize(1920, 1080));
        using var renderer = new Renderer();
        foreach (var scene in scenes)
        {
            var cost = figures[scene.Name] = SceneFigures.Measure(scene, window, renderer);
            Console.Error.WriteLine(
                $"{scene.Name}: {cost.Frame:0.0} ms a frame (bare loop {cost.BareFrame:0.0}), {cost.IdleBytes:0} B idle");
        }
    }

    private static string Report(OrderedDictionary<string, SceneFigures> figures, PhysicsFigures? physics)
    {
        using var process = Process.GetCurrentProcess();
        var all = figures.Values;
        var physicsReport = physics is null ? null : new
        {
            settlingMsP50 = Math.Round(SceneFigures.Percentile(physics.Settling, 50), 3),
            settlingMsP99 = Math.Round(SceneFigures.Percentile(physics.Settling, 99), 3),
            fanMsP50 = Math.Round(SceneFigures.Percentile(physics.Fanned, 50), 3),
            fanMsP99 = Math.Round(SceneFigures.Percentile(physics.Fanned, 99), 3),
            fanOutside = physics.Outside,
            fanReturns = physics.Returns,
        };
        if (all.Count == 0)
            return JsonSerializer.Serialize(new { physics = physicsReport });

        return JsonSerializer.Serialize(new
        {
            physics = physicsReport,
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
