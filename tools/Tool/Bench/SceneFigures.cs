using System.Diagnostics;

namespace Tool.Bench;

/// <summary>What one scene costs. Times are in milliseconds.</summary>
internal sealed record SceneFigures(double Frame, double BareFrame, double[] Logic, double IdleBytes)
{
    private const int WarmUpFrames = 90;
    private const int IdleFrames = 120;
    private const int Rounds = 10;
    private const int FramesInRound = 30;
    private const int HeadlessFrames = 1800;

    public double FrameRatio => Frame / BareFrame;

    public double HeadlessSpeedup => World.FrameTime * 1000 / Logic.Average();

    public static SceneFigures Measure(IBenchScene scene, Window window, Renderer renderer)
    {
        using var host = scene.Start(GameHost.Options.At(window.Size));
        host.Draw = () => renderer.Draw(host.World, window.Size);
        // As the game does, each frame is shown during the next one's step, while its solids step.
        Action showDrawn = () => window.ShowDrawn();
        Show();

        Time(WarmUpFrames, Show);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < IdleFrames; i++)
            Show();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // Taking turns, so that whatever else the machine is doing slows both alike.
        using var bare = new BareLoop(window);
        List<double> frames = [], bareFrames = [];
        for (var round = 0; round < Rounds; round++)
        {
            bareFrames.AddRange(Time(FramesInRound, bare.Frame));
            // The round's last frame is shown within it, so that it holds as many frames shown as drawn.
            frames.AddRange(Time(FramesInRound, Show, prepare: () => scene.Play(host), last: showDrawn));
        }

        host.Draw = null;
        var logic = Time(HeadlessFrames, () => host.Step(), prepare: () => scene.Play(host));
        return new SceneFigures(Percentile(frames, 50), Percentile(bareFrames, 50), logic, (double)allocated / IdleFrames);

        void Show()
        {
            host.Step(meanwhile: window.IsDrawnUnshown ? showDrawn : null);
            window.PresentLater();
        }
    }

    public static double Percentile(IReadOnlyCollection<double> samples, int percent) =>
        samples.Order().ElementAt((samples.Count - 1) * percent / 100);

    /// <param name="last">Done after the last frame, within its time.</param>
    private static double[] Time(int frames, Action frame, Action? prepare = null, Action? last = null)
    {
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            prepare?.Invoke();
            var start = Stopwatch.GetTimestamp();
            frame();
            if (i == frames - 1)
                last?.Invoke();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return times;
    }
}
