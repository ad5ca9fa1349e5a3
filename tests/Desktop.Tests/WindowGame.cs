using Game;
using Harness;
using Match3D;
using Platform;
using Splash;
using Tamblor3D;

namespace Desktop.Tests;

/// <summary>The real game in a window, on saves in a folder of its own, for the tests that look at what it draws.</summary>
internal static class WindowGame
{
    /// <summary>Starts a game of the given screen size on the saves in <paramref name="data"/>.</summary>
    public static World Start(PixelSize size, DirectoryInfo data)
    {
        var world = new World(GameHost.Options with { ScreenWidth = size.Width, ScreenHeight = size.Height });
        GameHost.ProvideServices(new DiskFileStore(), DataFolders.Under(data.FullName), GameSettings.Default);
        GameStartup.Load();
        return world;
    }

    /// <summary>Shows frames until the condition holds, failing the test if the game has not answered in so many seconds.</summary>
    public static void RunUntil(WindowHost host, Func<bool> condition, int seconds = 20)
    {
        for (var deadline = DateTime.UtcNow.AddSeconds(seconds); !condition(); host.Frame())
            Assert.True(DateTime.UtcNow < deadline, "The game did not answer.");
    }

    /// <summary>Opens a toy-box level, 21 unless told, and shows frames until it is in play.</summary>
    public static Match3DScene PlayToyBox(WindowHost host, int seconds = 20, int level = 21)
    {
        MatchVerbs.OpenMatch(level: level, energy: 15);
        var record = MatchVerbs.SampleMatchLevel(level);
        record.Status = GameStatus.Initing;
        TLSceneManager.LoadScene(SceneNames.Match3D, record);
        RunUntil(host, () => SceneBase.Current is Match3DScene, seconds);
        var scene = (Match3DScene)SceneBase.Current!;
        scene.TransitionDidFinish();
        RunUntil(host, () => scene.IsPuzzlePlaying, seconds);
        return scene;
    }
}
