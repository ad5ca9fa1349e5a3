/*
 * Plays the piggy bank's pop-ups through a loaded game: the bank is filled, a pop-up is opened or
 * awaited, buttons are clicked and the store is answered. Results are mostly judged by Saved,
 * which reads the user file again at every access, so a change held only in memory does not count.
 * A restart quits the running game and loads a new one from what Quit returns, replacing _game,
 * and Dispose closes whichever game is held last.
 */
using Game.Puzzle;
using Platform;

namespace Game.Tests.Events;

/// <summary>The piggy bank by clicks: bought from home, refused while low, paid into by a win, and its purchase across a restart.</summary>
public sealed class PiggyBankAlertTests : IDisposable
{
    private GameDriver _game = GameDriver.Load();

    private static UserData User => DataManager.CurrentUser;

    private static UserData Saved => FileConfigNew.UserDataFile.Load<UserData>() ?? throw new InvalidOperationException("Nothing is saved.");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheBankOpensByItselfAtHomeSellsAndComesBackEmptyAndBigger()
    {
        EventVerbs.FillPiggyBank(3600);
        var start = User.CoinData.RealCoin;
        _game.EnterRoom();
        var bank = _game.WaitForAlert<PigMainAlert>();
        // Having popped up by itself, the bank must not ask to do so again in the same state.
        Assert.False(User.PigData.IsNeedAutoPop);

        _game.Click("PanelBase/BtnBuy");
        _game.AnswerStore(buy: true);
        var success = _game.WaitForAlert<PigBuySuccessAlert>();
        Assert.Equal(3600, success.ShowNum);
        // The payout, the emptied bank and the next product must be on disk by the time the
        // success pop-up shows, since a restart could come at that moment.
        Assert.Equal((start + 3600, 0, PigConstant.Pig2), (Saved.CoinData.RealCoin, Saved.PigData.Coins, Saved.PigData.ProductID));

        _game.ClickAt(Vector2.One);
        // The bank comes back after the success pop-up and may still be animating, so its looks
        // are read once it has settled.
        _game.WaitUntil(() => bank.IsAlertEnabled && !bank.IsAnimating && bank.Active);
        Assert.Equal("Pig2", bank.Need<Rig>("PanelBase/PigMainAni").Skin);
        Assert.False(bank.FindImg("PanelBase/PanelProgress/ImgProgressBar").Active);

        // The bank has been bought in this visit: its button stays still until it is opened again.
        _game.Click("PanelBase/BtnBuy");
        _game.Wait(0.5f);
        Assert.Null(_game.Alert<SystemDialog>());
        Assert.Equal(start + 3600, Saved.CoinData.RealCoin);
    }

    [Fact]
    public void ALowBankSellsNothingAndACancelledPurchaseKeepsItsCoins()
    {
        EventVerbs.FillPiggyBank(1200);
        var bank = _game.Show(PigMainAlert.Create);
        _game.Click("PanelBase/BtnBuy");
        _game.Wait(0.1f);
        Assert.Null(_game.Alert<SystemDialog>());
        // A refused click sets the tip's scale moving, and the short wait above catches it before
        // it is back at 1.
        Assert.NotEqual(1, bank.FindText("PanelBase/TxtTips").Scale);

        User.PigData.AddCoin(2000);
        // The added coins must be saved before quitting, or the loaded game would not have them.
        // 1200 + 2000 makes 3200, enough for the store to answer this time.
        DataManager.SaveUserData();
        _game = GameDriver.Load(_game.Quit());
        _game.Show(PigMainAlert.Create);
        _game.Click("PanelBase/BtnBuy");
        _game.AnswerStore(buy: false);
        Assert.True(_game.WaitForAlert<BuyResultOneAlert>().IsFailed);
        Assert.Equal((3200, PigConstant.Pig1), (Saved.PigData.Coins, Saved.PigData.ProductID));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APurchaseCutShortByARestartIsPaidOnce(bool whileShowingIt)
    {
        EventVerbs.FillPiggyBank(4500);
        var start = User.CoinData.RealCoin;
        _game.EnterRoom();
        _game.WaitForAlert<PigMainAlert>();
        _game.Click("PanelBase/BtnBuy");
        _game.AnswerStore(buy: true);
        // The two cases cut the purchase at different points: straight after the store's answer,
        // or once the success pop-up is up.
        if (whileShowingIt)
            _game.WaitForAlert<PigBuySuccessAlert>();

        _game = GameDriver.Load(_game.Quit());
        _game.EnterRoom();
        // A purchase not yet shown must be announced after the restart, and the tap closes that
        // pop-up. One that was already showing must not be announced again.
        if (!whileShowingIt)
        {
            _game.WaitForAlert<PigBuySuccessAlert>(60);
            _game.ClickAt(Vector2.One);
        }

        // Three seconds give a repeated pop-up time to appear before its absence is asserted.
        _game.Wait(3);
        Assert.Null(_game.Alert<PigBuySuccessAlert>());
        Assert.Equal((start + 4500, 0, PigConstant.Pig2), (Saved.CoinData.RealCoin, Saved.PigData.Coins, Saved.PigData.ProductID));
        // A transaction left here could be handled again at a later start, so the list must end
        // empty.
        Assert.Empty(Saved.PayData.TransactionsToHandle);
    }

    // The bar runs from 0.015 to 0.985 of its length, so that a bank with a few coins shows some and a full one keeps its end cap.
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3600, 0.791f)]
    [InlineData(4500, 0.985f)]
    public void TheBarAndTheBubbleSayHowFullTheBankIs(int coins, float fill)
    {
        EventVerbs.FillPiggyBank(coins);
        var bank = _game.Show(PigMainAlert.Create);
        _game.Wait(0.5f);
        var bar = bank.FindImg("PanelBase/PanelProgress/ImgProgressBar");
        Assert.Equal(coins > 0, bar.Active);
        // For 3600 of 4500 coins the fill is 0.015 + 0.8 × 0.97 = 0.791, compared to three
        // decimals. An empty bank hides the bar, so there is no fill to read.
        if (bar.Active)
            Assert.Equal(fill, bar.Image.FillAmount, 3);

        var full = coins >= 4500;
        var text = bank.FindText("PanelBase/BubbleCoinNum/TxtCoinNum").TextString;
        // A full bank replaces the number with a word, and the coin picture beside it goes too.
        Assert.Equal(full ? TextUtility.GetUIText("PigMainAlert_TxtFull") : TextUtility.Grouped(coins), text);
        Assert.Equal(!full, bank.FindImg("PanelBase/BubbleCoinNum/ImgCoin").Active);
        if (coins == 0)
            Assert.Contains("3\u00A0000", bank.FindText("PanelBase/TxtTips").TextString);
    }

    [Fact]
    public void TheHelpNamesTheBanksSizesAndATapGoesBack()
    {
        EventVerbs.FillPiggyBank(100);
        var bank = _game.Show(PigMainAlert.Create);
        _game.Click("PanelBase/BtnHelp");
        var help = _game.WaitForAlert<PigHelpAlert>();
        // No-break spaces: a line never parts a number's digits.
        Assert.Contains("3\u00A0000", help.FindText("PanelBase/TxtSubTitle").TextString);
        Assert.Contains("4\u00A0500", help.FindText("PanelBase/TxtSubTitle").TextString);

        _game.ClickAt(Vector2.One);
        _game.WaitUntil(() => help.IsDestroyed);
        _game.WaitForAlert<PigMainAlert>();
        Assert.True(bank.Active);
    }

    [Fact]
    public void AWonLevelPaysIntoTheBankWhosePopUpGoesBeforeTheWin()
    {
        const int level = 12;
        SampleLevels.CatchUp(level);
        EventVerbs.FillPiggyBank(3000);
        // The level's guides are marked as finished, and saved below, before the level is entered.
        foreach (var guide in DataConfig.Instance.GuideCfgs.GetGuideCfgByScene(GuideScene.Puzzle).Where(guide => guide.Level == level))
            User.GuideData.DidFinishGuide(guide.ID);
        DataManager.SaveDataManager();

        var scene = _game.EnterLevel(level);
        _game.WinWithMovesToSpare(scene);
        _game.WaitUntil(() => _game.Alert<PigCollectAlert>() is not null, 60);
        var banked = Saved.PigData.Coins - 3000;
        // The bank holds 4500, so starting from 3000 a win can add 1500 at the most.
        Assert.InRange(banked, 7, 1500);
        Assert.Equal($"+{banked}", _game.Alert<PigCollectAlert>()!.Need<TLLabelSpriteFrame>("LabelCoinNum").Text);
        // The win pop-up must not exist yet. It may come once the tap has closed the bank's own.
        Assert.Null(_game.Alert<MainWinAlert>());

        _game.ClickAt(Vector2.One);
        _game.WaitForAlert<MainWinAlert>(30);
        Assert.Null(_game.Alert<PigCollectAlert>());
    }
}
