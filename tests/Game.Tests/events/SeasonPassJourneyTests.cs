using System.Globalization;

namespace Game.Tests.Events;

/// <summary>A season of the pass lived through at home by clicks, from its first opening to the next season's.</summary>
public sealed class SeasonPassJourneyTests : IDisposable
{
    // Levels one medal apart, so that a single won level reaches the next.
    private const string Table = """
        {
          "0": { "Cost": 0, "NormalReward": "1:1:10", "AdvancedReward": "1:1:100" },
          "1": { "Cost": 1, "NormalReward": "1:1:20", "AdvancedReward": "1:1:200|2:101:1" },
          "2": { "Cost": 3, "NormalReward": "1:1:30", "AdvancedReward": "1:1:300" },
          "3": { "Cost": 6, "NormalReward": "1:1:40", "AdvancedReward": "1:1:400|1:3:60" }
        }
        """;

    private const int QuietLevel = 23;

    private readonly ManualClock _clock = new();
    private GameDriver _game;

    public SeasonPassJourneyTests() => _game = GameDriver.Load(new GameSetup
    {
        Prepare = () =>
        {
            RoomVerbs.PrepareRoom();
            // Past the opening level, on levels that teach nothing.
            User.UnlockedLevelID = QuietLevel;
            User.CoinData.AddCoin(5000);
            DataManager.SaveUserData();
            ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, true));

            // The same wins would open a race, whose start comes before the pass in the home chain.
            RaceVerbs.RunQuietly();

            // The first won level starts a win streak too, whose explanation would wait in the home chain.
            SpinStreakVerbs.SeeStreakNews();
        },
    }.WithClock(_clock).WithFile("Configs/DreamPassRewardCfg.json", Table));

    private static UserData User => DataManager.CurrentUser;

    private static DreamPassData Pass => User.GetDreamPassData();

    private static int Coins => User.CoinData.RealCoin;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASeasonOpensIsAnnouncedGrowsWithWinsPaysOutEndsAndOpensAgain()
    {
        // The first season opens with a won level, and at home its guide points at the pass's button, which opens the pass.
        GoHome();
        Assert.False(Pass.IsOpen);
        WinALevel(out var medals);
        Assert.Equal((0, true), (medals, Pass.IsOpen));
        CloseBoosterNews();
        CloseStickerCard();
        var guide = _game.WaitForHomeGuideStep()!;
        Assert.Equal((int)GuideID.DreampassOpen, guide.GuideCfg.ID);
        _game.TapWhereHomeGuidePoints(guide);
        var pass = WaitForPass();

        // Level 0's free card is claimed by a tap; the paid one asks for the pass instead.
        var coins = Coins;
        _game.Click(pass.DreamPassMainItems[0].ClickBtn2);
        Assert.Equal((coins + 10, true), (Coins, Pass.IsRewardClaimed(0, isNormal: true)));
        _game.Click(pass.FindBtn("PanelBase/BtnClose"));
        _game.WaitUntil(() => pass.IsDestroyed);

        // A won level brings its medal, which the win pop-up counts and the button then shows.
        WinALevel(out medals);
        Assert.Equal((true, medals), (medals >= 1, Pass.MedalCount));
        Assert.True(Pass.CurrentLevel >= 1);
        _game.WaitUntil(() => !Entry.IsInAnimation && _game.Alerts.Count == 0, 30, "the medals to land on the button");

        // The pass opens on the old bar and fills it; the new free card is claimed, and the pass is bought.
        _game.Click(Entry);
        pass = WaitForPass();
        _game.WaitUntil(() => !pass.IsInAnimation, 10, "the level-up");
        coins = Coins;
        _game.Click(pass.DreamPassMainItems[1].ClickBtn2);
        Assert.Equal(coins + 20, Coins);
        Buy(pass);
        Assert.True(Pass.IsActivated);
        Assert.Equal((coins + 20 + 100, 8), (Coins, User.LifeData.GetMaxLife()));

        // The month's last day ends the season: its notice leads to the leftovers, the paid card of level 1 among them.
        _game.Click(pass.FindBtn("PanelBase/BtnClose"));
        _game.WaitUntil(() => pass.IsDestroyed);
        coins = Coins;
        var owed = Pass.GetUnClaimedRewards().Values.Where(reward => reward.IsCoin()).Sum(reward => reward.Num);
        Assert.True(owed >= 200);
        _clock.Now = new DateTimeOffset(2025, 6, 30, 0, 30, 0, TimeSpan.Zero);
        GoHome();
        var notice = _game.WaitForAlert<DreamPassDescAlert>();
        Assert.False(notice.IsOpen);
        _game.Click(notice.FindBtn("PanelBase/EnterBtn"));
        var leftovers = _game.WaitForAlert<DreamPassUnClaimedAlert>();
        Assert.Equal(coins + owed, Coins);
        Assert.False(Pass.IsNeedShowEnd);
        _game.ClickAt(new Vector2(5, 5));
        _game.WaitUntil(() => leftovers.IsDestroyed);
        _game.WaitUntil(() => !Entry.Active, 5, "the button to go");

        // Next month, after a restart, a won level opens a new season; home announces it with a notice, whose closing opens the pass afresh.
        _clock.Now = new DateTimeOffset(2025, 7, 2, 12, 0, 0, TimeSpan.Zero);
        _game = GameDriver.Load(_game.Quit());
        GoHome();
        Assert.False(Pass.IsOpen);
        WinALevel(out medals, QuietLevel);
        CloseStickerCard();
        notice = _game.WaitForAlert<DreamPassDescAlert>();
        Assert.True(notice.IsOpen);
        Assert.Equal((true, false, 0), (Pass.IsOpen, Pass.IsActivated, Pass.MedalCount));
        _game.Click(notice.FindBtn("PanelBase/EnterBtn"));
        pass = WaitForPass();
        Assert.False(pass.Pass.IsRewardClaimed(0, isNormal: true));
    }

    private MainDreamPassItem Entry => MainScene.Instance!.Menu.Entry<MainDreamPassItem>();

    private void GoHome()
    {
        _game.EnterRoom();
        _game.Wait(1);
    }

    // Boosters that the player has passed the levels of are announced first.
    private void CloseBoosterNews()
    {
        _game.Wait(1.5f);
        while (_game.Alert<BoosterUnlockAlert>() is { } news)
        {
            _game.WaitForAlert<BoosterUnlockAlert>();
            _game.Click(news.FindBtn("PanelBase/BtnContinue"));
            _game.WaitUntil(() => news.IsDestroyed);
            _game.Wait(1.5f);
        }
    }

    // The day's first win earns the daily win's sticker, whose card home shows before the pass's news.
    private void CloseStickerCard()
    {
        var card = _game.WaitForAlert<DailyWinAlert>();
        _game.WaitUntil(() => !card.IsGaining, 5, "the sticker to land");
        _game.Click(card.FindBtn("PanelBase/ComfirmBtn"));
        _game.WaitUntil(() => card.IsDestroyed);
    }

    private DreamPassActivityAlert WaitForPass()
    {
        var pass = _game.WaitForAlert<DreamPassActivityAlert>();
        _game.WaitUntil(() => pass.IsInit, 5, "the track");
        _game.Wait(0.5f);
        return pass;
    }

    private void Buy(DreamPassActivityAlert pass)
    {
        _game.Click(pass.BtnActivate);
        var buy = _game.WaitForAlert<DreamPassBuyAlert>();
        _game.Click(buy.FindBtn("PanelBase/EnterBtn"));
        _game.AnswerStore(buy: true);
        var success = _game.WaitForAlert<DreamPassBuySuccessAlert>();
        _game.Wait(2.2f);
        _game.ClickAt(new Vector2(5, 5));
        _game.WaitUntil(() => success.IsDestroyed && !pass.IsAnimating && pass.IsInit);
        _game.Wait(3);
    }

    private void WinALevel(out int medals, int? level = null)
    {
        var scene = _game.EnterLevel(level ?? User.CurrentLevelID);

        // Moves to spare, so that the bot need not be clever on whatever board the other events' draws lead to.
        scene.PuzzleData.AddMoves(80);
        for (var move = 0; move < 80 && scene.PuzzleData.Status == GameStatus.Playing; move++)
            _game.PlayBestMove(scene);
        Assert.Equal(GameStatus.Completed, scene.PuzzleData.Status);
        var win = _game.WaitForAlert<MainWinAlert>(60);
        var counter = win.Entity.Need<DPWinMedalNode>("Container/Prizes/WinMedalNode");
        medals = counter.Active ? int.Parse(counter.Label.Text ?? "0", CultureInfo.InvariantCulture) : 0;
        for (var taps = 0; taps < 6 && SceneBase.Current is not MainScene; taps++)
        {
            _game.ClickAtWorld(Vector3.Zero);
            _game.Wait(2);
        }

        _game.WaitForScene<MainScene>();
    }
}
