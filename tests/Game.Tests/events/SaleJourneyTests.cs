/*
 * Plays the sale through a driven game whose clock is set an hour into the sale's window before
 * home is entered. Each test notes the coins first, clicks its way to a purchase or refusal,
 * answers the store, and then compares the files on disk with the rows of the sale's table.
 * Reading SavedUser and SavedSale instead of the live objects proves that a result was saved as
 * well as shown. The driver is a field because a restart replaces it, and Dispose then ends
 * whichever game is current.
 */
namespace Game.Tests.Events;

/// <summary>The holiday sale by clicks, inside its calendar window: shown once a day, bought from home or the store, refused, and run out.</summary>
public sealed class SaleJourneyTests : IDisposable
{
    private const int Level = 20;

    /// <summary>
    /// The field is filled before the constructor body runs, so the clock and the user data already
    /// exist there.
    /// </summary>
    private GameDriver _game = GameDriver.Load();

    public SaleJourneyTests()
    {
        _game.Clock.Now = DateTimeOffset.FromUnixTimeSeconds((long)BuyAllConstant.StartTime + 3600);
        RoomVerbs.PrepareRoom();
        SampleLevels.CatchUp(Level);
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        DataManager.SaveDataManager();
        // The season pass is switched off, which keeps its own news out of home's chain of
        // pop-ups.
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, false));
    }

    private static UserData User => DataManager.CurrentUser;

    /// <summary>
    /// Loads the file again on each use, so a value held only in memory would fail the checks made
    /// through it.
    /// </summary>
    private static UserData SavedUser => FileConfigNew.UserDataFile.Load<UserData>()!;

    private static BuyAllData SavedSale => FileConfigNew.BuyAllDataFile.Load<BuyAllData>()!;

    private static BuyAllItemCfgs Row(int id) => DataConfig.Instance.BuyAllCfgs.GetBuyAllItemCfgs(id)!;

    public void Dispose() => _game.Dispose();

    private MainScene EnterHome()
    {
        _game.EnterRoom();
        return (MainScene)SceneBase.Current!;
    }

    [Fact]
    public void TheSaleOpensIsShownOnceADaySellsAPackAndStops()
    {
        var coins = User.CoinData.RealCoin;
        var home = EnterHome();
        var sale = _game.DismissUntil<BuyAllAlert>();
        Assert.True(SavedSale.GetActivityIsOpen());
        // The sale lasts seven days from its opening. At least a second and at most a minute of
        // that may have gone by while home was showing its pop-ups.
        Assert.InRange(SavedSale.GetActivityRemainTime(), 7 * 86400 - 60, 7 * 86400 - 1);
        Assert.Equal(Row(2).ProductID, sale.Need<BuyAllItem>("PanelBase/BuyAllItem2").ProductCfg!.ID);

        // The same day, home again: the button is there, and the pop-up does not come by itself.
        _game.FinishChain(home);
        home = _game.Enter<MainScene>(SceneNames.Main);
        _game.FinishChain(home);
        var button = home.Menu.Entry<MainBuyAllItem>();
        Assert.True(button.Entity.ActiveInHierarchy);

        // From its button, the second pack: its goods and coins, and the sale is over.
        var dice = User.BoosterData.GetBooster(BoosterID.Dice).Num;
        _game.Click(button);
        _game.WaitForAlert<BuyAllAlert>();
        _game.Click("PanelBase/BuyAllItem2/BtnBuy");
        _game.AnswerStore(buy: true);
        _game.WaitForAlert<BuyResultAlert>();
        Assert.Null(_game.Alert<BuyAllAlert>());
        Assert.Equal(coins + Row(2).CoinsNum, SavedUser.CoinData.RealCoin);
        Assert.Equal(dice + 1, SavedUser.BoosterData.GetBooster(BoosterID.Dice).Num);
        Assert.False(SavedSale.GetActivityIsOpen());
        _game.Click("BtnOK");
        _game.WaitForNoAlert();
        // The wait gives home time to take the button away. The variable still holds the entry
        // found before the purchase, so it is that same button which must go.
        _game.Wait(1.5f);
        Assert.False(button.Entity.ActiveInHierarchy);

        // The next day, nothing: a bought sale does not come back inside its window.
        _game.Clock.Advance(TimeSpan.FromDays(1));
        home = _game.Enter<MainScene>(SceneNames.Main);
        _game.FinishChain(home);
        Assert.False(home.Menu.Entry<MainBuyAllItem>().Entity.ActiveInHierarchy);
    }

    [Fact]
    public void ACancelledPurchaseGrantsNothingAndTheWeekRunsOut()
    {
        var coins = User.CoinData.RealCoin;
        _game.EnterRoom();
        _game.DismissUntil<BuyAllAlert>();
        _game.Click("PanelBase/BtnBuyAll");
        _game.AnswerStore(buy: false);
        Assert.True(_game.WaitForAlert<BuyResultAlert>().IsFailed);
        _game.Click("BtnOK");
        // Closing the failure notice brings the sale back, still open and with the coins
        // untouched, so the player can try again.
        var sale = _game.WaitForAlert<BuyAllAlert>();
        Assert.Equal(coins, SavedUser.CoinData.RealCoin);
        Assert.True(SavedSale.GetActivityIsOpen());

        // A second before its end, the countdown closes the pop-up and the sale with it.
        _game.Clock.Advance(TimeSpan.FromSeconds(SavedSale.GetActivityRemainTime()));
        _game.Wait(1.5f);
        Assert.True(sale.IsDestroyed);
        // The pattern also demands that the sale's file still exists, so a missing record cannot
        // pass for a closed sale.
        Assert.True(SavedSale is { } ended && !ended.GetActivityIsOpen());
        Assert.Equal(coins, SavedUser.CoinData.RealCoin);
    }

    [Fact]
    public void TheStoreCardOpensTheSaleWhoseBundleGrantsItsThreePacksAndClosesTheStore()
    {
        var coins = User.CoinData.RealCoin;
        var home = EnterHome();
        _game.FinishChain(home);
        _game.Click(home.Menu.Coins);
        var store = _game.WaitForAlert<CoinStoreAlert>();
        _game.Wait(1);
        // With the sale on, the store's first pack row carries the sale's bundle.
        Assert.Equal(IAPProductID.HolidaySale1x3_1a, store.Need<StoreShelves>("Shelves").PackRows[0].ProductCfg!.Kind);

        _game.Click(_game.Find("BuyAllAni/BtnBuy")!);
        _game.WaitForAlert<BuyAllAlert>();
        _game.Click("PanelBase/BtnBuyAll");
        _game.AnswerStore(buy: true);
        _game.WaitForAlert<BuyResultAlert>();
        // The bundle pays the coins of rows 1, 2 and 3 together, in one purchase.
        Assert.Equal(coins + Row(1).CoinsNum + Row(2).CoinsNum + Row(3).CoinsNum, SavedUser.CoinData.RealCoin);
        Assert.False(SavedSale.GetActivityIsOpen());

        _game.Click("BtnOK");
        _game.WaitForNoAlert();
        // The store was open underneath the sale, and it has to be gone once the result is
        // confirmed.
        Assert.True(store.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APurchaseCutShortByARestartIsPaidOnce(bool whileShowingTheResult)
    {
        // Noted before the purchase, so the sum below catches both a lost payment and a second
        // one.
        var coins = User.CoinData.RealCoin;
        _game.EnterRoom();
        _game.DismissUntil<BuyAllAlert>();
        _game.Click("PanelBase/BuyAllItem3/BtnBuy");
        _game.AnswerStore(buy: true);
        // The new driver takes the field's place, so that the checks below and Dispose work on the
        // restarted game.
        _game = _game.RestartMidPurchase(whileShowingTheResult);
        Assert.Null(_game.Alert<BuyResultAlert>());

        Assert.Equal(coins + Row(3).CoinsNum, SavedUser.CoinData.RealCoin);
        Assert.False(SavedSale.GetActivityIsOpen());
        // An empty list means that no transaction is left for a later start to pay again.
        Assert.Empty(SavedUser.PayData.TransactionsToHandle);
    }
}
