using Game.Puzzle;

namespace Game.Tests;

public sealed class PuzzleSceneTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Load();

    private static UserData User => DataManager.CurrentUser;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWinIsRecordedBeforeItsPopUpShows()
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
