/*
 * Checks the life store as opened from home: its normal, full and unlimited states, refills by
 * coins and by video, the offers, and what survives a restart. Home builds a driver with chosen
 * lives, coins, level, ads and language; the constructor makes a default one, and a test that
 * needs another start swaps in its own. OpenFromHome then clicks the lives counter and hands back
 * the alert. User asks DataManager at each access, so after a restart it gives the reloaded data.
 */
namespace Game.Tests;

public sealed class LifeStoreTests : IDisposable
{
    /// <summary>
    /// Replaced by tests that restart or need another start. They dispose or quit the old driver
    /// before loading the next, as DataManager.CurrentUser is static and shared by whichever game
    /// is loaded. Dispose releases the last one held.
    /// </summary>
    private GameDriver _game;

    public LifeStoreTests() => _game = Home(lives: 2, coins: 1000, level: 40);

    private static UserData User => DataManager.CurrentUser;

    private static UserData Saved => FileConfigNew.UserDataFile.Load<UserData>() ?? new UserData();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARefillForCoinsFillsTheLivesClosesAndIsOnDiskAfterARestart()
    {
        var store = OpenFromHome();
        Assert.Equal(MainLifeStoreAlert.ShowState.Normal, store.CurrentState);
        Assert.Equal("2", store.FindText("PanelBase/PanelNormal/Heart/LabelLifeNum").TextString);

        _game.Click("BtnRefill");
        _game.WaitUntil(() => store.IsDestroyed);
        // Going from 2 lives to 5 took 900 of the 1000 coins.
        Assert.Equal((5, 100), (User.LifeData.Life, User.CoinData.RealCoin));

        // What Quit returns feeds the next Load, so the check below reads stored values and not
        // those left in memory.
        _game = GameDriver.Load(_game.Quit());
        Assert.Equal((5, 100), (User.LifeData.Life, User.CoinData.RealCoin));
    }

    [Fact]
    public void TooFewCoinsPushTheCoinStoreAndKeepTheLives()
    {
        // Taking 101 from 1000 leaves 899, one coin short of the 900 the refill costs: the closest
        // case that must still be turned down.
        User.CoinData.UseCoin(101);
        var store = OpenFromHome();
        _game.Click("BtnRefill");
        _game.WaitForAlert<CoinStoreAlert>();
        Assert.Equal((2, 899), (User.LifeData.Life, User.CoinData.RealCoin));
        Assert.False(store.IsDestroyed);
    }

    [Fact]
    public void AVideoGivesOneLifeCountsDownTheTagAndIsKeptAfterARestart()
    {
        _game.LoadVideo();
        var store = OpenFromHome();
        var tag = store.FindText("PanelBase/PanelNormal/BtnVideo/ImgTagBG/LabelTagText");
        _game.WaitUntil(() => store.VideoButton.State == MainLifeVideoBtn.VideoState.Playable);
        Assert.Equal("5/5", tag.TextString);

        _game.Click("BtnVideo");
        _game.WatchAd();
        _game.LoadVideo();
        // Both conditions are needed: the button was already playable before the ad, so its state
        // alone could pass too early. The tag's drop from 5/5 shows that the watched video was
        // counted.
        _game.WaitUntil(() => store.VideoButton.State == MainLifeVideoBtn.VideoState.Playable && tag.TextString == "4/5");
        Assert.Equal((3, 1), (User.LifeData.Life, User.LifeData.TodayWatchVideoForLivesTimes));

        _game = GameDriver.Load(_game.Quit());
        Assert.Equal((3, 1), (User.LifeData.Life, User.LifeData.TodayWatchVideoForLivesTimes));
    }

    [Fact]
    public void TodaysLastVideoGreysTheButtonUntilMidnight()
    {
        // In Japanese, so that the countdown's English digits show in a font of their own, and with the store open from before.
        _game.Dispose();
        _game = Home(lives: 2, coins: 1000, level: 40, language: TLLanguageType.Japanese);
        _game.LoadVideo();
        var store = OpenFromHome();
        var button = store.VideoButton;
        _game.WaitUntil(() => button.State == MainLifeVideoBtn.VideoState.Playable);

        // The day's videos are used up on the data itself, behind the open store, so the button
        // has to learn of it through the store's own refresh and not through a click.
        for (var video = 0; video < User.LifeData.GetDailyLimitWithVideoRecover(); video++)
            User.LifeData.DidVideoRecoverLife();
        // Recorded videos add lives, and full lives would switch the store to its other panel.
        // Spending back down to 2 keeps the panel with the video button; a false from UseLife also
        // ends the loop.
        while (User.LifeData.Life > 2 && User.LifeData.UseLife())
        {
        }

        _game.Wait(0.6f);
        // Taken after the wait, so that it matches the label's latest refresh, and rounded up:
        // with 59.3 seconds left it gives 60.
        var midnight = (int)Math.Ceiling((TLDate.LocalNow.Date.AddDays(1) - TLDate.LocalNow).TotalSeconds);
        Assert.Equal(MainLifeVideoBtn.VideoState.Cooldown, button.State);
        Assert.Equal(DateUtility.SecondsToTime(midnight, autoIgnoreHour: true), button.Text!.TextString);
        Assert.Equal((TLLanguageType.English, "MainLifeStoreAlert-BtnWatchAdGray"), (button.Text.SpecifiedLanguageType, button.Sprite!.Name));
        Assert.Equal(TLAddressableUtil.LoadFont(LanguageFont.Of(TLLanguageType.English).Address)!.Name, button.Text.FontName);
        Assert.False(button.Entity.Need("ImgTagBG").Active);
        Assert.False(_game.CanClick(button.Entity));
    }

    [Fact]
    public void BelowTheVideoLevelTheRowsStandAsTheFullStoresDo()
    {
        _game.Dispose();
        // Level 4 is too low for the video row, which the tests at level 40 do see.
        _game = Home(lives: 2, coins: 0, level: 4);
        var store = OpenFromHome();
        Assert.False(store.VideoButton.Active);
        Assert.False(store.FindNode("PanelBase/PanelNormal/TextVideoTips").Active);
        var rows = Rows(store);

        // No hole in the lower part: the count, the time to the next and the refill take the full store's places, and a
        // later refresh keeps them there.
        var full = (Heart: Y(store, "PanelFullLife/Heart"), Words: Y(store, "PanelFullLife/TextFull"), Play: Y(store, "PanelFullLife/BtnPlay"));
        // The panel's own 0 belongs to the check: the rows are placed relative to it, so a shifted
        // panel would move them on screen even with their own numbers equal.
        Assert.Equal((full.Heart, full.Words, full.Play, 0f), (rows.Heart, rows.NextTime, rows.Refill, rows.Panel));
        Assert.Equal(store.FindNode("PanelBase/PanelFullLife/Heart").Entity.LocalScale, store.FindNode("PanelBase/PanelNormal/Heart").Entity.LocalScale);
        _game.Wait(2);
        Assert.Equal(rows, Rows(store));

        static float Y(MainLifeStoreAlert store, string path) => store.FindNode($"PanelBase/{path}").AnchoredPositionY;
    }

    /// <summary>
    /// Tuples compare by value, so a single Assert.Equal over two of these snapshots tells whether
    /// any row, or the panel itself, has moved.
    /// </summary>
    private static (float Heart, float NextTime, float Video, float Refill, float Panel) Rows(MainLifeStoreAlert store) =>
        (store.FindNode("PanelBase/PanelNormal/Heart").AnchoredPositionY, store.FindNode("PanelBase/PanelNormal/PanelNextTime").AnchoredPositionY,
            store.VideoButton.AnchoredPositionY, store.FindNode("PanelBase/PanelNormal/BtnRefill").AnchoredPositionY,
            store.FindNode("PanelBase/PanelNormal").AnchoredPositionY);

    [Fact]
    public void TheFullStoresWordsBreakIntoEvenLines()
    {
        _game.Dispose();
        _game = Home(lives: 5, coins: 0, level: 40);
        var store = OpenFromHome();
        Assert.Equal(MainLifeStoreAlert.ShowState.FullLife, store.CurrentState);
        var lines = store.FindText("PanelBase/PanelFullLife/TextFull").Text.Lines;
        // The last line must reach half the longest one's length, so that no lone word is left
        // over. Integer division rounds the half down: with a longest line of 21 letters, 10 are
        // enough.
        Assert.True(lines.Count == 1 || lines[^1].Length >= lines.Max(line => line.Length) / 2, $"the words break as {string.Join(" / ", lines)}");
    }

    [Fact]
    public void WithoutAVideoTheButtonLoadsWithOneTurningWheelAndTakesNoTaps()
    {
        _game.Dispose();
        // Nothing fills these ads during the test, so the button has no video to leave its loading
        // state for.
        _game = Home(lives: 2, coins: 0, level: 40, ads: new HeldAds());
        var store = OpenFromHome();
        var button = store.VideoButton;
        Assert.Equal(MainLifeVideoBtn.VideoState.Loading, button.State);
        Assert.Equal("Loading", button.Text!.TextString);
        var wheel = button.Entity.Need("Content/PanelLoading/ImgBtnLoading");
        var angle = wheel.LocalAngle;
        _game.Wait(0.5f);
        // Two angles half a second apart show that the wheel moves, not how fast.
        Assert.NotEqual(angle, wheel.LocalAngle);
        Assert.False(_game.CanClick(button.Entity));
    }

    [Fact]
    public void FullLivesOfferPlayWhichOpensTheLevelStart()
    {
        _game.Dispose();
        _game = Home(lives: 5, coins: 0, level: 4);
        var store = OpenFromHome();
        Assert.Equal(MainLifeStoreAlert.ShowState.FullLife, store.CurrentState);
        Assert.Equal("Your lives are full. Go and play!", store.FindText("PanelBase/PanelFullLife/TextFull").TextString);

        _game.Click("PanelFullLife/BtnPlay");
        _game.WaitForAlert<MainPlayAlert>();
        Assert.True(store.IsDestroyed);
    }

    [Fact]
    public void UnlimitedTimeUnderADaySwitchesToTheDigitsFontOnce()
    {
        // One day is 86,400 seconds, so this starts two seconds above the limit at which the label
        // changes its font.
        User.LifeData.AddUnlimitedTime(86_402);
        var store = OpenFromHome();
        var time = store.FindText("PanelBase/PanelFullLife/TextUnlimitedTime");
        Assert.Equal((MainLifeStoreAlert.ShowState.Unlimited, TLLanguageType.None), (store.CurrentState, time.SpecifiedLanguageType));

        // Five seconds on, 86,397 are left, which is 23:59:57. The check stops after the minutes
        // because the seconds depend on how long the frames in between take.
        _game.Clock.Now += TimeSpan.FromSeconds(5);
        _game.Wait(0.6f);
        Assert.Equal((TLLanguageType.English, "23:59:"), (time.SpecifiedLanguageType, time.TextString[..6]));
        Assert.Equal("Unlimited lives for\n", store.FindText("PanelBase/PanelFullLife/TextFull").TextString);
    }

    [Fact]
    public void UnlimitedLivesBoughtFromTheOffersSwitchThePanelAndShowTheResult()
    {
        var store = OpenFromHome();
        // The click below needs a product's card, so the offers must have been filled first.
        _game.WaitUntil(() => store.Offers!.ProductCount > 0);
        _game.Click("Offers/ScrollView/Viewport/Content/PackPanel/Face/Card/BtnBuy");
        _game.AnswerStore(buy: true);
        _game.WaitForAlert<BuyResultAlert>();
        Assert.True(User.LifeData.IsUnlimitedLife);
        // An empty list means that the purchase was handed out and is no longer waiting to be
        // handled.
        Assert.Empty(User.PayData.TransactionsToHandle);
        Assert.Equal(MainLifeStoreAlert.ShowState.Unlimited, store.CurrentState);
    }

    [Fact]
    public void StartingALevelWithoutLivesPushesTheStore()
    {
        // UseLife returns false once there is no life left to spend, which ends the loop.
        while (User.LifeData.UseLife())
        {
        }

        var start = _game.Show(() => MainPlayBaseAlert.CreatePlayAlert(HomeAlerts.NextMainLevel!));
        _game.Click("PlayButton");
        var store = _game.WaitForAlert<MainLifeStoreAlert>();
        // The level start waits behind the store instead of closing, and the scene is still home:
        // the level must not have begun.
        Assert.True(start.IsPushBack);
        Assert.IsType<MainScene>(SceneBase.Current);
        Assert.Equal(MainLifeStoreAlert.ShowState.Normal, store.CurrentState);
    }

    private static GameDriver Home(int lives, int coins, int level, IMobileAds? ads = null, TLLanguageType language = TLLanguageType.English)
    {
        var game = GameDriver.Load(new GameSetup
        {
            Language = language,
            Provide = () =>
            {
                // Without ads of the test's own, the service already in place stays.
                if (ads is not null)
                    Services.Provide(ads);
            },
            Prepare = () =>
            {
                User.AdData.CachedADSuccess = ads is not null;
                RoomVerbs.PrepareRoom();
                User.UnlockedLevelID = level;
                // AddCoin adds to the balance instead of setting it, so the sums in the tests
                // count on a prepared user who starts with no coins.
                User.CoinData.AddCoin(coins);
                EventVerbs.CloseSpecialOffer();
                // Lives are only ever lowered here. Asking for 5 leaves a full user untouched, and
                // a number above the present one would have no effect.
                while (User.LifeData.Life > lives && User.LifeData.UseLife())
                {
                }
            },
        });
        game.EnterRoom();
        return game;
    }

    private MainLifeStoreAlert OpenFromHome()
    {
        _game.Click("MainLivesItem");
        return _game.WaitForAlert<MainLifeStoreAlert>();
    }
}
