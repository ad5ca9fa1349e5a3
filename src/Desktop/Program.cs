using Desktop;

return PlayOptions.Command(Play).Run(args);

static int Play(PlayOptions options)
{
    using var window = Window.ForPlay(options.Size);
    using var log = new FileLog(options.LogFile);
    AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write(LogLevel.Error, $"Crashed: {crash.ExceptionObject}");

    // TODO(gamehost): start the game in this world, with the options' folders and settings file
    using var world = new World(new WorldOptions
    {
        Assets = new AssetStore(BakedContent.Shared, AssetCatalog.Of(typeof(Presentation.Shaders).Assembly)),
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

    using var host = new WindowHost(window);
    host.Run();
    return 0;
}
