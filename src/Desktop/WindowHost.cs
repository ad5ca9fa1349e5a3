using System.Diagnostics;

namespace Desktop;

/// <summary>Runs the current world in a window, at the pace of real time.</summary>
public sealed class WindowHost : IDisposable
{
    private readonly Window _window;
    private readonly World _world = World.Current;
    private readonly Renderer _renderer = new();
    private readonly Speakers? _speakers = Services.Find<IAudioOutput>() as Speakers;
    private readonly DeviceReader _devices;
    private readonly Action _draw, _show;
    private bool _isPaused;
    private int _drawn, _shown;

    public WindowHost(Window window)
    {
        _window = window;
        _devices = new DeviceReader(window, _world.Screen, Input.Current.Feed);
        _draw = () => _renderer.Draw(_world, window.Size);
        _show = () => Show();
    }

    /// <summary>Plays until the window is closed or the game quits, or, if <paramref name="quitAfter"/> is more than 0, that many frames have been shown.</summary>
    public void Run(int quitAfter = 0)
    {
        var pacer = new FramePacer();
        var before = Stopwatch.GetTimestamp();
        while (!_window.IsCloseRequested && !_world.IsQuitRequested && (quitAfter == 0 || _drawn < quitAfter))
        {
            var now = Stopwatch.GetTimestamp();
            var steps = pacer.Advance(Stopwatch.GetElapsedTime(before, now));
            before = now;
            // With time to spare before the next step, the frame drawn is shown at once rather than during that step.
            if (steps == 0 && !Show())
                Thread.Sleep(pacer.UntilNextStep);
            else if (steps > 0)
                Frame(steps);
        }

        Show();
    }

    /// <summary>
    /// Takes the input, fits the game to the window's shape, runs that many steps and draws the last. The frame drawn
    /// before is shown during the first step, while its solids step; this one is shown likewise by the next frame, or by
    /// <see cref="Show"/>, except the very first, which is shown at once. A minimised game stands still.
    /// </summary>
    public void Frame(int steps = 1)
    {
        _devices.Read();
        if (_isPaused != _window.IsMinimized)
            _world.SetPaused(_isPaused = !_isPaused);
        if (_isPaused)
        {
            Show();
            return;
        }

        var shape = ScreenShape.For(_window.Size);
        _world.ResizeScreen(shape.Width, shape.Height);

        var unshown = _window.IsDrawnUnshown ? _show : null;
        for (var i = 1; i < steps && !_world.IsQuitRequested; i++, unshown = null)
            _world.Step(meanwhile: unshown);
        _world.Step(_draw, unshown);
        _window.PresentLater();
        // The first frame is shown at once: the steps after it may hold the first work of everything that it started.
        if (_drawn++ == 0)
            Show();
        _speakers?.Update();
    }

    /// <summary>Shows the frame drawn, if it has not been shown yet; false when there was none.</summary>
    public bool Show()
    {
        if (!_window.ShowDrawn())
            return false;

        if (_shown++ == 0)
            FirstShown?.Invoke();
        return true;
    }

    /// <summary>Called once the first frame has been shown, perhaps while the solids step: it must touch nothing of the game.</summary>
    public Action? FirstShown { get; set; }

    public void Dispose()
    {
        _devices.Dispose();
        _renderer.Dispose();
    }
}
