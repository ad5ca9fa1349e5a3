using Desktop;
using Platform;

return PlayOptions.Command(Play).Run(args);

static int Play(PlayOptions options)
{
    using var window = Window.ForPlay(options.Size);
    using var log = new FileLog(options.LogFile);
    AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write(LogLevel.Error, $"Crashed: {crash.ExceptionObject}");

    using var world = new World(GameHost.Options with
    {
        Seed = Random.Shared.Next(),
        ScreenWidth = options.Size.Width,
        ScreenHeight = options.Size.Height,
        Log = log,
        IsStrict = false,
    });

    if (Speakers.Open() is { } speakers)
        Services.Provide<IAudioOutput>(speakers);
    else
        Log.Info("There is no audio device; the game is silent.");

    // TODO(gamehost): GameHost.ProvideServices with a disk store and the options' folders and settings, then GameHost.Launch
    using var host = new WindowHost(window);
    host.Run();
    return 0;
}
