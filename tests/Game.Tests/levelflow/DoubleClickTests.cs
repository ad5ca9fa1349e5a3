/*
 * Clicks one button twice at the same world point and asserts that its effect happened exactly
 * once. Each theory case names a button; Open brings up the screen that holds it and returns its
 * path with a function that counts the effect. Purchases are counted by a wrapper put in place of
 * the registered billing service, videos by the Intermission objects on the stage, and Play by its
 * open alerts.
 */
using Platform;
using static Harness.SampleLevels;

namespace Game.Tests;

/// <summary>A second click that lands on the same spot before anything has moved away must not act again.</summary>
public sealed class DoubleClickTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Load();
    private readonly CountingStore _store;

    public DoubleClickTests()
    {
        CatchUp(25);
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        // The wrapper needs the service that is already registered, so the game, loaded by the
        // field initialiser, has to exist first.
        _store = new CountingStore(Services.Find<IBillingService>()!);
        Services.Provide<IBillingService>(_store);
    }

    public static TheoryData<string> Buttons => ["home Play", "store pack", "store coins", "rescue pack", "continue video", "store video"];

    private static UserData User => DataManager.CurrentUser;

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Buttons))]
    public void ActsOnce(string button)
    {
        var (path, acted) = Open(button);
        // Read before the first click, which may move or remove the button.
        var spot = _game.Find(path)!.Position;
        _game.Click(path);
        _game.ClickAtWorld(spot);
        // Gives a second effect time to show before the count is read.
        _game.Wait(1);
        Assert.Equal(1, acted());
    }

    /// <summary>
    /// The count comes back as a function because it must be read after the clicks, not when the
    /// screen opens.
    /// </summary>
    private (string Path, Func<int> Acted) Open(string button)
    {
        switch (button)
        {
            case "home Play":
                _game.Enter<MainScene>(SceneNames.Main);
                _game.Wait(2);
                return ("MainPlayItem", () => _game.Alerts.OfType<MainPlayBaseAlert>().Count());
            case "store pack" or "store coins":
                _game.Show(() => CoinStoreAlert.Create(TAPayScene.MainCoinStore));
                return (button == "store pack" ? "PackPanel1/Face/Card/BtnBuy" : "CoinVideoPanel/CoinPanel/BtnBuy", () => _store.Purchases);
            case "rescue pack":
                var offer = _game.Show(() => PlayOnAlert.Create(Play(Cfg())));
                _game.Wait(1);
                // The carousel must hold exactly one pack, or Single throws; its entity name
                // completes the path.
                return ($"{offer.Need<PlayOnCarousel>("Packs").Rows.Single().Entity.Name}/Face/Card/BtnBuy", () => _store.Purchases);
            case "continue video":
                User.UnlockedLevelID = 200;
                _game.LoadVideo();
                _game.Show(() => PlayOnAlert.Create(Play(Cfg())));
                _game.Wait(1);
                return ("BtnPlayOnAd", () => _game.World.Stage.All<Intermission>().Count);
            default:
                User.UnlockedLevelID = 200;
                _game.LoadVideo();
                var row = _game.Show(() => CoinStoreAlert.Create(TAPayScene.MainCoinStore)).Need<StoreShelves>("Shelves").VideoRow!;
                // The row has to become available first, or the clicks would start no video and
                // the count would stay at zero.
                _game.WaitUntil(() => row.State == CoinStoreVideoPanel.BtnState.Available);
                return ("BtnWatch", () => _game.World.Stage.All<Intermission>().Count);
        }
    }

    /// <summary>Counts what reaches the platform's store, before the store's own guard against a second question.</summary>
    private sealed class CountingStore(IBillingService store) : IBillingService
    {
        public int Purchases { get; private set; }

        public void Init(IBillingListener listener) => store.Init(listener);

        public void SetSystemAlert(TLIAPSystemAlert alert) => store.SetSystemAlert(alert);

        public void SetDisplaySystemWaiting(bool systemWaiting) => store.SetDisplaySystemWaiting(systemWaiting);

        public void RequestPrices(IReadOnlyList<TLIAPProduct> products) => store.RequestPrices(products);

        public void Purchase(TLIAPProduct product)
        {
            // Counted before forwarding, so a repeated request shows up even if the wrapped store
            // ignores it.
            Purchases++;
            store.Purchase(product);
        }

        public void FinishTransaction(string transactionID, TLIAPProductType type) => store.FinishTransaction(transactionID, type);

        public void ShowAlertPurchaseSuccess(string message) => store.ShowAlertPurchaseSuccess(message);
    }
}
