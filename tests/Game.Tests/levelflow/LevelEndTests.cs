/*
 * Shows the alerts that end a level one at a time and checks where each leads, what it pays and
 * that it acts once. The callbacks add a word to a shared list instead of changing scene, so
 * comparing the whole list catches a wrong destination as well as a repeated one. The player, the
 * double click and the saved data come from the fixture, which starts at level 23.
 */
using static Harness.SampleLevels;

namespace Game.Tests;

public sealed class LevelEndTests : LevelFlowFixture
{
    private readonly List<string> _outcomes = [];

    /// <summary>
    /// Level 22 is won both ways: the normal win goes on to level 23 with 1 star, the challenge
    /// goes home with 3.
    /// </summary>
    [Theory]
    [InlineData(LevelDifficulty.Normal, "BtnNext", "level 23", 1)]
    [InlineData(LevelDifficulty.Challenge, "TextContinue", "home", 3)]
    public void AWinFliesToTheCountersAndLeadsOnOnce(LevelDifficulty difficulty, string spot, string outcome, int stars)
    {
        CatchUp(23);
        Win(Cfg(difficulty, 22));
        // The totals still read zero while the win is on show; the labels reach 40 coins and the
        // stars only by the end.
        Assert.Equal((0, 0), (User.CoinData.Coin, User.StarData.Star));
        var (coinLabel, starLabel) = (Player.Find("CoinLabel")!.Need<TLLabelSpriteFrame>(), Player.Find("StarLabel")!.Need<TLLabelSpriteFrame>());
        var position = Player.Find(spot)!.Position;
        Player.ClickAtWorld(position);
        Player.ClickAtWorld(position);
        Player.WaitForNoAlert();

        Assert.Equal([outcome], _outcomes);
        Assert.Equal(("40", $"{stars}"), (coinLabel.Text, starLabel.Text));
    }

    /// <summary>
    /// With level 20 just won the next-level button is hidden, whereas the win of level 22 above
    /// can offer it.
    /// </summary>
    [Fact]
    public void ANewPlayerGoesHomeAfterEveryWin()
    {
        CatchUp(21);
        Assert.False(Win(Cfg(id: 20)).GetBtnNextLevel().Active);
    }

    [Fact]
    public void AVideoMultipliesTheCoinsOnce()
    {
        EnableVideos();
        var alert = Win(Cfg(id: 199));
        Player.Wait(0.3f);
        DoubleClick("WatchVideo");
        Player.WatchAd();
        Player.Wait(0.5f);
        // Escape after the video must not close the alert, hence the empty outcomes below.
        Player.Press(Key.Escape);
        Player.Wait(2);

        Assert.Empty(_outcomes);
        // Two, three or four times the 40 coins of a plain win; a multiplier applied twice to the
        // smallest prize would also give 160, so the button must be gone too.
        Assert.Contains(Saved.CoinData.RealCoin, (int[])[80, 120, 160]);
        Assert.Equal($"{Saved.CoinData.RealCoin}", alert.Need<WinPrizes>("Prizes").Coins.Label.Text);
        Assert.False(alert.FindNode("WatchVideo").Active);
    }

    [Fact]
    public void TheBannerClosesItself()
    {
        Player.Show(() => LevelCompleteAlert.Create(() => _outcomes.Add("bonus")));
        Player.WaitForNoAlert(timeout: 3);
        Assert.Equal(["bonus"], _outcomes);
    }

    /// <summary>
    /// Without treasure the first click decides. With one treasure the first BtnQuit only brings
    /// the warning: BtnContinue then keeps the level, and a second BtnQuit leaves it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "BtnContinue")]
    [InlineData(0, 1, "BtnQuit")]
    [InlineData(1, 0, "BtnQuit", "BtnContinue")]
    [InlineData(1, 1, "BtnQuit", "BtnQuit")]
    public void QuittingWarnsOfCollectedTreasureFirst(int treasure, int quits, params string[] clicks)
    {
        var play = Play(Cfg());
        play.TCCount = treasure;
        Player.Show(() => QuitPuzzleAlert.Create(play, () => _outcomes.Add("quit")));
        Array.ForEach(clicks, Player.Click);
        Player.WaitForNoAlert();
        Assert.Equal(quits, _outcomes.Count);
    }

    [Theory]
    [InlineData("PlayButton", "level 26")]
    [InlineData("BtnClose", "home")]
    public void ALostChallengeLeadsOnOrHome(string button, string outcome)
    {
        var alert = Player.Show(() => ChallengeFailAlert.Create(Play(Cfg(LevelDifficulty.Challenge))));
        (alert.OnCloseNoPlay, alert.OnNextClicked) = (GoHome, GoOn);
        DoubleClick(button);
        Player.WaitForNoAlert();
        Assert.Equal([outcome], _outcomes);
    }

    private void GoHome() => _outcomes.Add("home");

    private void GoOn(LevelCfg? level) => _outcomes.Add($"level {level?.LevelID}");

    /// <summary>
    /// Callbacks are attached once the alert is showing and before any click, so each way out of it
    /// is recorded.
    /// </summary>
    private MainWinAlert Win(LevelCfg level)
    {
        var alert = Player.Show(() => MainWinAlert.Create(Won(level)));
        (alert.OnAnimationOver, alert.OnNextClicked) = (GoHome, GoOn);
        return alert;
    }
}
