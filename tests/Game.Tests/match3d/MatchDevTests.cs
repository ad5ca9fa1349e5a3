using Match3D;
#if DEBUG
using LevelPanel = global::Tests.TestMatch3DPanel;
#endif

namespace Game.Tests;

/// <summary>The Match3D mode's developer aids: in a developer's build the level panel, the toy sandbox and the key that throws the pile; in a player's build none of them.</summary>
[Trait("Build", "Developer")]
public sealed class MatchDevTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Load();

    public void Dispose() => _game.Dispose();

#if DEBUG
    [Theory]
    [InlineData("0", 1)]
    [InlineData("1", 1)]
    [InlineData("37", 37)]
    [InlineData("many", 24)]
    public void TheLevelFieldStoresANumberOfOneAtLeastAndNothingElse(string typed, int level)
    {
        var panel = OpenPanel();
        var field = panel.Need<UIInputField>("Bg/LevelSelect");
        Assert.Equal("24", field.Text);

        _game.Click(field);
        _game.Press(Key.End);
        for (var left = field.Text.Length; left > 0; left--)
            _game.Press(Key.Backspace);
        _game.Type(typed);
        _game.Press(Key.Enter);
        Assert.Equal(($"{level}", level), (field.Text, DataManager.CurrentUser.GetMatchData().LevelID));
        Assert.Equal(level, FileConfigNew.Match3DFile.Load<MatchData>()?.LevelID ?? 24);
    }

    [Fact]
    public void ThePanelHoldsTheLevelStillAndClosingItGivesTheLevelBack()
    {
        var panel = OpenPanel();
        var scene = Assert.IsType<Match3DScene>(SceneBase.Current);
        Assert.Equal(GameStatus.Paused, scene.PuzzleData.Status);

        _game.Click(panel.Need<UIButton>("Bg/CloseBtn"));
        Assert.False(panel.Entity.Active);
        Assert.Equal(GameStatus.Playing, scene.PuzzleData.Status);
    }

    [Fact]
    public void PlayWithRuleNoneAndNoRowLeavesTheChoiceToTheSceneAndTopsUpTheEnergy()
    {
        var past = DataConfig.Instance.MatchCfgs.LevelIDs.Max() + 7;
        var match = MatchVerbs.OpenMatch(level: 24, energy: 0);
        var saved = MLevelRuleCfg.GetLevelCfg(past, MLevelRule.ThreeColor);
        match.SaveLevelCfg(saved);
        var panel = OpenPanel();
        match.LevelID = past;

        Assert.Null(panel.ChooseLevel());
        _game.Click(panel.Need<UIButton>("Bg/PlayBtn"));
        var scene = _game.WaitForScene<Match3DScene>();
        Assert.Same(saved, scene.PuzzleData.LevelCfg);
        Assert.Equal(LevelPanel.EnergyGift - EnergyConstant.CostNum, DataManager.CurrentUser.GetBatteryData().Life);
    }

    [Fact]
    public void ARuleOrAHandWrittenLevelIsPlayedWhenTheTableHasNoRow()
    {
        var past = DataConfig.Instance.MatchCfgs.LevelIDs.Max() + 3;
        var panel = OpenPanel();
        DataManager.CurrentUser.GetMatchData().LevelID = past;

        _game.Click(panel.Entity.Need("Bg/Rules/RuleSize/Box"));
        Assert.Equal(past, panel.ChooseLevel()!.LevelID);

        _game.Click(panel.Entity.Need("Bg/HandWritten"));
        panel.Need<UIInputField>("Bg/ElementInput").Text = "3:1:2|1:2:1";
        panel.Need<UIInputField>("Bg/GoalInput").Text = "3:1:2";
        var written = panel.ChooseLevel()!;
        Assert.Equal((MLevelType.Main, 3), (written.Type, written.ElementCfgs.Values.Sum()));

        // A table row always wins.
        DataManager.CurrentUser.GetMatchData().LevelID = 4;
        Assert.Equal(DataConfig.Instance.GetMLevelCfg(4)!.ElementText, panel.ChooseLevel()!.ElementText);
    }

    [Fact]
    public void DroppingTwiceWithTheSameKindsDrawsFromEachTwiceAndATapTakesAToyOut()
    {
        MatchVerbs.OpenMatch(level: 24);
        var sandbox = _game.Enter<MatchSandboxScene>(MatchSandboxScene.Name).Entity.Need<MatchLayer>("MatchLayer");
        _game.Wait(0.5f);
        _game.Click(sandbox.Entity.Need("GameUILayer/List/Kind2"));
        _game.Click(sandbox.Entity.Need("GameUILayer/List/Kind5"));

        _game.Press(Key.D);
        _game.Press(Key.D);
        Assert.Equal([sandbox.gos[1], sandbox.gos[4], sandbox.gos[1], sandbox.gos[4]], sandbox.Chosen);
        Assert.Equal(12, sandbox.ElementLayer.Children.Count);
        _game.Wait(4);
        Assert.Equal(MatchLayer.SettleY, sandbox.ElementLayer.LocalPosition.Y);

        var camera = Camera3D.MainOf(_game.World)!;
        var toy = sandbox.ElementLayer.Children.First(toy => Engine.Services.Get<Physics>().Raycast(
            camera.ScreenPointToRay(camera.WorldToScreen(toy.Position).XY()) is var ray ? ray.Origin : default, ray.Direction, out var hit, layers: 1) && hit.Entity == toy);
        _game.ClickAt(camera.WorldToScreen(toy.Position).XY());
        _game.Wait(0.1f);
        Assert.Equal(11, sandbox.ElementLayer.Children.Count);

        _game.Click(sandbox.Entity.Need("GameUILayer/BtnClear"));
        _game.Wait(0.1f);
        Assert.Empty(sandbox.ElementLayer.Children);
    }

    [Fact]
    public void KeyAThrowsThePileUp()
    {
        var scene = _game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(21));
        _game.Wait(3);
        _game.Press(Key.A);
        Assert.True(scene.TilePageLayer!.ElementLayer.ElementDict.Values.SelectMany(list => list).Max(node => node.Rigidbody.Velocity.Y) > 10);
    }

    /// <summary>
    /// A toy thrown high against the far wall shows under the developer's buttons; a tap there presses the button, so
    /// the bot must not count it as a toy in reach, or it opens the level panel and waits for ever on the paused level.
    /// </summary>
    [Fact]
    public void TheBotFindsNoToyInReachUnderTheButtonsOverTheBox()
    {
        var scene = _game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(21));
        var button = scene.Entity.Need($"GameUILayer/{Match3DScene.DevLayerName}/BtnLevels");
        var screen = _game.World.Screen;
        var onButton = (from y in Enumerable.Range(0, screen.Height / 8)
                        from x in Enumerable.Range(0, screen.Width / 8)
                        select new Vector2(x * 8, screen.Height - 1 - (y * 8))).First(pixel => HitTest.At(pixel)?.Entity.IsWithin(button) == true);

        // A toy held still where the ray through the button meets the top of the box's inside.
        var camera = Camera3D.MainOf(_game.World)!;
        var ray = camera.ScreenPointToRay(onButton);
        var pile = scene.TilePageLayer!.ElementLayer;
        var height = pile.Entity.ToWorld(new Vector3(0, 4, 0)).Y;
        var toy = pile.ElementDict.Values.First(list => list.Count > 0)[0];
        toy.Rigidbody.IsKinematic = true;
        toy.Entity.Position = ray.Origin + (ray.Direction * ((height - ray.Origin.Y) / ray.Direction.Y));
        _game.Step();
        Assert.True(Engine.Services.Get<Physics>().Raycast(ray.Origin, ray.Direction, out var hit, layers: 1 << MElementNode.PhysicsLayer) && hit.Entity == toy.Entity);

        var reachable = MatchBot.Reachable(scene.TilePageLayer);
        Assert.NotEmpty(reachable);
        Assert.All(reachable, pair => Assert.Null(HitTest.At(pair.Pixel)));
    }

    /// <summary>A level in play, and its panel opened by its button on the scene.</summary>
    private LevelPanel OpenPanel()
    {
        MatchVerbs.OpenMatch(level: 24);
        var scene = _game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(24));
        _game.Click(scene.Entity.Need($"GameUILayer/{Match3DScene.DevLayerName}/BtnLevels"));
        _game.Wait(0.2f);
        return Assert.IsType<LevelPanel>(scene.TestPanel);
    }
#else
    [Fact]
    public void APlayersBuildHasNeitherThePanelNorTheSandbox()
    {
        var scene = _game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(21));
        Assert.Null(scene.Entity.Find("GameUILayer/DevLayer"));
        Assert.DoesNotContain(typeof(Match3DScene).Assembly.GetTypes(), type => type.Name is "TestMatch3DPanel" or "MatchLayer" or "MatchSandboxScene" or "ToggleRule");
        Assert.False(_game.World.Assets.Exists(Stage.SceneAddress("MatchSandbox")));
    }
#endif
}
