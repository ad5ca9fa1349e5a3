using Game.Puzzle;

namespace Game.Tests;

public sealed class PuzzleSceneTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Load();

    private static UserData User => DataManager.CurrentUser;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWinUnlocksTheNextLevelAndPaysCoins()
    {
        var scene = _game.EnterLevel(3);
        var coins = User.CoinData.RealCoin;

        for (var moves = scene.PuzzleData.Moves; moves > 0 && scene.PuzzleData.Status == GameStatus.Playing; moves--)
            _game.PlayBestMove(scene);

        _game.WaitForAlert<MainWinAlert>(60);
        Assert.Equal(4, User.CurrentLevelID);
        Assert.True(User.CoinData.RealCoin > coins);
    }

    [Fact]
    public void RunningOutOfMovesOffersToContinue()
    {
        var scene = _game.EnterLevel(42);
        scene.PuzzleData.AddMoves(1 - scene.PuzzleData.Moves);

        _game.PlayBestMove(scene);

        _game.WaitForAlert<PlayOnAlert>(20);
        Assert.Equal(42, User.CurrentLevelID);
    }

    [Fact]
    public void ANewPlayerGetsFromTheFirstLevelToHome()
    {
        using var game = GameDriver.Launch();
        game.WaitForScene<PuzzleScene>();
        for (var beat = 0; beat < 300 && !MainScene.Instance.IsAlive(); beat++)
        {
            game.Wait(1);
            var scene = game.Find("TilePageLayer")?.Parent?.Get<PuzzleScene>();
            if (game.Alerts.Count > 0)
                game.Press(Key.Escape);
            else if (scene is { PuzzleData.Status: GameStatus.Playing, Board.IsLock: false } && !scene.Board.IsRepairingOrActioning())
                game.PlayBestMove(scene);
        }

        Assert.True(MainScene.Instance.IsAlive());
        Assert.True(User.CurrentLevelID > 1);
    }

    [Fact]
    public void ChosenAndStreakBoostersArePlacedBeforeTheFirstMove()
    {
        SampleLevels.CatchUp(90);
        for (var wins = 0; wins < 5; wins++)
            User.GetStreakWinData().CheckLevelEnd(isWin: true);
        var play = new PuzzleData(90, LevelType.Main) { UsedBooster = { [UseBoosterStatus.Normal] = [BoosterID.Rocket, BoosterID.Bomb] } };

        var scene = _game.Enter<PuzzleScene>(SceneNames.Puzzle, play);
        _game.Wait(6);

        Assert.True(scene.Board.Entity.AllInSubtree<ElementBombNode>().Count > 2);
        Assert.False(scene.Board.IsLock);
    }

    [Theory]
    [InlineData(BoosterID.Hammer)]
    [InlineData(BoosterID.CrossHammer)]
    [InlineData(BoosterID.Dice)]
    [InlineData(BoosterID.Bucket)]
    public void ABoosterCostsOneOfItselfAndNoMove(BoosterID id)
    {
        var booster = User.BoosterData.GetBooster(id);
        booster.Add(1);
        var scene = _game.EnterLevel(42);
        var (owned, moves) = (booster.Num, scene.PuzzleData.Moves);

        _game.Click($"BtnBooster_{(int)id}");
        _game.ClickCell(scene, MatchMatrixBooster.GetNormalList(scene.Board)[0].Element.TilePos);
        _game.Rest(scene);

        Assert.Equal((owned - 1, moves), (booster.Num, scene.PuzzleData.Moves));
        Assert.False(scene.Board.IsLock);
    }
}
