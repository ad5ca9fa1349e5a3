using Platform;
using Splash;

namespace Harness;

/// <summary>
/// The whole game without a window, for tests and tools. Each feature adds its own verbs as extension methods.
/// </summary>
public sealed class GameDriver : HeadlessHost
{
    private GameDriver(GameSetup setup)
        : base(setup.World)
    {
        Setup = setup;
        Files = setup.Files ?? new MemoryFileStore();
        var (store, folders) = setup.Disk ?? (Files, DataFolders.Under("memory"));
        GameHost.ProvideServices(store, folders, setup.Settings);
        Services.Provide(new DeviceFacts { Locale = TLLanguage.GetCode(setup.Language) });
        setup.Provide?.Invoke();
    }

    // How long a pop-up keeps still before it is taken to be at rest, which bridges the pause between moves one after another.
    private const float RestHeld = 0.3f;

    public GameSetup Setup { get; }

    public MemoryFileStore Files { get; }

    /// <summary>The pop-ups on screen, bottom first. One that is made but still waits its turn has no parent yet.</summary>
    public List<AlertBase> Alerts => World.Stage.All<AlertBase>().FindAll(alert => alert.Entity.Parent is not null);

    /// <summary>Starts the game as a player would, on its splash scene.</summary>
    public static GameDriver Launch(GameSetup? setup = null)
    {
        var game = new GameDriver(setup ?? new GameSetup());
        game.Setup.Prepare?.Invoke();
        GameHost.Launch();
        game.Step();
        return game;
    }

    /// <summary>Loads the game's records, tables and services, and shows no scene.</summary>
    public static GameDriver Load(GameSetup? setup = null)
    {
        var game = new GameDriver(setup ?? new GameSetup());
        GameStartup.Load();
        TLLanguageManager.Instance.GameLangauge = game.Setup.Language;
        game.Setup.Prepare?.Invoke();
        return game;
    }

    /// <summary>Ends this game without saving anything more, and gives the set-up that starts it again from its files.</summary>
    public GameSetup Quit()
    {
        Dispose();
        return Setup.WithClock(Clock) with { Files = Files, Prepare = null };
    }

    /// <summary>Goes to a scene at once, and tells it that its transition is over.</summary>
    public T Enter<T>(string sceneName, object? parameter = null)
        where T : SceneBase
    {
        TLSceneManager.LoadScene(sceneName, parameter);
        Step(2);
        var scene = (T)SceneBase.Current!;
        scene.TransitionDidFinish();
        return scene;
    }

    /// <summary>Waits until that scene is in front of the player.</summary>
    public T WaitForScene<T>()
        where T : SceneBase
    {
        WaitUntil(() => SceneBase.Current is T && !TLTransitionBase.IsShowing, what: typeof(T).Name);
        return (T)SceneBase.Current!;
    }

    /// <summary>Shows a pop-up in the current scene, or on a plain stage when there is none, and waits until it takes input.</summary>
    public T Show<T>(Func<T?> create)
        where T : AlertBase
    {
        var scene = SceneBase.Current ?? PlainScene.Create();
        scene.AlertLayer.ShowAlert(create() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} to show."));
        return WaitForAlert<T>();
    }

    /// <summary>Waits until such a pop-up is on screen and at rest.</summary>
    public T WaitForAlert<T>(float timeout = 30)
        where T : AlertBase
    {
        WaitUntil(() => Alert<T>() is { IsAnimating: false }, timeout, typeof(T).Name);
        return Alert<T>()!;
    }

    /// <summary>
    /// Waits until the pop-up has opened and what moves in it has come to rest for a moment: no rig, clip or tween of its parts
    /// plays toward an end, such as a sticker pressed on or racers brought in one after another. What loops is its rest.
    /// </summary>
    public void WaitForRest(AlertBase alert, float timeout = 10)
    {
        var quiet = 0;
        WaitUntil(() => (quiet = IsAtRest(alert) ? quiet + 1 : 0) > RestHeld / World.FrameTime, timeout, $"{alert.GetType().Name} to come to rest");
    }

    private static bool IsAtRest(AlertBase alert)
    {
        var root = alert.Entity;
        return !alert.IsAnimating
            && !root.AllInSubtree<Rig>().Any(rig => rig.Entity.ActiveInHierarchy && rig.IsEnding)
            && !root.AllInSubtree<ClipPlayer>().Any(player => player.Entity.ActiveInHierarchy && player.IsEnding)
            && !Tween.IsAnyEnding(target => (target as Entity ?? (target as Component)?.Entity)?.IsWithin(root) ?? false);
    }

    public void WaitForNoAlert(float timeout = 30) => WaitUntil(() => Alerts.Count == 0, timeout, "every pop-up to close");

    /// <summary>The topmost such pop-up on screen.</summary>
    public T? Alert<T>()
        where T : AlertBase => Alerts.OfType<T>().LastOrDefault();
}
