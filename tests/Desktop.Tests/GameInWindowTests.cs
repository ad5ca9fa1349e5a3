/*
 * Plays the game in a real window on a virtual screen, with mouse, keys and resizing sent from
 * outside by screen.Do. Each test opens the window, starts the world and then the host, and
 * WindowGame.RunUntil runs the game until a condition holds, since input and animations take
 * effect some frames later. Saves go to a temporary folder that both starts of a test can share.
 */
using Game;
using Harness;
using Match3D;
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
        // The block closes the host, the world and the window, in that order, before the game
        // starts again below, so the setting can only come from the data folder.
        using (var window = Window.ForPlay(Size))
        using (var world = Start())
        using (var host = new WindowHost(window))
        {
            var settings = SettingAlert.Create()!;
            PlainScene.Create().AlertLayer.ShowAlert(settings);
            // The popup must be at rest before the switch's place is worked out, or the click
            // could miss it.
            WindowGame.RunUntil(host, () => !settings.IsAnimating);

            var music = settings.Need<UISwitch>("PanelSetting/SwBGMusic");
            var point = world.Screen.WorldToScreen(music.Entity.Position);
            // World points count y from the bottom of the screen and the mouse from the top, hence
            // the height minus y.
            screen.Do($"mousemove --window %1 {(int)point.X} {Size.Height - (int)point.Y} click 1");
            WindowGame.RunUntil(host, () => !music.IsSwitchOn);

            screen.Do("windowfocus --sync %1 key --window 0 Escape");
            WindowGame.RunUntil(host, () => settings.IsDestroyed);
        }

        using var restarted = Start();
        Assert.False(DataManager.SharedAppSettings.IsBackgroundSoundOn);
    }

    [LinuxFact]
    public void TheToyBoxAndItsOpenPopupFollowTheWindowWhenItIsReshaped()
    {
        // From 21:9 to 4:3 at the same height, so only the shape changes.
        var (wide, narrow) = (new PixelSize(1260, 540), new PixelSize(720, 540));
        using var window = Window.ForPlay(wide);
        using var world = WindowGame.Start(wide, _data);
        using var host = new WindowHost(window);
        using var renderer = new Renderer();
        var scene = WindowGame.PlayToyBox(host);
        var store = MatchEnergyStoreAlert.Create()!;
        scene.AlertLayer.ShowAlert(store);
        WindowGame.RunUntil(host, () => !store.IsAnimating);
        Assert.Equal(1, store.Container.Scale);

        screen.Do($"windowsize --sync %1 {narrow.Width} {narrow.Height}");
        // The wait ends once the world has the new width; one more frame is run before anything is
        // measured.
        WindowGame.RunUntil(host, () => world.Screen.Width == narrow.Width);
        host.Frame();

        // The screen is the window's new shape, and the store sits in it at the tablet's scale, as if opened there.
        Assert.Equal((narrow.Width, narrow.Height), (world.Screen.Width, world.Screen.Height));
        var screenBox = world.Screen.WorldBounds;
        Assert.Equal(0.75f, store.Container.Scale, 0.001f);
        // At 0.75 the container's own size is 4/3 of the popup's, so that once scaled it still
        // fills it.
        Assert.Equal(store.RectTransform.Size, store.Container.Entity.Rect!.Size * store.Container.Scale);
        Assert.True(Within(store.Need<TLNode>("PanelBase/BG").Entity.Rect!.WorldBounds, screenBox), "The store's panel runs off the screen.");
        var side = scene.Entity.Need("GameUILayer/Container/GameRightUI").Rect!.WorldBounds;
        Assert.True(Within(side, screenBox) && side.Max.X > screenBox.Max.X * 0.8f, $"The toy box's right-hand panel at {side} is not at the right of {screenBox}.");

        // Its backdrop dims every corner of the picture alike.
        using var picture = renderer.Snapshot(world);
        // Each point lies two pixels in from its corner.
        var corners = new[] { (2, 2), (picture.Width - 3, 2), (2, picture.Height - 3), (picture.Width - 3, picture.Height - 3) }
            .Select(corner => picture.PeekPixels().GetPixelColor(corner.Item1, corner.Item2)).ToList();
        // The three channels add up to 765 for white, so under 200 is dark whatever the hue.
        Assert.All(corners, color => Assert.True(color.Red + color.Green + color.Blue < 200, $"A corner of the picture is {color}, not dimmed."));
    }

    /// <summary>
    /// The slack of 0.001 lets edges that coincide pass despite float rounding.
    /// </summary>
    private static bool Within(Box inner, Box outer) =>
        inner.Min.X >= outer.Min.X - 0.001f && inner.Min.Y >= outer.Min.Y - 0.001f && inner.Max.X <= outer.Max.X + 0.001f && inner.Max.Y <= outer.Max.Y + 0.001f;


    /// <summary>
    /// Each call uses the same folder, so a second start finds what the first one saved.
    /// </summary>
    private World Start() => WindowGame.Start(Size, _data);

}
