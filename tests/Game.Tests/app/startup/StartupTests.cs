using Presentation;
using static Presentation.Panels;
using static Presentation.Pictures;
using static Tamblor3D.TLLanguageType;

namespace Game.Tests;

public sealed class StartupTests
{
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
        Assert.False(TLTransitionBase.IsShowing);

        var scene = game.WaitForScene<StandInScene>();

        var lives = DataManager.CurrentUser.LifeData;
        Assert.Equal((sceneName, livesSpent), (game.World.Stage.SceneName, lives.GetMaxLife() - lives.Life));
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

        game.WaitUntil(() => SceneBase.Current is not null);
        var scene = (StandInScene)SceneBase.Current!;
        game.Press(Key.Escape);
        Assert.False(game.CanClick(game.Find("Button")));
        Assert.Empty(scene.Heard);

        game.WaitForScene<StandInScene>();
        game.Press(Key.Escape);
        Assert.True(game.CanClick(game.Find("Button")));
        Assert.Equal(["arrived", "back"], scene.Heard);
        Assert.DoesNotContain(LoadingScene.Pictures, TLWebpTextureCache.Instance.IsLoadedWebpTexture);
    }

    /// <summary>The game's assets, with stand-ins for the scenes that start-up leads to.</summary>
    private static GameSetup Staged()
    {
        var setup = new GameSetup();
        var catalog = new AssetCatalog();
        foreach (var name in (string[])[SceneNames.Main, SceneNames.Puzzle])
        {
            catalog.Scene(name, () => Node<StandInScene>(name,
                ScreenCanvas("Canvas", Layers.UI, 0, Controls.Button("Button", Tone.Green), AlertHost<AlertLayer>())));
        }

        foreach (var (address, asset) in setup.World.Assets.Catalog.All.ExceptBy(catalog.All.Keys, entry => entry.Key).ToList())
            catalog.Add(address, asset);
        return setup with { World = setup.World with { Assets = setup.World.Assets with { Catalog = catalog } } };
    }

    private sealed class StandInScene : SceneBase
    {
        public override SceneID ID => SceneID.TestAlert;

        public object? Parameter { get; private set; }

        public List<string> Heard { get; } = [];

        public override void TransitionDidFinish() => Heard.Add("arrived");

        public override bool OnKeyBackAction()
        {
            Heard.Add("back");
            return true;
        }

        protected override void AwakeWithData(object? dataObject)
        {
            base.AwakeWithData(dataObject);
            Parameter = dataObject;
        }
    }
}
