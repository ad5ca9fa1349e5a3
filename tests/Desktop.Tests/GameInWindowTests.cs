using Game;
using Harness;
using Platform;
using Splash;
using Tamblor3D;

namespace Desktop.Tests;

[Collection(nameof(VirtualScreen))]
public sealed class GameInWindowTests(VirtualScreen screen) : IDisposable
{
    private static readonly PixelSize Size = new(640, 360);

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("plush-vortex-");

    public void Dispose() => _data.Delete(recursive: true);

    [LinuxFact]
    public void ASettingClickedWithTheMouseReachesTheDiskAndEscapeClosesItsPopup()
    {
        using (var window = Window.ForPlay(Size))
        using (var world = Start())
        using (var host = new WindowHost(window))
        {
            var settings = SettingAlert.Create()!;
            PlainScene.Create().AlertLayer.ShowAlert(settings);
            RunUntil(host, () => !settings.IsAnimating);

            var music = settings.Need<UISwitch>("PanelSetting/SwBGMusic");
            var point = world.Screen.WorldToScreen(music.Entity.Position);
            screen.Do($"mousemove --window %1 {(int)point.X} {Size.Height - (int)point.Y} click 1");
            RunUntil(host, () => !music.IsSwitchOn);

            screen.Do("windowfocus --sync %1 key --window 0 Escape");
            RunUntil(host, () => settings.IsDestroyed);
        }

        using var restarted = Start();
        Assert.False(DataManager.SharedAppSettings.IsBackgroundSoundOn);
    }

    private static void RunUntil(WindowHost host, Func<bool> condition)
    {
        for (var deadline = DateTime.UtcNow.AddSeconds(20); !condition(); host.Frame())
            Assert.True(DateTime.UtcNow < deadline, "The game did not answer.");
    }

    private World Start()
    {
        var world = new World(GameHost.Options with { ScreenWidth = Size.Width, ScreenHeight = Size.Height });
        GameHost.ProvideServices(new DiskFileStore(), DataFolders.Under(_data.FullName), GameSettings.Default);
        GameStartup.Load();
        return world;
    }
}
