using Game.Puzzle;

namespace Game.Tests;

/// <summary>A new player's first level, with the mouse alone: every click goes through the hit tests that a player's would.</summary>
public sealed class FirstLevelTests : IDisposable
{
    private GameDriver _game = GameDriver.Launch();

    private static UserData User => DataManager.CurrentUser;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void IsWonWithItsBonusBombsAndATapGoesHomeWhereTheStoryBegins()
    {
        var scene = Start();
        while (scene.PuzzleData.Status == GameStatus.Playing)
            _game.PlayBestMove(scene);

        _game.WaitUntil(() => scene.PuzzleData.Status == GameStatus.BonusEffect, 10);
        var spareMoves = scene.PuzzleData.Moves;
        var mostBombs = 0;
        _game.WaitUntil(() =>
        {
            mostBombs = Math.Max(mostBombs, scene.Board.Entity.AllInSubtree<ElementBombNode>().Count);
            return _game.Alert<MainWinAlert>() is { IsAnimating: false };
        }, 60);

        Assert.InRange(spareMoves, 1, 30);
        Assert.InRange(mostBombs, spareMoves, 99);
        Assert.Equal(0, scene.PuzzleData.Moves);
        Assert.Equal(2, User.CurrentLevelID);

        // The first win offers no next level: it goes home, where the shop waits to be mended.
        Assert.False(_game.CanClick(_game.Find("MainWinAlert/Next/BtnNext")));
        for (var taps = 0; taps < 5 && SceneBase.Current is not MainScene; taps++)
        {
            _game.ClickAtWorld(Vector3.Zero);
            _game.Wait(2);
        }

        // Home asks for the privacy notice first, and then tells how the story begins.
        _game.WaitForScene<MainScene>();
        _game.AcceptPrivacyNotice();
        _game.WaitUntil(() => _game.Plot is not null);
        _game.PlayPlotToEnd();
        // Then the first star is spent on the counter, as the tutorial shows.
        _game.WaitUntil(() => _game.Alert<GuideAlert>() is { GuideCfg.ID: (int)GuideID.UnlockSlot, Step: 1, ClickTarget: not null });
        Assert.Equal("SlotButton", _game.Alert<GuideAlert>()!.ClickTarget!.Name);
        Assert.True(User.StoryData.GetCurrentRoom().Plots[1].IsUnlock);
    }

    [Fact]
    public void IsContinuedOnceAndThenLost()
    {
        var scene = Start();
        User.CoinData.AddCoin(2000);
        RunOutOfMoves(scene);

        // The first continue is free, and its tutorial points at it.
        var coins = User.CoinData.Coin;
        _game.WaitUntil(() => _game.Alert<GuideAlert>() is { Step: 1, ClickTarget: not null }, 5);
        _game.Click(_game.Alert<GuideAlert>()!.ClickTarget!);
        _game.WaitForNoAlert();
        Assert.Equal(coins, User.CoinData.Coin);
        Assert.Equal((GameStatus.Playing, 0), (scene.PuzzleData.Status, User.GetPuzzlePlayData().FailedCount));
        Assert.InRange(scene.PuzzleData.Moves, 5, 30);

        RunOutOfMoves(scene);
        while (_game.Alert<MainFailedAlert>() is null)
        {
            _game.Click($"{_game.Alerts[^1].Entity.Name}/BtnClose");
            _game.Wait(1);
        }

        Assert.Equal(1, User.GetPuzzlePlayData().FailedCount);
        _game.Click($"{_game.Alert<MainFailedAlert>()!.Entity.Name}/BtnClose");
        _game.WaitForScene<MainScene>();
        Assert.Equal(1, User.CurrentLevelID);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void IsQuitFromTheSettings(bool afterAMove)
    {
        // The tutorial makes moves, so leaving before any is for a player who has had it before.
        if (!afterAMove)
        {
            _game.Dispose();
            _game = GameDriver.Launch(new GameSetup { Prepare = () => User.GuideData.DidFinishGuide((int)GuideID.Cup) });
        }

        var scene = Start();
        var lives = User.LifeData.Life;
        if (afterAMove)
            _game.PlayBestMove(scene);

        _game.Click("BtnSettingOpen");
        _game.Wait(1);
        _game.Click("SettingLayer/BtnQuit");
        if (afterAMove)
        {
            _game.Click($"{_game.WaitForAlert<QuitPuzzleAlert>().Entity.Name}/BtnQuit");
            _game.Click($"{_game.WaitForAlert<MainFailedAlert>().Entity.Name}/BtnClose");
        }

        // Before the first move, leaving gives the life back.
        _game.WaitForScene<MainScene>();
        Assert.Equal(afterAMove ? lives : lives + 1, User.LifeData.Life);
        Assert.Equal((1, 0), (User.CurrentLevelID, User.GetPuzzlePlayData().FailedCount));
    }

    private PuzzleScene Start()
    {
        var scene = _game.WaitForScene<PuzzleScene>();
        Assert.Equal(1, scene.PuzzleData.LevelCfg.LevelID);

        // A new player's level opens with its tutorial, which is followed where it points.
        if (!User.GuideData.IsFinished((int)GuideID.Cup))
            _game.WaitUntil(() => scene.Guides.Alert is { Step: > 0 }, 5);
        while (scene.Guides.Alert is { IsEnded: false } guide)
            _game.TapWhereGuidePoints(scene, guide);
        _game.Rest(scene);
        return scene;
    }

    private void RunOutOfMoves(PuzzleScene scene)
    {
        scene.PuzzleData.AddMoves(1 - scene.PuzzleData.Moves);
        _game.PlayBestMove(scene);
        _game.WaitForAlert<PlayOnAlert>(10);
    }
}
