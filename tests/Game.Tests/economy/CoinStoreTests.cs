/*
 * Buys from the coin store through its buttons and checks both the screen and the saved player.
 * AnswerStore settles a pending purchase, after which the open store shows a result alert or
 * leaves the transaction waiting in PayData. Every test opens the store with Open and measures
 * coins against the balance read at the start.
 */
namespace Game.Tests;

public sealed class CoinStoreTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Load();
    /// <summary>
    /// Initialisers run from top to bottom, so the game is loaded by the time this reads the
    /// player's balance. The two fields must keep this order.
    /// </summary>
    private readonly int _start = User.CoinData.RealCoin;

    private static UserData User => DataManager.CurrentUser;

    /// <summary>
    /// Read from the file and not from memory, so the assertions show that the coins were really
    /// written.
    /// </summary>
    private static UserData Saved => FileConfigNew.UserDataFile.Load<UserData>() ?? new UserData();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ADoubleClickBuysOnceAndTheResultClosesTheStore()
    {
        var continued = 0;
        var store = Open();
        store.DreamPassPlayOn = () => continued++;
        // The position is taken once, so the second click lands on the same spot even if the
        // button is covered by then.
        var button = _game.Find("PackPanel1/Face/Card/BtnBuy")!.Position;
        _game.ClickAtWorld(button);
        _game.ClickAtWorld(button);
        _game.AnswerStore(buy: true);

        var result = _game.WaitForAlert<BuyResultPackAlert>();
        Assert.Equal("2 000", result.FindText("PackPanel/PanelCoin/TxtCost").TextString);
        Assert.Equal(_start + 2000, Saved.CoinData.RealCoin);
        Assert.Empty(User.PayData.TransactionsToHandle);
        // The bought pack, 11, is gone from the shelf.
        Assert.Equal([12, 13], store.Need<StoreShelves>("Shelves").PackRows.Select(row => row.ProductCfg!.ID));

        var ok = result.FindBtn("BtnOK").Entity.Position;
        _game.ClickAtWorld(ok);
        _game.ClickAtWorld(ok);
        _game.WaitUntil(() => store.IsDestroyed);
        // Two clicks on OK must still run the continuation a single time.
        Assert.Equal((1, false, false), (continued, User.CoinData.IsShowTemp(), IAPMgr.IsExist(IAPScene.CoinStore)));
        Assert.False(SceneBase.Current!.AlertLayer.IsHaveShowingAlert);
    }

    [Fact]
    public void ACancelledPurchaseComesBackToTheStore()
    {
        Open();
        _game.Click("PackPanel2/Face/Card/BtnBuy");
        _game.AnswerStore(buy: false);
        Assert.True(_game.WaitForAlert<BuyResultOneAlert>().IsFailed);
        _game.Click("BtnOK");
        _game.WaitForAlert<CoinStoreAlert>();
        Assert.Equal(_start, Saved.CoinData.RealCoin);

        _game.Click("CoinMorePanel/CoinPanel/BtnBuy");
        _game.AnswerStore(buy: true);
        Assert.Equal("9 000", _game.WaitForAlert<BuyResultOneAlert>().FindText("TxtNum").TextString);
        Assert.Equal(_start + 9000, Saved.CoinData.RealCoin);
    }

    /// <summary>
    /// The pack bought here is not one the coin store handles. The store must show no result for it
    /// and leave the transaction pending.
    /// </summary>
    [Fact]
    public void ALatePurchaseOfAnotherScreenIsLeftForThatScreen()
    {
        var store = Open();
        IAPManager.Instance.Purchase(IAPManager.Instance.GetProduct(IAPProductID.MatchPack1), null);
        _game.AnswerStore(buy: true);
        _game.Wait(1);
        Assert.Equal([store], _game.Alerts);
        Assert.Single(User.PayData.TransactionsToHandle);
    }

    [Fact]
    public void TheFullListSellsEverythingAndOnlyATapBesideTheCardsCloses()
    {
        var store = Open();
        _game.Click("ImgMore");
        _game.Wait(1);
        var list = store.Need<ScrollList>("Shelves/ScrollView");
        Assert.Equal([11, 12, 13, 14, 15, 16, 1, 2, 3, 4, 5, 6], list.Entity.AllInSubtree<StoreRow>(true).Select(row => row.ProductCfg!.ID));

        // Scrolls to the end, so that the last card is in view for the click that must not close
        // the store.
        list.Progress = 1;
        _game.Step(2);
        var last = list.Entity.AllInSubtree<CoinStoreCoinPanel>()[^1];
        _game.ClickAtWorld(last.Entity.Position);
        Assert.False(store.IsAnimating);
        _game.ClickAtWorld(new Vector3(0, -5.3f, 0));
        _game.WaitForNoAlert();
    }

    [Fact]
    public void TwoVideosADayPayFiftyCoinsEach()
    {
        User.UnlockedLevelID = 60;
        _game.LoadVideo();
        var store = Open();
        var row = store.Need<StoreShelves>("Shelves").VideoRow!;
        for (var video = 1; video <= 2; video++)
        {
            _game.WaitUntil(() => row.State == CoinStoreVideoPanel.BtnState.Available);
            _game.Click("BtnWatch");
            _game.WatchAd();
            var reward = _game.WaitForAlert<MainRewardAlert>();
            // The coins are saved at once, but the shown balance lags until the reward closes. On
            // the second video 100 more are saved while 50 more are shown.
            Assert.Equal((_start + 50 * video, _start + 50 * (video - 1)), (Saved.CoinData.RealCoin, User.CoinData.Coin));

            _game.ClickAtWorld(Vector3.Zero);
            _game.WaitUntil(() => reward.IsDestroyed);
            Assert.Equal(Saved.CoinData.RealCoin, User.CoinData.Coin);
        }

        // After two videos the row counts down and offers no third.
        Assert.Equal(CoinStoreVideoPanel.BtnState.Countdown, row.State);
        Assert.Equal([store], _game.Alerts);
    }

    [Fact]
    public void APurchaseWaitsUntilTheStoreIsFreeAndShowsOnce()
    {
        var store = Open();
        _game.Click("CoinVideoPanel/CoinPanel/BtnBuy");
        // While the store is disabled the paid purchase stays pending, and it is shown once the
        // store is enabled again.
        store.SetEnabled(false);
        _game.AnswerStore(buy: true);
        _game.Wait(1);
        Assert.Single(User.PayData.TransactionsToHandle);

        store.SetEnabled(true);
        _game.WaitForAlert<BuyResultOneAlert>();
        _game.Press(Key.Escape);
        _game.WaitUntil(() => store.IsDestroyed);
        Assert.Empty(_game.Alerts);
        Assert.Empty(User.PayData.TransactionsToHandle);
    }

    private CoinStoreAlert Open() => _game.Show(() => CoinStoreAlert.Create(TAPayScene.MainCoinStore));
}
