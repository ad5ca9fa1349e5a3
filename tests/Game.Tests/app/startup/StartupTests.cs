using static Tamblor3D.TLLanguageType;

namespace Game.Tests;

public sealed class StartupTests
{
    /// <summary>
    /// None stands for no stored choice. The system's Dutch then becomes English, which is also
    /// stored, whereas a stored Polish is shown as English but kept as Polish.
    /// </summary>
    [Theory]
    [InlineData(German, None, German, German)]
    [InlineData(Dutch, None, English, English)]
    [InlineData(German, Thai, Thai, Thai)]
    [InlineData(German, Polish, English, Polish)]
    public void TheLanguageIsTheStoredOneOrAtFirstTheSystems(TLLanguageType system, TLLanguageType stored, TLLanguageType shown, TLLanguageType kept)
    {
        using var game = GameDriver.Launch(Staged() with { Language = system, Prepare = () => DataManager.SharedAppSettings.LanguageSetting = stored });

        game.Wait(0.1f);

        Assert.Equal((shown, kept), (TLLanguageManager.CurrentGameLanguage, DataManager.SharedAppSettings.LanguageSetting));
    }

    [Theory]
    [InlineData(1, SceneNames.Puzzle, 1)]
    [InlineData(2, SceneNames.Main, 0)]
    public void AfterTheLogoANewPlayerPaysALifeForLevelOneAndOthersGoHome(int level, string sceneName, int livesSpent)
    {
        using var game = GameDriver.Launch(Staged() with { Prepare = () => DataManager.CurrentUser.UnlockedLevelID = level });
        game.Wait(0.9f);
        // After 0.9 seconds the change of scene has not begun, so the logo is still up.
        Assert.False(TLTransitionBase.IsShowing);

        var scene = game.WaitForScene<StandInScene>();

        var lives = DataManager.CurrentUser.LifeData;
        Assert.Equal((sceneName, livesSpent), (game.World.Stage.SceneName, lives.GetMaxLife() - lives.Life));
        // Both sides must agree: at level 1 the scene is given level 1's puzzle data, and
        // otherwise it must not be.
        Assert.Equal(level == 1, scene.Parameter is PuzzleData { Level.LevelID: 1 });
        Assert.True(SceneBase.IsFromSceneSplash);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATransitionKeepsInputFromTheNewSceneUntilItTellsItThatItIsOver(bool withLoadingScreen)
    {
        using var game = GameDriver.Load(Staged());
        if (withLoadingScreen)
            TLSceneManager.LoadScene(LoadingScene.Create(SceneNames.Puzzle));
        else
            TLSceneManager.LoadScene(SceneNames.Puzzle);

        // Current is set while the transition still covers the new scene, which is the moment when
        // input must not reach it.
        game.WaitUntil(() => SceneBase.Current is not null);
        var scene = (StandInScene)SceneBase.Current!;
        game.Press(Key.Escape);
        Assert.False(game.CanClick(game.Find("Button")));
        Assert.Empty(scene.Heard);

        game.WaitForScene<StandInScene>();
        game.Press(Key.Escape);
        Assert.True(game.CanClick(game.Find("Button")));
        // Only the second Escape is heard, and after the arrival: the first is dropped, not kept
        // for later.
        Assert.Equal(["arrived", "back"], scene.Heard);
        Assert.DoesNotContain(LoadingScene.Pictures, TLWebpTextureCache.Instance.IsLoadedWebpTexture);
    }

    [Fact]
    public void AStepOfTheStartThatFailsIsLoggedAndTheLogoStillLeaves()
    {
        // The analytics record's file cannot even be read aside, as when it leads to an endless device.
        var files = new MemoryFileStore();
        var log = new MonkeyLog();
        var setup = Staged() with
        {
            World = Staged().World with { Log = log, IsStrict = false },
            Disk = (new FailingReads(files, "tadata.bin"), DataFolders.Under("memory")),
        };
        // The setup wraps this same store, so the file can be added up to the launch. Its content
        // does not matter, as reading it throws.
        files.Files["memory/files/tadata.bin"] = [1];
        using var game = GameDriver.Launch(setup);

        game.WaitForScene<StandInScene>();

        Assert.Equal(SceneNames.Puzzle, game.World.Stage.SceneName);
        Assert.Contains("Array dimensions exceeded", log.FirstException);
    }

    private static GameSetup Staged() => StandInScene.For(SceneNames.Main, SceneNames.Puzzle);

    /// <summary>
    /// Passes everything on to the memory store except reads of one file, which still counts as
    /// existing. The slash in the comparison keeps a longer name with the same ending, such as
    /// metadata.bin, from matching.
    /// </summary>
    private sealed class FailingReads(MemoryFileStore files, string name) : IFileStore
    {
        public bool Exists(string path) => files.Exists(path);

        public byte[]? Read(string path) =>
            path.EndsWith("/" + name) ? throw new OutOfMemoryException("Array dimensions exceeded supported range.") : files.Read(path);

        public IEnumerable<string> FilesStartingWith(string pathPrefix) => files.FilesStartingWith(pathPrefix);

        public void Write(string path, byte[] bytes) => files.Write(path, bytes);
    }
}
