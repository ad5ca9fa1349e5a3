/*
 * Runs the benchmarks that the command line selects and reports them as readable lines on standard
 * error while it goes, then as one JSON object at the end. Create declares the command and hands
 * its two options to Run, which matches the prefix, has MeasureScenes fill a dictionary of
 * figures, measures physics and start-up, and passes the lot to Report. A part that was not
 * selected travels as null, or for the scenes as an empty dictionary, and its figures drop out of
 * the JSON.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tool.Bench;

/// <summary>
/// <c>./tool bench</c>: what the scenes cost at full HD, what the solids cost, and how the real game starts. The headless
/// speed-up is the puzzle's. The bench's own peak resident memory, with every scene in turn, is given beside the game's.
/// </summary>
public sealed class BenchCommand : IToolCommand
{
    /// <summary>
    /// These keys stand beside the scene names as things that --only can select; they are matched
    /// by prefix in Run.
    /// </summary>
    private const string PhysicsKey = "physics";
    private const string StartKey = "start";
    private const string LanguageKey = "language";

    /// <summary>
    /// Leaving nulls out is what keeps unselected parts from appearing in the report, so Report can
    /// set a member to null instead of building a different object for each selection.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    public Command Create()
    {
        var json = new Option<FileInfo>("--json") { Description = "Also write the figures to this file", HelpName = "FILE" };
        var only = new Option<string>("--only") { Description = "Only the scenes whose names start with this", HelpName = "NAME" };
        var command = new Command("bench", "Measures frame times, garbage, start-up and memory.") { json, only };
        // Without --only the prefix is empty, which every name starts with, so the whole bench
        // runs.
        command.SetAction(result => Run(result.GetValue(json), result.GetValue(only) ?? ""));
        return command;
    }

    private static int Run(FileInfo? file, string prefix)
    {
        var scenes = Discovery.InstancesOf<IBenchScene>(typeof(BenchCommand).Assembly)
            .Where(scene => scene.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToList();
        // The three parts that are not scenes are tested against the same prefix, ignoring case:
        // "PH" selects physics, and "s" selects start together with any scene whose name begins
        // with that letter.
        var withPhysics = PhysicsKey.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
        var withStart = StartKey.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
        var withLanguage = LanguageKey.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
        // Checked before the output file is created, so a mistyped name leaves an earlier report
        // at that path untouched.
        if (scenes.Count == 0 && !withPhysics && !withStart && !withLanguage)
            return CommandLines.Fail($"No scene starts with '{prefix}'.");

        // Opened first, so that a bad path does not waste the run.
        using var output = file?.CreateText();
        // Filled by MeasureScenes and read by Report; it keeps the scenes in the order they ran.
        var figures = new OrderedDictionary<string, SceneFigures>();
        // The window and renderer are opened only when a scene or the language pop-up needs them,
        // and are disposed before physics and start-up are measured.
        var language = scenes.Count > 0 || withLanguage ? MeasureScenes(scenes, figures, withLanguage) : null;

        var physics = withPhysics ? PhysicsFigures.Measure() : null;
        if (physics is not null)
        {
            // Progress goes to standard error so that standard output carries nothing but the JSON
            // and can be piped. A null AsleepAt means that the pile never came wholly to rest, so
            // the count of toys still awake is given instead.
            Console.Error.WriteLine(
                $"physics: {SceneFigures.Percentile(physics.Settling, 50):0.00} ms a step settling, {SceneFigures.Percentile(physics.Fanned, 50):0.00} under the fan, {physics.Outside} toys seen outside, {physics.Returns} brought back, "
                + (physics.AsleepAt is { } frame ? $"the pile asleep after {frame} frames" : $"{physics.AwakeAfterSettling} toys still awake after {physics.Settling.Length} frames"));
            // The ratio divides one median by the other: 3 ms against 2 ms prints as 1.50.
            Console.Error.WriteLine(
                $"physics: the settling step {physics.SettlingOverBare:0.00} times the library's own, {SceneFigures.Percentile(physics.BareSettling, 50):0.00} ms at the median in a world of the library alone, "
                + (physics.BareAsleepAt is { } bareFrame ? $"whose pile fell asleep after {bareFrame} frames" : "whose pile was still awake at the end"));
        }

        var start = withStart ? StartFigures.Measure() : null;
        if (start is not null)
        {
            Console.Error.WriteLine(
                $"start: the first frame {SceneFigures.Percentile(start.FirstFrame, 50):0} ms after the game is launched, {SceneFigures.Percentile(start.Restart, 50):0} ms after ./play is launched again, {start.PeakResidentMb} MB peak resident");
        }

        var report = Report(figures, physics, start, language);
        // The file gets the same text as standard output, and is flushed when output is disposed
        // on return.
        output?.WriteLine(report);
        Console.WriteLine(report);
        return 0;
    }

    /// <summary>
    /// Adds one entry to figures for each scene and returns the language figures, or null when they
    /// were not asked for. The scenes share one window and one renderer.
    /// </summary>
    private static LanguageFigures? MeasureScenes(List<IBenchScene> scenes, OrderedDictionary<string, SceneFigures> figures, bool withLanguage)
    {
        using var window = Window.Unpaced(new PixelSize(1920, 1080));
        using var renderer = new Renderer();

        // First, while nothing in the process has broken a Japanese or Chinese line.
        var language = withLanguage ? LanguageFigures.Measure(window, renderer) : null;
        if (language is not null)
            Console.Error.WriteLine($"language: the pop-up's first frame {language.FirstFrame:0.0} ms, {language.Ratio:0.00} times a plain frame ({language.PlainFrame:0.0} ms)");
        foreach (var scene in scenes)
        {
            var cost = figures[scene.Name] = SceneFigures.Measure(scene, window, renderer);
            Console.Error.WriteLine(
                $"{scene.Name}: {cost.Frame:0.0} ms a frame (bare loop {cost.BareFrame:0.0}), logic {SceneFigures.Percentile(cost.Logic, 50):0.000} ms at the median and {SceneFigures.Percentile(cost.Logic, 99):0.000} at p99, {cost.IdleBytes:0} B an idle frame");
        }

        return language;
    }

    private static string Report(OrderedDictionary<string, SceneFigures> figures, PhysicsFigures? physics, StartFigures? start, LanguageFigures? language)
    {
        // The peak covers the whole life of this process, so it includes the physics worlds when
        // those ran too.
        using var process = Process.GetCurrentProcess();
        var all = figures.Values;
        // The member names become the JSON keys as they stand, so renaming one changes the report
        // for whatever reads it. The tip ratio needs both tip scenes: frame ratios of 3.0 and 2.5
        // give 1.2, and with either missing it is left out. The headless speed-up comes from the
        // level scene if it ran, otherwise from the lowest among the scenes that did. Shifting the
        // peak right by 20 bits turns bytes into whole mebibytes, rounding down.
        return JsonSerializer.Serialize(new
        {
            physics = physics is null ? null : new
            {
                settlingMsP50 = Math.Round(SceneFigures.Percentile(physics.Settling, 50), 3),
                settlingMsP99 = Math.Round(SceneFigures.Percentile(physics.Settling, 99), 3),
                fanMsP50 = Math.Round(SceneFigures.Percentile(physics.Fanned, 50), 3),
                fanMsP99 = Math.Round(SceneFigures.Percentile(physics.Fanned, 99), 3),
                fanOutside = physics.Outside,
                fanReturns = physics.Returns,
                settlingAsleepAtFrame = physics.AsleepAt,
                settlingAwakeAtEnd = physics.AwakeAfterSettling,
                settlingBareMsP50 = Math.Round(SceneFigures.Percentile(physics.BareSettling, 50), 3),
                settlingOverBare = Math.Round(physics.SettlingOverBare, 3),
                settlingBareAsleepAtFrame = physics.BareAsleepAt,
            },
            frameRatio = ByScene(scene => Math.Round(scene.FrameRatio, 2)),
            logicMsP50 = ByScene(scene => Math.Round(SceneFigures.Percentile(scene.Logic, 50), 4)),
            logicMsP99 = ByScene(scene => Math.Round(SceneFigures.Percentile(scene.Logic, 99), 4)),
            idleBytesPerFrame = ByScene(scene => Math.Round(scene.IdleBytes, 1)),
            tipTypingOverRest = figures.GetValueOrDefault(TipTypingScene.Key) is { } typing && figures.GetValueOrDefault(TipScene.Key) is { } rest
                ? Math.Round(typing.FrameRatio / rest.FrameRatio, 3)
                : (double?)null,
            languageFirstFrameRatio = language is null ? (double?)null : Math.Round(language.Ratio, 2),
            headlessSpeedup = all.Count == 0 ? (double?)null : Math.Round(figures.GetValueOrDefault(LevelScene.Key)?.HeadlessSpeedup ?? all.Min(scene => scene.HeadlessSpeedup)),
            firstFrameMs = start is null ? (double?)null : Math.Round(SceneFigures.Percentile(start.FirstFrame, 50)),
            restartMs = start is null ? (double?)null : Math.Round(SceneFigures.Percentile(start.Restart, 50)),
            peakRssMb = all.Count == 0 ? (long?)null : process.PeakWorkingSet64 >> 20,
            gamePeakRssMb = start?.PeakResidentMb,
        }, Options);

        // Gives null rather than an empty dictionary when no scene ran, so that the key is omitted
        // instead of written as an empty object.
        Dictionary<string, double>? ByScene(Func<SceneFigures, double> figure) =>
            all.Count == 0 ? null : figures.ToDictionary(scene => scene.Key, scene => figure(scene.Value));
    }
}
