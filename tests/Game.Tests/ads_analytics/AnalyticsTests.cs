/*
 * Checks which analytics lines the game sends and which it holds back. Most tests call Launch,
 * which provides the recording reports, starts analytics and returns the lines of the launch, then
 * act and compare what Take returns since the last call. User properties appear as Set or SetOnce
 * lines, events under their own name. The clock moves only through Pass, and files outlive a
 * Restart, so what was sent before can be compared.
 */
using Platform;

namespace Game.Tests.Ads;

public sealed class AnalyticsTests : RecordsFixture
{
    private const string Resumed = "qv_app_start is_first_time=False is_resume=True";

    private readonly Reports _reports = new();

    [Fact]
    public void TheFirstLaunchReportsEverythingAndLaterOnesOnlyWhatChanged()
    {
        _reports.Provide();
        // Comes before the launch, so it has to vanish: it is missing from the lines below, and
        // there is no id yet.
        TAManager.RaceEnd(1, 2, 3);
        Assert.Equal("", TAManager.GetDistinctId());
        Assert.Equal(
            [
                "SetOnce qv_channel=100 qv_is_previous=False qv_first_game_time=now",
                "Set qv_unlock_level=1 qv_language=1 qv_coins=0 qv_last_game_time=now",
                "qv_app_start is_first_time=True is_resume=False",
            ],
            Launch(isFirst: true));

        Restart();
        // Level, language, coins and time equal those already sent, so no Set line comes. With 70
        // coins, the next launch sends that one property.
        Assert.Equal(["qv_app_start is_first_time=False is_resume=False"], Launch());
        Restart();
        Assert.Equal("Set qv_coins=70", Launch(coins: 70)[0]);
    }

    [Fact]
    public void AReturnCountsAfterFiveMinutes()
    {
        Launch();
        // The times add up: 299 s is too short and doesn't restart the count, so one more second
        // makes 300. A whole day later the last game time is sent as well.
        foreach (var (seconds, expected) in new (int, string[])[] { (299, []), (1, [Resumed]), (86_400, ["Set qv_last_game_time=now", Resumed]) })
        {
            Pass(seconds);
            TAManager.AppResume();
            Assert.Equal(expected, _reports.Take());
        }
    }

    [Fact]
    public void ALevelEndLeavesOutWhatDidNotHappen()
    {
        Launch();
        // The nightmare level sends no properties, although 9 differs from the level given at
        // launch.
        TAManager.LevelEnd(new TAEventLevel(TALevelType.NightmareLevels, 103), userCoins: 0, unlockLevel: 9);
        // A streak type set to None is sent as 0, while one never set, as above, is left out.
        var level = new TAEventLevel(TALevelType.Main, 8) { EndStatus = TALevelEndStatus.Success, StreakWinType = TAStreakWinType.None };
        level.PlayOnDisplay(hasFreeButton: false);
        TAManager.LevelEnd(level, userCoins: 25, unlockLevel: 9);
        Assert.Equal(
            [
                "qv_level_end level_type=3 level_id=103",
                "Set qv_unlock_level=9 qv_coins=25",
                "qv_level_end level_type=1 level_id=8 playon_display=1 end_status=1 streakwin_type=0",
            ],
            _reports.Take());
    }

    [Fact]
    public void AnUnpricedPurchaseAddsNothingToTheTotals()
    {
        Launch();
        // Two times 100 coins make 200, and with the 10 already owned 210. Without a price the
        // money is 0 and it doesn't count as a first payment.
        TAManager.Pay(new TAEventPay(null, TAPayScene.Pig) { UserLevel = 7, UserCoins = 10, PayCoins = 100, Quantity = 2 });
        Assert.Equal(
            [
                "Set qv_last_pay_level=7 qv_last_pay_time=now qv_coins=210",
                "qv_pay product_id=0 is_first_pay=False pay_money=0 user_level=7 pay_scene=10 user_coins=10 pay_coins=200",
            ],
            _reports.Take());
    }

    [Fact]
    public void TheWalletAndTheTestGroupsReportThemselvesWithinBounds()
    {
        Launch();
        // This reward leaves no line, while the 120,000 coins of the next one do.
        User.AddReward(RewardCfg.CreateWithCoin(120_001), TACoinBonus.Pay);
        User.AddReward(RewardCfg.CreateWithCoin(120_000), TACoinBonus.Race);
        User.CoinData.UseCoin(900, new TAEventCoins(TACoinConsume.PlayOn1, 900) { PlayOnExtra = TAPlayOnExtra.PlayOnExtra2 });
        // Three calls lead to one line: None sends nothing, and neither does a tag that was sent
        // before.
        foreach (var tag in new[] { ABTestTag.Match3DNew_Have, ABTestTag.None, ABTestTag.Match3DNew_Have })
            User.ABTestData.ResetTag(tag);

        Assert.Equal(
            ["qv_coins_bonus bonus_scene=11 coins=120000", "qv_coins_consume consume_scene=31 coins=900 playonextra_num=2", "Set qv_ab_test=26"],
            _reports.Take());
    }

    [Fact]
    public void TheLocalLogKeepsItsNewestWholeLinesAndItsId()
    {
        var folder = Directory.CreateTempSubdirectory();
        var file = Path.Combine(folder.FullName, AnalyticsLog.FileName);
        Services.Provide<IAnalytics>(new AnalyticsLog(folder.FullName, maxBytes: 1000));
        TAManager.AppLaunch(true, 1, 1, 0);
        for (var room = 1; room <= 50; room++)
        {
            TAManager.DesignCompleted(room);
            // Checked after each write, since the log has to stay within its limit all along and
            // not just at the end.
            Assert.InRange(new FileInfo(file).Length, 1, 1000);
        }

        // Parsing fails on a line cut in half, so this also shows that trimming removes whole
        // lines.
        var rooms = File.ReadAllLines(file).Select(line => TLJsonObject.Parse(line)!["properties"]!["room_id"].AsInt()).ToList();
        var nextRun = new AnalyticsLog(folder.FullName);
        // A second log on the same folder stands for the next run and has to find the id again,
        // even though old lines were trimmed away.
        nextRun.Start("", "");
        folder.Delete(recursive: true);
        Assert.Equal([48, 49, 50], rooms[^3..]);
        Assert.NotEmpty(nextRun.DistinctId);
        Assert.Equal(TAManager.GetDistinctId(), nextRun.DistinctId);
    }

    /// <summary>
    /// Provides the reports anew because a Restart creates another host with services of its own.
    /// </summary>
    private string[] Launch(bool isFirst = false, int coins = 0)
    {
        _reports.Provide();
        TAManager.AppLaunch(isFirst, 1, 1, coins);
        return _reports.Take();
    }
}
