using Match3D;

namespace Game.Tests;

/// <summary>The mode from home by clicks only: the level that opens the vacuum, won, and the progress box that it fills.</summary>
public sealed class MatchJourneyTests
{
    private static UserData User => DataManager.CurrentUser;

    [Fact]
    public void TheVacuumsLevelWonByClicksFillsTheProgressBoxWhichATapAtHomeEmpties()
    {
        using var game = GameDriver.Load();
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        SampleLevels.CatchUp(MatchConstant.OpenLevel + 1);
        var scene = game.StartFromHome(3);

        // The level's guide has the vacuum used, free.
        var guide = scene.CurrentGuideAlert!;
        Assert.Equal((int)GuideID.MatchBooster1, guide.GuideCfg.ID);
        game.TapWhereMatchGuidePoints(scene, guide);
        game.WaitUntil(() => scene.boosterStatus == MatchBoosterStatus.None, 5);

        // Then toys of the kinds in the tray first, others only when none of those is in reach.
        while (scene.PuzzleData.Status == GameStatus.Playing && game.TapToyForTheBar(scene))
        {
        }

        var win = game.WaitForAlert<Match3DWinAlert>(30);
        Assert.True(User.GetMatchData().IsCanRewardBox);
        var (coins, energy) = (User.CoinData.RealCoin, User.GetBatteryData().Life);
        game.WaitUntil(() => win.IsEndAnimation, 30);
        game.ClickAt(Vector2.One);
        var home = game.WaitForScene<MainScene>();

        var box = game.WaitForAlert<Match3DRewardAlert>(30);
        Assert.False(User.GetMatchData().IsCanRewardBox);
        Assert.Equal(coins, User.CoinData.Coin);
        game.WaitUntil(() => !box.IsInAnimation, 30);
        game.ClickAt(Vector2.One);
        game.WaitUntil(() => !box.Entity.IsAlive(), 10);
        Assert.True(User.CoinData.RealCoin > coins, $"coins {coins} -> {User.CoinData.RealCoin}");
        game.WaitUntil(() => User.CoinData.Coin == User.CoinData.RealCoin, 5, "the coin counter to show the box's coins");
        Assert.True(User.GetBatteryData().Life > energy, $"energy {energy} -> {User.GetBatteryData().Life}");

        // The energy counter at home stood at the old amount while the box opened; its energy's landing brings it up.
        var battery = User.GetBatteryData();
        var counter = home.Menu.Energy.FindText("TextNum");
        game.WaitUntil(() => counter.TextString == battery.GetBatteryProgressText(battery.Life), 5, $"the counter to show {battery.Life}, not {counter.TextString}");
    }
}
