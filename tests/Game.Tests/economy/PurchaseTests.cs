/*
 * Runs purchases through the in-app purchase manager against a local store and checks that goods
 * are granted once, whatever is interrupted between payment, grant and save. OpenStore provides
 * the store and the prompt, starts listening and then initialises the manager; Reopen does the
 * same after a restart, so that only what was written survives. The listeners write product names
 * and failure codes into _heard in order of arrival, and the prompt writes the names it was asked
 * about into _asked.
 */
using Platform;

namespace Game.Tests;

public sealed class PurchaseTests : RecordsFixture
{
    private const int PackCoins = 1000;

    private readonly List<string> _heard = [];
    private readonly List<string> _asked = [];
    /// <summary>
    /// Replaced at each OpenStore, so after Reopen the assertions on unfinished orders look at the
    /// new store, not the one that took the order.
    /// </summary>
    private LocalStore _store = new();
    /// <summary>
    /// Read when the prompt is asked, so a test may change it after the store has been opened.
    /// </summary>
    private bool _agrees = true;

    public PurchaseTests() => OpenStore();

    private static IAPProduct CoinPack => IAPManager.Instance.GetProduct(IAPProductID.Coin1)!;

    [Fact]
    public void APurchaseIsGrantedSavedAndShownOnceEvenAcrossARestart()
    {
        Buy();
        Buy();
        Assert.Equal(["Coin1", "Coin1"], _heard);

        // Two purchases wait to be handled; one is marked and saved, so exactly one must still
        // wait after the restart. The highest price paid stays 1.99 and is not summed to 3.98.
        DataManager.SharedAppPurchase.MarkHandled(User.PayData.TransactionsToHandle.Keys.First());
        DataManager.SaveAppData();
        Reopen();
        Assert.Equal((2 * PackCoins, 1.99f), (User.CoinData.Coin, User.PayData.MaxPaidUSDPrice));
        Assert.Single(User.PayData.TransactionsToHandle);
        Assert.Empty(_store.UnfinishedOrders);
    }

    [Fact]
    public void AnOrderDeliveredTwiceIsGrantedOnceTimesItsQuantity()
    {
        // The same order arrives three times, twice as a purchase and once as a restore, yet Coin1
        // is heard once and the balance is 3 × 1000, not 6000 or 9000. The unknown identifier must
        // not stop the known one from being granted.
        var order = new TLIAPTransaction("order", [CoinPack.ProductIdentifier, "unknown"], Quantity: 3);
        Services.Require<TLIAPObserver>().OnPurchaseCompleted(order);
        Services.Require<TLIAPObserver>().OnPurchaseCompleted(order);
        Host.Wait(0.1f);
        new IAPObserver(IAPManager.Instance).OnRestorePurchaseCompleted([order]);

        Assert.Equal(["Coin1", "None", "ProductRewarded"], _heard);
        Assert.Equal(3 * PackCoins, User.CoinData.Coin);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APurchaseWaitsForAScreenThatSells(bool restart)
    {
        // Registering and unregistering leaves no selling screen open, so the order is held back.
        // The later registration must grant it at once, as nothing waits between that call and the
        // assertion.
        IAPMgr.Register(IAPScene.CoinStore);
        IAPMgr.Unregister(IAPScene.CoinStore);
        Buy();
        Assert.Equal(0, User.CoinData.Coin);

        if (restart)
            Reopen();
        IAPMgr.Register(IAPScene.Main);
        Assert.Equal(PackCoins, User.CoinData.Coin);
        Assert.Empty(_store.UnfinishedOrders);
    }

    [Fact]
    public void GoodsThatCouldNotBeSavedComeAgainAtTheNextStart()
    {
        // While the user's file cannot be written, the order has to stay unfinished in the store,
        // since that is the only lasting record of the payment.
        Files.RefusesWrite = path => path.EndsWith("userdata.bin", StringComparison.Ordinal);
        Buy();
        DataManager.SaveAppData();
        Assert.Single(_store.UnfinishedOrders);

        Files.RefusesWrite = null;
        Reopen();
        // The first reopening brings the goods; the second shows that they do not come again, as
        // the balance stays at 1000.
        Reopen();
        Assert.Equal(PackCoins, User.CoinData.Coin);
        Assert.Empty(_store.UnfinishedOrders);
    }

    [Fact]
    public void AnOrderLeftUnfinishedAfterItsGrantIsNotGrantedAgain()
    {
        // Called directly instead of through Buy, so that the store's file starts refusing writes
        // after the request is made but before the wait delivers it. The grant is saved while the
        // store's own record is not, and the order returns after the restart.
        IAPManager.Instance.Purchase(CoinPack, null);
        Files.RefusesWrite = path => path.Contains("localstore");
        Host.Wait(0.1f);

        Files.RefusesWrite = null;
        Reopen();
        Assert.Equal(["Coin1", "ProductRewarded"], _heard);
        Assert.Equal(PackCoins, User.CoinData.Coin);
        Assert.Empty(_store.UnfinishedOrders);
    }

    [Fact]
    public void EveryRequestIsAnsweredWhenThePlayerOrTheStoreSaysNo()
    {
        _agrees = false;
        Buy();

        // Only the listeners are set up again and no billing service is provided, so the purchase
        // must fail with SystemUnavailable and the price request must end instead of staying under
        // way. The product still shows a price.
        Restart();
        Listen();
        IAPManager.Instance.RequestAllPrices();
        Buy();
        Assert.Equal(["UserCancelled", "SystemUnavailable"], _heard);
        Assert.False(IAPManager.Instance.IsUpdatingPrices || IAPManager.Instance.IsPricesUpdated);
        Assert.Equal("$1.99", CoinPack.Price);
    }

    [Fact]
    public void TheStoreNamesTheProductInTheGamesLanguage()
    {
        TLLanguageManager.Instance.GameLangauge = TLLanguageType.German;
        Buy();
        TLLanguageManager.Instance.GameLangauge = TLLanguageType.Japanese;
        Buy();
        Assert.Equal(["Handvoll Münzen", "ひとつかみのコイン"], _asked);
    }

    private void Buy()
    {
        IAPManager.Instance.Purchase(CoinPack, new TAEventPay(CoinPack, TAPayScene.MainCoinStore));
        // Gives the store time to answer; without it the callbacks might not have run when the
        // test asserts.
        Host.Wait(0.1f);
    }

    private void Reopen()
    {
        Restart();
        OpenStore();
        Host.Wait(0.1f);
    }

    private void OpenStore()
    {
        Services.Provide<IBillingService>(_store = new LocalStore());
        Services.Provide<IPurchasePrompt>(new Prompt(this));
        // Listening comes before Init, so an order left from the previous run is heard even if it
        // is delivered while the manager starts.
        Listen();
        IAPManager.Instance.Init();
    }

    private void Listen()
    {
        IAPManager.Instance.AddListenerOnPurchaseCompleted(transaction => _heard.Add($"{(IAPProductID)transaction.ProductID}"));
        IAPManager.Instance.AddListenerOnPurchaseFailed((_, code) => _heard.Add($"{code}"));
    }

    private sealed class Prompt(PurchaseTests test) : IPurchasePrompt
    {
        public void Ask(string productName, string price, Action<bool> answer)
        {
            test._asked.Add(productName);
            answer(test._agrees);
        }
    }
}
