using System.Diagnostics;
using Desktop;
using Platform;
using Tamblor3D;

return PlayOptions.Command(Play).Run(args);

static int Play(PlayOptions options)
{
    var (settings, folderLock, log) = Start(options);
    using (folderLock)
    using (log)
        return Endings.Run(log, () => Run(options, settings, log, folderLock));
}

// What the game refuses to start without; the reason reaches the terminal and a dialog both.
static (Game.GameSettings, DataFolderLock, FileLog) Start(PlayOptions options)
{
    DataFolderLock? folderLock = null;
    try
    {
        var settings = DesktopServices.ReadSettings(options.SettingsFile);

        // The baked content's list, without which no scene can load, is read before the window opens.
        _ = GameHost.Assets;

        // Taken before the log is opened, which would move a running game's log aside.
        folderLock = new DataFolderLock(options.DataFolder);
        return (settings, folderLock, new FileLog(options.LogFile));
    }
    catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
    {
        folderLock?.Dispose();
        StartRefusal.Show(exception.Message);
        throw;
    }
}

static int Run(PlayOptions options, Game.GameSettings settings, FileLog log, DataFolderLock folderLock)
{
    using var window = Window.ForPlay(options.Size);
    var screen = ScreenShape.For(options.Size);
    using var world = new World(GameHost.Options with
    {
        Seed = Random.Shared.Next(),
        ScreenWidth = screen.Width,
        ScreenHeight = screen.Height,
        Log = log,
        IsStrict = false,
    });

    if (Speakers.Open() is { } speakers)
        Services.Provide<IAudioOutput>(speakers);
    else
        Log.Info("There is no audio device; the game is silent.");

    GameHost.ProvideServices(new DiskFileStore(folderLock), options.Folders, settings);
    DesktopServices.Provide(settings, folderLock);
    GameHost.Launch();

    using var host = new WindowHost(window);
    // Timing the start: a line as soon as the first frame is shown, and one with the memory used when the game quits.
    if (options.QuitAfter > 0)
        host.FirstShown = () => Console.WriteLine($"first frame {(DateTime.Now - StartTime()).TotalMilliseconds:0} ms after start");
    host.Run(options.QuitAfter);
    if (options.QuitAfter > 0)
        Console.WriteLine($"peak resident {PeakResident() >> 20} MB");
    return 0;
}

static DateTime StartTime()
{
    using var process = Process.GetCurrentProcess();
    return process.StartTime;
}

static long PeakResident()
{
    using var process = Process.GetCurrentProcess();
    return process.PeakWorkingSet64;
}
