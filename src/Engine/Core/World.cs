namespace Engine;

/// <summary>
/// One running game: its objects, services, clock and random numbers. Nothing mutable lives in a static,
/// so a process can run many worlds one after another, or side by side on several threads.
/// </summary>
public sealed class World : IDisposable
{
    /// <summary>Game logic always advances by this much, whatever the monitor does.</summary>
    public const float FrameTime = 1f / 60f;

    // The async local carries the world into tasks and threads it starts; the thread static makes reading it cheap.
    private static readonly AsyncLocal<World?> Ambient = new(change => _current = change.CurrentValue);

    [ThreadStatic]
    private static World? _current;

    private readonly Action?[] _phases = new Action?[Enum.GetValues<FramePhase>().Length];
    private Action? _meanwhile;

    /// <summary>Creates the world and makes it current on the calling thread.</summary>
    public World(WorldOptions options)
    {
        Ambient.Value = this;
        Clock = options.Clock;
        Random = new Random(options.Seed);
        Screen = new Screen(options.ScreenWidth, options.ScreenHeight);
        Assets = options.Assets;
        SortingLayers = new SortingLayers(options.SortingLayers);
        Log = options.Log;
        Faults = new Faults(options.Log, options.IsStrict);
    }

    public static World Current => _current ?? throw new InvalidOperationException("No world is running on this thread.");

    public static World? CurrentOrNull => _current;

    /// <summary>The wall clock and local time zone; the only source of real dates.</summary>
    public TimeProvider Clock { get; }

    /// <summary>The one seeded generator. Main thread only.</summary>
    public Random Random { get; }

    public GameTime Time { get; } = new();

    public Screen Screen { get; }

    public AssetStore Assets { get; }

    public SortingLayers SortingLayers { get; }

    public ILog Log { get; }

    public Faults Faults { get; }

    public Stage Stage { get; } = new();

    /// <summary>Runs work posted from any thread at the start of the next frame.</summary>
    public MainThread MainThread { get; } = new();

    public bool IsQuitRequested { get; private set; }

    internal ServiceTable Services { get; } = new();

    /// <summary>Runs <paramref name="system"/> in the given phase of every frame from now on.</summary>
    public void Every(FramePhase phase, Action system) => _phases[(int)phase] += system;

    /// <summary>
    /// Advances one frame. <paramref name="draw"/> sees the finished frame, before its destructions.
    /// <paramref name="meanwhile"/> is work on this thread that reads and changes nothing of the game, such as showing
    /// the frame drawn before: it is done once, while the solids take their step on another thread, or where nothing
    /// takes it so, after the solids' phase; always before <paramref name="draw"/>. A body reached from it while the solids
    /// step fails the frame.
    /// </summary>
    public void Step(Action? draw = null, Action? meanwhile = null)
    {
        Time.Advance(FrameTime);
        _meanwhile = meanwhile;
        MainThread.Drain(Faults);
        Stage.RunStartHooks();
        Run(FramePhase.Input);
        Stage.RunUpdateHooks();
        Run(FramePhase.Timeline);
        Run(FramePhase.Physics);
        TakeMeanwhile()?.Invoke();
        Run(FramePhase.Animation);
        Stage.RunLateUpdateHooks();
        Run(FramePhase.Layout);
        draw?.Invoke();
        Run(FramePhase.EndOfFrame);
        Stage.FinishFrame();
        Faults.ThrowIfAny();
    }

    /// <summary>Tells every component that the game has lost or regained the player's attention.</summary>
    public void SetPaused(bool paused) => Stage.Broadcast(component => component.OnPause(paused));

    /// <summary>
    /// Gives the screen a new size in pixels, as when the player reshapes the window, and tells every component, active or
    /// not, so that what was fitted to the old shape fits the new one before the next frame is drawn. Canvases hear it
    /// first, so that whatever is fitted inside one sees its new size.
    /// </summary>
    public void ResizeScreen(int width, int height)
    {
        if (!Screen.Resize(width, height))
            return;

        var components = Stage.All<Component>(includeInactive: true);
        foreach (var component in components.Where(component => component is Canvas).Concat(components.Where(component => component is not Canvas)))
        {
            if (!component.IsDestroyed)
                component.Guard(static component => component.OnScreenResized());
        }
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>Makes this the world of the calling thread, for code that alternates between several.</summary>
    public void MakeCurrent() => Ambient.Value = this;

    public void Dispose()
    {
        var previous = _current;
        MakeCurrent();
        Stage.Broadcast(component => component.OnQuit());
        Stage.Clear(includePersistent: true);
        Services.Dispose();
        Ambient.Value = previous == this ? null : previous;
    }

    /// <summary>The work that this step is to do meanwhile, for the one who does it; none once taken.</summary>
    internal Action? TakeMeanwhile()
    {
        var meanwhile = _meanwhile;
        _meanwhile = null;
        return meanwhile;
    }

    private void Run(FramePhase phase) => _phases[(int)phase]?.Invoke();
}
