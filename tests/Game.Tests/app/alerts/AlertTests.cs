/*
 * Drives pop-ups through a loaded game by pressing keys, clicking and stepping frames, then reads
 * which alerts are still open and how they are drawn. Tests that suit the default window share the
 * _game field, while those that need a given screen size load a second game of their own. The
 * purchase tests use the nested Seller, a bare selling pop-up that notes what the store tells it,
 * and Buy, which starts a purchase and answers the store's question.
 */
using Platform;
using static Presentation.Panels;

namespace Game.Tests;

public sealed class AlertTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so pop-ups and purchases from one test
    /// do not reach the next through this field. Dispose then closes the game after each case.
    /// </summary>
    private readonly GameDriver _game = GameDriver.Load();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APushedPopupTakesItsParentsPlaceUntilTheBackKeyReturnsIt()
    {
        var parent = _game.Show(NetworkAlert.Create);
        var dismissals = 0;
        parent.OnAlertWillDismiss += _ => dismissals++;

        parent.PushAlert(AboutAlert.Create());
        var pushed = _game.WaitForAlert<AboutAlert>();
        Assert.Equal([pushed], _game.Alerts);

        _game.Press(Key.Escape);
        _game.Press(Key.Escape); // Falls inside the animation, and must not close the parent too.
        _game.WaitForAlert<NetworkAlert>();
        Assert.Equal([parent], _game.Alerts);
        // Being pushed back and brought forward again does not count as a dismissal. The count
        // reaches 1 only once the parent's own button closes it.
        Assert.Equal(0, dismissals);

        _game.Click("ComfirmBtn");
        _game.WaitForNoAlert();
        Assert.Equal(1, dismissals);
    }

    // Whatever pop-up the store's question opens over, its buttons sink into the dimming and none reads as the question's.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void AQuestionFromThePlatformDimsThePopupBeneathItAlmostAway(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var beneath = game.Show(NetworkAlert.Create);
        // Starting a purchase is what brings up SystemDialog over the pop-up. The wait after it
        // appears lets the dimming settle before its opacity is read.
        IAPManager.Instance.Purchase(IAPManager.Instance.AllProducts.Values.First(), null);
        var question = game.WaitForAlert<SystemDialog>();
        game.Wait(1);

        Assert.True(question.ShadowLayer.Opacity >= 0.9f, $"the pop-up beneath shows through a dimming of {question.ShadowLayer.Opacity:P0}");
        var dimming = question.ShadowLayer.Entity.Rect!.WorldBounds;
        var ok = beneath.Entity.Subtree().Single(part => part.Name == "ComfirmBtn").Rect!.WorldBounds;
        // The intersection equals the button's box only when the button lies wholly inside the
        // dimming, so a partial overlap fails too.
        Assert.True(dimming.Intersect(ok) == ok, "the pop-up beneath lies outside the question's dimming");
    }

    /// <summary>
    /// The cases bracket the width-to-height ratio at which pop-ups shrink: 1920x1200 is 1.6 and
    /// gets 0.75, while 1630x1000 is 1.63 and keeps full size.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(1920, 1200, 0.75f)]
    [InlineData(1024, 768, 0.75f)]
    [InlineData(1630, 1000, 1)]
    public void AWindowNarrowerThanSixteenByTenAndAHalfShrinksThePopups(int width, int height, float scale)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var alert = game.Show(() => AboutAlert.Create());

        // The expected scale also gives the expected device kind: anything below 1 must go with a
        // tablet.
        Assert.Equal(scale < 1, DeviceHelper.IsPadDevice());
        Assert.Equal(scale, alert.Container.Entity.LocalScale.X, 0.001f);
    }

    // The backdrops of the streak's and the balloon's pop-ups are drawn for one shape of screen, and stretched to the others.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2560, 1080)]
    public void AStretchedBackdropCoversTheScreenWhateverItsShape(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var alert = game.Show(StreakWinAlert.Create);
        game.Wait(1);

        var (backdrop, screen) = (alert.GetBG()!.Entity.Rect!.WorldBounds, game.World.Screen.WorldBounds);
        Assert.True(backdrop.Intersect(screen) == screen, $"{backdrop} does not cover {screen}");
    }

    [Fact]
    public void OnlyATapOutsideThePanelClosesAPopup()
    {
        var alert = _game.Show(NetworkAlert.Create);

        _game.ClickAtWorld(Vector3.Zero);
        Assert.False(alert.IsDismissing);
        // Both coordinates are 20, a point near a corner of the screen and clear of the panel.
        _game.ClickAt(new Vector2(20));
        Assert.True(alert.IsDismissing);
    }

    [Fact]
    public void AClosingPopupShrinksFromItsSizeWithoutAJump()
    {
        var alert = _game.Show(NetworkAlert.Create);
        var shown = alert.Container.Scale;
        // The resting scale goes in first, so a jump in the very first frame also shows up as a
        // pair.
        var scales = new List<float> { shown };

        _game.Press(Key.Escape);
        for (var frame = 0; frame < 60 && alert.IsAlive(); frame++)
        {
            scales.Add(alert.Container.Scale);
            _game.Step();
        }

        Assert.False(alert.IsAlive());
        // Between neighbouring samples the scale may drop by at most a tenth of the resting size
        // and grow by at most a fiftieth.
        Assert.All(scales.Zip(scales.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -0.1f * shown, 0.02f * shown));
        // The last sample was taken just before the step that removed the pop-up, so this is the
        // size at which it vanishes.
        Assert.InRange(scales[^1], 0.55f, 0.65f);
    }

    [Fact]
    public void TheBackKeyClosesTheTopPopupAndWaitsWhileInputIsOff()
    {
        var lower = _game.Show(NetworkAlert.Create);
        _game.Show(LanguageAlert.Create);
        // A key pressed during this half second is dropped, not kept for later: a full second on,
        // both pop-ups are still open.
        SceneBase.Current!.SafeDisableEventSystem(0.5f);
        _game.Press(Key.Escape);
        _game.Wait(1);
        Assert.Equal(2, _game.Alerts.Count);

        _game.Press(Key.Escape);
        _game.Wait(1);
        Assert.Equal([lower], _game.Alerts);
    }

    [Fact]
    public void ASellingPopupHearsTheStoresDialogWhoseBackKeyIsItsOwn()
    {
        var seller = _game.Show(Seller.Create);
        var coins = DataManager.CurrentUser.CoinData.Coin;

        // Escape answers the store's dialog and goes no further, which is why the seller must
        // still be open afterwards.
        Buy(seller, () => _game.Press(Key.Escape));
        Assert.Equal(["cancelled"], seller.Heard);
        Assert.Equal([seller], _game.Alerts);

        Buy(seller, () => _game.Click("Button1"));
        Assert.Equal(["cancelled", "bought 1"], seller.Heard);
        Assert.True(DataManager.CurrentUser.CoinData.Coin > coins);
        Assert.Empty(DataManager.CurrentUser.PayData.TransactionsToHandle);
    }

    [Fact]
    public void ASellingPopupGivesUpItsPlaceWhilePushedBackAndWhenDestroyed()
    {
        var seller = _game.Show(Seller.Create);
        seller.PushAlert(NetworkAlert.Create());
        _game.WaitForAlert<NetworkAlert>();
        // Seller holds the Mysterious place only while it is in front: pushing another pop-up over
        // it frees the place, and coming back takes it again.
        Assert.False(IAPMgr.IsExist(IAPScene.Mysterious));

        _game.Press(Key.Escape);
        _game.WaitForAlert<Seller>();
        Assert.True(IAPMgr.IsExist(IAPScene.Mysterious));

        // No frame is stepped before the check, so the place must be given up during the
        // destruction itself.
        seller.Entity.DestroyNow();
        Assert.False(IAPMgr.IsExist(IAPScene.Mysterious));
    }

    /// <summary>
    /// The answer runs only once the dialog is open, and the wait after it gives the outcome time
    /// to reach Seller.Heard.
    /// </summary>
    private void Buy(Seller seller, Action answer)
    {
        IAPManager.Instance.Purchase(seller.ProductCfg, null);
        _game.WaitForAlert<SystemDialog>();
        answer();
        _game.Wait(1);
    }

    private sealed class Seller : AlertBuyBase
    {
        /// <summary>
        /// Outcomes stay in order of arrival and are not cleared between purchases, so the second
        /// check in the test still expects the earlier "cancelled".
        /// </summary>
        public List<string> Heard { get; } = [];

        protected override IAPScene IAPScene => IAPScene.Mysterious;

        public static Seller Create()
        {
            var seller = new Template(() => Popup<Seller>(600, 400, null)).Instantiate().Need<Seller>();
            seller.Init();
            return seller;
        }

        /// <summary>
        /// Buy reads ProductCfg, so this must have run before a purchase starts. Any product will
        /// do, hence the first.
        /// </summary>
        protected override void InitBuyAlertData() => ProductCfg = IAPManager.Instance.AllProducts.Values.First();

        protected override void OnPurchaseSuccessAction(int quantity) => Heard.Add($"bought {quantity}");

        protected override void OnPurchaseFailAction() => Heard.Add("cancelled");
    }
}
