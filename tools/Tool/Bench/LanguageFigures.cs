using System.Diagnostics;

namespace Tool.Bench;

/// <summary>
/// The first frame of the language pop-up, whose list names each language in its own letters, in a game shown in
/// English: it should cost no more than a frame of the settings beneath it, from which the player opens it. The settings
/// are drawn for a while first, so that what any first pop-up of the process pays (the shared pictures, the first text)
/// is paid before the count. Measured first in the bench's process, before any other scene has drawn a Japanese, Chinese,
/// Korean or Thai letter. Times are in milliseconds.
/// </summary>
internal sealed record LanguageFigures(double FirstFrame, double PlainFrame)
{
    private const int SettlingFrames = 120;
    private const int PlainFrames = 60;

    public double Ratio => FirstFrame / PlainFrame;

    public static LanguageFigures Measure(Window window, Renderer renderer)
    {
        using var game = GameDriver.Load(new GameSetup { World = GameHost.Options.At(window.Size) });
        game.Draw = () => renderer.Draw(game.World, window.Size);
        var scene = SceneBase.Current ?? PlainScene.Create();
        scene.AlertLayer.ShowAlert(SettingAlert.Create() ?? throw new InvalidOperationException("There is no settings pop-up."));
        for (var i = 0; i < SettlingFrames; i++)
            Show();

        var plain = new double[PlainFrames];
        for (var i = 0; i < PlainFrames; i++)
            plain[i] = Timed(Show);

        scene.AlertLayer.ShowAlert(LanguageAlert.Create() ?? throw new InvalidOperationException("There is no language pop-up."));
        var first = Timed(Show);
        game.Draw = null;
        return new LanguageFigures(first, SceneFigures.Percentile(plain, 50));

        void Show()
        {
            game.Step();
            window.Present();
        }
    }

    private static double Timed(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
