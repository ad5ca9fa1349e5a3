/*
 * Plays the special offer through its pop-ups, store answers and restarts, and checks the outcome
 * mostly in the saved user file. The constructor prepares a player who qualifies and saves that
 * state before a test enters the home scene. From there each test reaches the offer through
 * EnterHome and DismissUntil, then buys, cancels or is cut off by a restart. Coin balances are
 * noted before the purchase, so the assertions compare gains and not fixed totals.
 */
using Game.ActivityData;

namespace Game.Tests.Events;

/// <summary>The special offer by clicks: it opens past level 25, shows once a day, is bought or refused, and comes back dearer three days on.</summary>
public sealed class SpecialOfferJourneyTests : IDisposable
{
    /// <summary>
    /// Loaded by the field initialiser, which runs before the constructor body, since that body
    /// already needs a current user. It is not readonly because a restart replaces the driver.
    /// </summary>
    private GameDriver _game = GameDriver.Load();

    public SpecialOfferJourneyTests()
    {
        RoomVerbs.PrepareRoom();
        SampleLevels.CatchUp(30);
        // Replaced after the levels are caught up, so the tests start from an offer with no
        // history. The save below must come after these changes for them to be on disk.
        User.SpecialOfferData = new SpecialOfferData();
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        DataManager.SaveDataManager();
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, false));
    }

    private static UserData User => DataManager.CurrentUser;

    /// <summary>
    /// Reads the file again on each access, so an assertion through it proves that the change was
    /// saved and not merely held in memory.
    /// </summary>
    private static UserData SavedUser => FileConfigNew.UserDataFile.Load<UserData>()!;

    private static IAPProduct Product(IAPProductID id) => IAPManager.Instance.GetProduct((int)id)!;

    /// <summary>
    /// Disposes whichever driver the field holds at the end, which after a restart is the new one.
    /// </summary>
    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheOfferOpensSellsItsPackClosesAndReturnsDearer()
    {
        var coins = User.CoinData.RealCoin;
        var hammers = User.BoosterData.GetBooster(BoosterID.Hammer).Num;
        var home = EnterHome();
        // Other pop-ups may come first on arriving home; they are dismissed until the offer
        // appears.
        var offer = _game.DismissUntil<SpecialOfferAlert>();
        Assert.Equal("95%", offer.FindText("PanelBase/ImgTag/TxtPercentNum").TextString);
        Assert.Equal((int)IAPProductID.SpecialOffer1, SavedUser.SpecialOfferData.ProductID);

        // Closed, it waits on its button until tomorrow; the button opens it again.
        _game.FinishChain(home);
        // A second arrival on the same day runs its pop-ups to the end, leaving the offer
        // reachable by its button alone.
        home = EnterHome();
        _game.FinishChain(home);
        var button = home.Menu.Entry<MainSpecialOfferItem>();
        Assert.True(button.Entity.ActiveInHierarchy);
        _game.Click(button);
        _game.WaitForAlert<SpecialOfferAlert>();
        _game.Click("PanelBase/BtnBuy");
        _game.AnswerStore(buy: true);
        _game.WaitForAlert<BuyResultAlert>();
        var pack = Product(IAPProductID.SpecialOffer1);
        Assert.Equal(coins + pack.Coin, SavedUser.CoinData.RealCoin);
        // The hammer count is looked up in the pack itself, so the test holds if the pack's
        // amounts change.
        Assert.Equal(hammers + pack.Rewards.First(reward => reward.SubType == (int)BoosterID.Hammer).Num, SavedUser.BoosterData.GetBooster(BoosterID.Hammer).Num);
        Assert.Equal(SpecialOfferData.State.Closed, SavedUser.SpecialOfferData.CurrentState);

        // The result closes, and the offer's pop-up goes with it.
        _game.ClickAt(Vector2.One);
        _game.Wait(0.5f);
        // The click above may already have closed the result, so the button is pressed only if the
        // pop-up is still there.
        if (_game.Alert<BuyResultAlert>() is not null)
            _game.Click("BtnOK");
        _game.WaitForNoAlert();
        _game.Wait(1.5f);
        Assert.False(button.Entity.ActiveInHierarchy);

        // Three days later the next one is one step dearer than the purchase.
        _game.Clock.Advance(TimeSpan.FromDays(3) + TimeSpan.FromMinutes(1));
        EnterHome();
        _game.DismissUntil<SpecialOfferAlert>();
        // The purchase moves the player from SpecialOffer1 to SpecialOffer2, and the tag drops
        // from 95% to 90%.
        Assert.Equal((int)IAPProductID.SpecialOffer2, SavedUser.SpecialOfferData.ProductID);
        Assert.Equal("90%", _game.Alert<SpecialOfferAlert>()!.FindText("PanelBase/ImgTag/TxtPercentNum").TextString);
    }

    [Fact]
    public void ACancelledPurchaseGrantsNothingAndTheDayRunsOut()
    {
        var coins = User.CoinData.RealCoin;
        EnterHome();
        var offer = _game.DismissUntil<SpecialOfferAlert>();
        _game.Click("PanelBase/BtnBuy");
        _game.AnswerStore(buy: false);
        Assert.True(_game.WaitForAlert<BuyResultAlert>().IsFailed);
        _game.Click("BtnOK");
        // A failed purchase leads back to the offer, which stays open and can be tried again; the
        // pop-up found earlier is still the one closed below.
        _game.WaitForAlert<SpecialOfferAlert>();
        Assert.Equal(coins, SavedUser.CoinData.RealCoin);
        Assert.True(SavedUser.SpecialOfferData.IsOpening);

        _game.Click(offer.GetBtnClose()!);
        // One day is enough to close an offer that was not bought: its state becomes Closed and
        // its button disappears from home.
        _game.Clock.Advance(TimeSpan.FromDays(1));
        var home = EnterHome();
        _game.FinishChain(home);
        Assert.Equal(SpecialOfferData.State.Closed, SavedUser.SpecialOfferData.CurrentState);
        Assert.False(home.Menu.Entry<MainSpecialOfferItem>().Entity.ActiveInHierarchy);
        Assert.Equal(coins, SavedUser.CoinData.RealCoin);
    }

    /// <summary>
    /// The two cases stop the game before and during the result pop-up. In both the pack's coins
    /// must be there once after the restart: missing coins or a second payment would each break the
    /// sum.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APurchaseCutShortByARestartIsPaidOnce(bool whileShowingTheResult)
    {
        var coins = User.CoinData.RealCoin;
        EnterHome();
        _game.DismissUntil<SpecialOfferAlert>();
        _game.Click("PanelBase/BtnBuy");
        _game.AnswerStore(buy: true);
        // The new driver goes back into the field so that the assertions and Dispose act on the
        // running game.
        _game = _game.RestartMidPurchase(whileShowingTheResult);
        Assert.Null(_game.Alert<BuyResultAlert>());
        Assert.Equal(coins + Product(IAPProductID.SpecialOffer1).Coin, SavedUser.CoinData.RealCoin);
        Assert.Equal(SpecialOfferData.State.Closed, SavedUser.SpecialOfferData.CurrentState);
        // An empty queue shows that the transaction was settled, leaving nothing to be paid out at
        // a later start.
        Assert.Empty(SavedUser.PayData.TransactionsToHandle);
    }

    /// <summary>
    /// Waits a second after entering so the scene can settle, then returns the current scene; the
    /// cast throws if that is not the main scene.
    /// </summary>
    private MainScene EnterHome()
    {
        _game.Enter<MainScene>(SceneNames.Main);
        _game.Wait(1);
        return (MainScene)SceneBase.Current!;
    }
}
