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
    private readonly Action _draw;
    private bool _isPaused;
    private int _shown;

    public WindowHost(Window window)
    {
        _window = window;
        _devices = new DeviceReader(window, _world.Screen, Input.Current.Feed);
        _draw = () => _renderer.Draw(_world, window.Size);
    }

    /// <summary>Plays until the window is closed or the game quits, or, if <paramref name="quitAfter"/> is more than 0, that many frames have been shown.</summary>
    public void Run(int quitAfter = 0)
    {
        var pacer = new FramePacer();
        var before = Stopwatch.GetTimestamp();
        while (!_window.IsCloseRequested && !_world.IsQuitRequested && (quitAfter == 0 || _shown < quitAfter))
        {
            var now = Stopwatch.GetTimestamp();
            var steps = pacer.Advance(Stopwatch.GetElapsedTime(before, now));
            before = now;
            if (steps == 0)
                Thread.Sleep(pacer.UntilNextStep);
            else
                Frame(steps);
        }
    }

    /// <summary>
    /// Takes the input, fits the game to the window's shape, runs that many steps and shows the last. A minimised game
    /// stands still.
    /// </summary>
    public void Frame(int steps = 1)
    {
        _devices.Read();
        if (_isPaused != _window.IsMinimized)
            _world.SetPaused(_isPaused = !_isPaused);
        if (_isPaused)
            return;

        var shape = ScreenShape.For(_window.Size);
        _world.ResizeScreen(shape.Width, shape.Height);

        for (var i = 1; i < steps && !_world.IsQuitRequested; i++)
            _world.Step();
        _world.Step(_draw);
        _window.Present();
        _speakers?.Update();
        if (_shown++ == 0)
            FirstShown?.Invoke();
    }

    /// <summary>Called once the first frame has been shown.</summary>
    public Action? FirstShown { get; set; }

    public void Dispose()
    {
        _devices.Dispose();
        _renderer.Dispose();
    }
}
