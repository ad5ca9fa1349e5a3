using Desktop;
using Platform;
using Tamblor3D;

return PlayOptions.Command(Play).Run(args);

static int Play(PlayOptions options)
{
    var settings = DesktopServices.ReadSettings(options.SettingsFile);

    // Taken before the log is opened, which would move a running game's log aside.
    using var folderLock = new DataFolderLock(options.DataFolder);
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

    GameHost.ProvideServices(new DiskFileStore(), new DataFolders(options.FilesFolder, options.PersistentFolder), settings);
    DesktopServices.Provide(settings);
    GameHost.Launch();

    using var host = new WindowHost(window);
    host.Run();
    return 0;
}
