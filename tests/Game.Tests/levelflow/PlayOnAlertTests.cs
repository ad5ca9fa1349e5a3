/*
 * Drives the out-of-moves offer with clicks, keys, video watches and store answers, then checks
 * which continue row it ended on and which coins were saved. Open shows the alert and points its
 * three end callbacks at _outcomes. The tests that finish the offer close with AssertEnds, which
 * compares the whole recorded list in order, so a repeated callback fails as surely as a wrong
 * one. Buy answers a purchase that the test has already begun with a click.
 */
using static Harness.SampleLevels;

namespace Game.Tests;

public sealed class PlayOnAlertTests : LevelFlowFixture
{
    /// <summary>
    /// The guided offer, which takes no coins, is accepted through this same button.
    /// </summary>
    private const string Paid = "PanelNoAd/BtnPlayOn";

    /// <summary>
    /// xUnit builds a new instance for each case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _outcomes = [];

    /// <summary>
    /// Row 0 costs 900 here, so 2000 coins leave 1100, and a second payment would leave 200. The
    /// guided case lands on row -2 and keeps all 2000.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Main, false, "row 0 +3", 1100)]
    [InlineData(LevelType.NightmareChallenge, false, "row 0 +0", 1100)]
    [InlineData(LevelType.Main, true, "row -2 +0", 2000)]
    public void ADoubleClickPaysOnceForTheMovesThatItShows(LevelType type, bool isGuiding, string outcome, int coinsLeft)
    {
        User.CoinData.AddCoin(2000);
        DataManager.SaveUserData();
        // Three failures add 3 moves for the Main level, but none for the nightmare level or the
        // guided offer.
        for (var failures = 0; failures < 3; failures++)
            User.GetPuzzlePlayData().AddFailedCount();
        var alert = Open(Cfg(type: type), isGuiding);
        Player.Wait(2);
        Assert.Equal($"+{5 + alert.ExtraStep}", alert.GetPlayOnReward().Need<TLLabelSpriteFrame>("PanelStep/Num").Text);
        DoubleClick(Paid);

        AssertEnds(outcome);
        Assert.Equal(coinsLeft, Saved.CoinData.RealCoin);
    }

    /// <summary>
    /// One, two and three videos end on rows -1, -3 and -4.
    /// </summary>
    [Theory]
    [InlineData(1, "row -1 +0")]
    [InlineData(2, "row -3 +0")]
    [InlineData(3, "row -4 +0")]
    public void EachVideoOfTheChainRaisesTheOffer(int videos, string outcome)
    {
        EnableVideos();
        Open(Cfg());
        Player.Wait(0.3f);
        DoubleClick("BtnPlayOnAd");
        Player.WatchAd();
        var chain = Player.WaitForAlert<PlayOnExtraAdAlert>();
        // Escape must leave the chain open, because its buttons are still used below.
        Player.Press(Key.Escape);
        // The first video was watched before the chain opened, so this runs videos - 1 times: not
        // at all for 1, twice for 3.
        for (var watched = 1; watched < videos; watched++)
        {
            Player.WaitUntil(() => chain.FindBtn("PanelBase/BtnWatch").IsEnabled());
            Player.Click("BtnWatch");
            Player.WatchAd();
        }

        Player.Wait(0.5f);
        DoubleClick("BtnPlay");
        AssertEnds(outcome);
        var counted = Saved.AdData.PlayOnVideoCountor;
        // A chain adds one to Count however long it is, while GetAllVideoCount counts its videos.
        Assert.Equal((1, videos), (counted.Count, counted.GetAllVideoCount()));
        Assert.Equal(videos > 1 ? 1 : 3, User.AdData.PlayOnVideoCountor.GetPlayOnExtraRewardCount());
    }

    [Fact]
    public void TheExtraMovesTokenKeepsClearOfTheGoalsAndTheirWordsAsItJoinsTheOffer()
    {
        EnableVideos();
        for (var failures = 0; failures < 3; failures++)
            User.GetPuzzlePlayData().AddFailedCount();
        var alert = PlayOnAlert.Create(Play(Cfg()))!;
        (SceneBase.Current ?? PlainScene.Create()).AlertLayer.ShowAlert(alert);
        var panel = alert.Container.Entity.Need("PanelBase");

        var frames = 0;
        for (var frame = 0; frame < 150; frame++)
        {
            // Stepping single frames lets the token's whole flight be checked, not just where it
            // lands.
            Player.Step();
            if (panel.Find("ExtraStep/Token") is not { Active: true } token || token.Rect!.WorldBounds is not { IsEmpty: false } bounds)
                continue;

            frames++;
            var (goals, words) = (panel.Need("PanelGoal").Rect!.WorldBounds, panel.Need("TextOops").Rect!.WorldBounds);
            // Covers measures from the coin's centre to the nearest point of the box. A coin 2
            // wide whose nearest point is (0.8, 0.8) away is 1.13 off, beyond its radius of 1, so
            // it passes although the square outlines overlap.
            Assert.False(Covers(bounds, goals) || Covers(bounds, words), $"frame {frame}: the token at {bounds} covers the goals at {goals} or the words at {words}");
        }

        // Without this, a token that never appeared would pass the loop unchecked.
        Assert.True(frames > 20, $"the token flew for {frames} frames");
        Assert.Contains($"+{5 + alert.ExtraStep}", panel.AllInSubtree<TLLabelSpriteFrame>().Select(label => label.Text));

        // The token is a round coin that fills its box.
        static bool Covers(Box coin, Box other) =>
            Vector2.Distance(Vector2.Clamp(coin.Centre, other.Min, other.Max), coin.Centre) < coin.Width / 2;
    }

    [Fact]
    public void ShortOfCoinsAnyPurchaseInTheStoreContinuesWithoutTheCharge()
    {
        Open(Cfg());
        Player.Click(Paid);
        Player.WaitForAlert<CoinStoreAlert>();
        Player.Press(Key.Escape);
        Player.WaitForAlert<PlayOnAlert>();
        // Backing out of the store brings the offer back and must settle nothing.
        Assert.Empty(_outcomes);

        Player.Click(Paid);
        Player.WaitForAlert<CoinStoreAlert>();
        Player.Click("PackPanel1/Face/Card/BtnBuy");
        Buy();
        AssertEnds("row 0 +0");
        // Row 0's charge of 900 would show as a smaller balance.
        Assert.Equal(2000, Saved.CoinData.RealCoin);
    }

    [Fact]
    public void TheRescuePackContinuesTheLevel()
    {
        var row = Open(Cfg()).Need<PlayOnCarousel>("Packs").Rows.Single();
        Player.Wait(0.5f);
        Player.Click(row.Entity.Subtree().First(part => part.Name == "BtnBuy"));
        Buy();

        AssertEnds("row 0 +0");
        // The balance equals the pack's own coins, so nothing was charged for the moves.
        Assert.Equal((row.ProductCfg!.Coin, false), (Saved.CoinData.RealCoin, User.CoinData.IsShowTemp()));
    }

    [Fact]
    public void TheRescuePackOffersItsMovesForAMinute()
    {
        var row = Open(Cfg()).Need<PlayOnCarousel>("Packs").Rows.Single();
        var face = row.Entity.GetInSubtree<DesignFavorProductAni>()!;
        var buy = row.Entity.Subtree().First(part => part.Name == "BtnBuy").Need<UIButton>();
        Assert.Equal(("+5", "60%", "x1"), (Text("ImageLight/TextStepNum"), Text("ImageDiscount/TextPanel/TxtPercentNum"), Text("ImageBooster/TxtNum")));
        Assert.True(buy.IsEnabled());

        // One second past the minute; the wait that follows gives the alert frames in which to
        // notice.
        Player.Clock.Advance(TimeSpan.FromSeconds(61));
        Player.Wait(1);
        Assert.False(buy.IsEnabled());

        string? Text(string path) => face.FindText(path).TextString;
    }

    [Theory]
    [InlineData(LevelDifficulty.Normal, LossWarnings.Warning.None)]
    [InlineData(LevelDifficulty.Challenge, LossWarnings.Warning.Collected)]
    public void RefusingWarnsOnceAndThenGivesUp(LevelDifficulty difficulty, LossWarnings.Warning warning)
    {
        var alert = Open(Cfg(difficulty));
        Player.ClickAt(Vector2.One);
        if (warning != LossWarnings.Warning.None)
            Player.Press(Key.Escape);
        // The alert must still be open after these refusals, with the warning up only where one is
        // expected.
        Assert.Equal((warning, false), (alert.Warnings.Current, alert.IsDismissing));

        // Two clicks must still give one cancel followed by one failure.
        DoubleClick("BtnClose");
        AssertEnds("canceled", "failed");
    }

    private PlayOnAlert Open(LevelCfg level, bool isGuiding = false)
    {
        var alert = Player.Show(() => PlayOnAlert.Create(Play(level), isGuiding));
        alert.DoPlayOn = (offer, extra) => _outcomes.Add($"row {offer.Index} +{extra}");
        alert.OnPlayOnCanceled = () => _outcomes.Add("canceled");
        alert.ShowFailedAlert = () => _outcomes.Add("failed");
        return alert;
    }

    private void Buy()
    {
        Player.AnswerStore(buy: true);
        Player.WaitForAlert<BuyResultAlert>();
        Player.Click("BtnOK");
    }

    private void AssertEnds(params string[] outcomes)
    {
        Player.WaitUntil(() => !SceneBase.Current!.AlertLayer.IsHaveShowingAlert);
        // The extra two seconds let a late callback from a second click reach the list before it
        // is compared.
        Player.Wait(2);
        Assert.Equal(outcomes, _outcomes);
    }
}
