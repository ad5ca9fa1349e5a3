using static Harness.SampleLevels;

namespace Game.Tests;

public sealed class LevelStartTests : LevelFlowFixture
{
    [Fact]
    public void ADoubleClickSpendsOneLifeAndOnlyTheCountedBoosters()
    {
        Booster(BoosterID.Rocket).Add(2);
        Booster(BoosterID.Bomb).Add(2);
        Booster(BoosterID.Propeller).AddUnlimitedTime(600);
        Open(Cfg());
        // The rocket goes on, the bomb on and off again, and the propeller on, so only the rocket
        // and the propeller should be taken.
        foreach (var toggle in (int[])[1, 2, 2, 3])
            Player.Click($"BoosterItem{toggle}");
        DoubleClick("PlayButton");

        Assert.Equal("Normal:Rocket Unlimited:Propeller", Taken());
        // One rocket is spent; the bomb switched off and the propeller on unlimited time cost
        // nothing from stock.
        Assert.Equal((4, 1, 2), (Saved.LifeData.Life, Saved.BoosterData.GetBooster(BoosterID.Rocket).Num, Saved.BoosterData.GetBooster(BoosterID.Bomb).Num));
        Assert.True(User.GetPuzzlePlayData().IsBoosterSelect(BoosterID.Rocket));
    }

    /// <summary>
    /// At level 6 the toggle is locked and a click only brings up the tip. At level 7 all three
    /// boosters come free whatever is clicked, and the 2 owned rockets stay.
    /// </summary>
    [Theory]
    [InlineData(6, "")]
    [InlineData(7, "Free:Rocket,Bomb,Propeller")]
    public void LockedAndFreeTogglesIgnoreClicks(int level, string taken)
    {
        User.UnlockedLevelID = level;
        Booster(BoosterID.Rocket).Add(2);
        Open(Cfg(id: level));
        Assert.Equal((taken == "", false), (Player.Find("BoosterItem1")!.Need("PanelBase/ImgLock").Active, Player.Find("BoosterItem1")!.Need("PanelBase/ImgBoard").Active));
        Player.Click("BoosterItem1");
        Assert.Equal(taken == "", Player.Find("BubbleUnlockTips") is { Active: true });
        Player.Click("PlayButton");

        Assert.Equal((taken, 2), (Taken(), Booster(BoosterID.Rocket).Num));
    }

    [Fact]
    public void AToggleGoesOffWhenItsBoosterHasRunOut()
    {
        // The rocket was chosen earlier but none is owned, so opening the pop-up must clear the
        // stored choice.
        User.GetPuzzlePlayData().ChangeBoosterSelect(BoosterID.Rocket, true);
        Booster(BoosterID.Bomb).AddUnlimitedTime(3);
        Open(Cfg());
        Assert.False(User.GetPuzzlePlayData().IsBoosterSelect(BoosterID.Rocket));
        Assert.True(Player.Find("BoosterItem2")!.Need<BoosterItem>().IsItemSelected);

        // Outlasts the bomb's 3 seconds of unlimited time while the pop-up stays open.
        Player.Wait(4);
        Assert.False(Player.Find("BoosterItem2")!.Need<BoosterItem>().IsItemSelected);
    }

    [Fact]
    public void AChallengeIsPassedOnlyOnceItIsPaidFor()
    {
        var entry = new LevelEntry(Cfg(LevelDifficulty.Challenge, 23));
        // Empties the lives, so the first payment has nothing to draw on: it returns null and the
        // level stays at 23.
        while (User.LifeData.Life > 0)
            User.LifeData.UseLife();
        Assert.Null(entry.Pay([]));
        Assert.Equal(23, User.UnlockedLevelID);

        User.LifeData.AddLife(1, limitedByMax: false);
        Assert.Equal(TALevelType.ChallengeLevels, entry.Pay([])!.EventLevel!.LevelType);
        // One life pays for the challenge, and the saved level moves on to 24 at payment, before
        // anything is played.
        Assert.Equal((24, 0), (Saved.UnlockedLevelID, Saved.LifeData.Life));
    }

    [Fact]
    public void AVideoStartsTheLevelWithAFreeBoosterAndCannotBeClosedMeanwhile()
    {
        EnableVideos();
        var alert = Open(Cfg());
        DoubleClick("SmallWatchButton");
        Player.WatchAd();
        Player.Wait(0.5f);
        // Escape and a click near the corner are both ways to close a pop-up; neither may work
        // while the free booster is on its way.
        Player.Press(Key.Escape);
        Player.ClickAt(Vector2.One);
        Assert.False(alert.IsDismissing);

        // The prize may be any of the three, so the pattern accepts each but only one, marked as
        // coming from a video.
        Assert.Matches("^AD:(Rocket|Bomb|Propeller)$", Taken());
        Assert.Equal((4, 1), (Saved.LifeData.Life, Saved.AdData.StartBoosterVideoCountor.Count));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheFreeBoostersRibbonCoversThePopUpsTitleForTheDraw(int width, int height)
    {
        // Resized before the pop-up opens, so that it is laid out for the tested shape.
        Player.World.ResizeScreen(width, height);
        EnableVideos();
        var alert = Open(Cfg());
        DoubleClick("SmallWatchButton");
        Player.WatchAd();
        Player.Wait(1.9f);

        // Under the flash the pop-up's own ribbon is dimmed; none of it may show round the one that names the prize.
        var title = alert.Entity.Need("Container/PanelBase/TitleBG").Rect!.WorldBounds;
        var ribbon = alert.Entity.Subtree().Single(part => part.Name == "Ribbon" && part.ActiveInHierarchy).Rect!.WorldBounds;
        // The overlap equals the title only when the ribbon contains all of it.
        Assert.True(ribbon.Intersect(title) == title, $"The title spans {title.Min}..{title.Max}, the ribbon over it {ribbon.Min}..{ribbon.Max}.");
    }

    [Fact]
    public void ARetryCostsOneLife()
    {
        // A retry goes through the failure alert instead of the start pop-up; it takes no boosters
        // and 5 lives become 4.
        Player.Show(() => MainFailedAlert.Create(Play(Cfg())));
        DoubleClick("PlayButton");
        Assert.Equal(("", 4), (Taken(), Saved.LifeData.Life));
    }

    [Fact]
    public void ACoinLevelHasNoVideoAndClosingCostsNothing()
    {
        EnableVideos();
        var closed = 0;
        // A level with a coin goal gets its own kind of pop-up, which offers no video even though
        // videos are enabled here.
        Assert.IsType<CoinPlayAlert>(Open(Cfg(goals: "Coin:1"))).OnCloseNoPlay = () => closed++;
        Assert.False(Player.CanClick(Player.Find("SmallWatchButton")));
        DoubleClick("BtnClose");
        Player.WaitForNoAlert();

        Assert.Equal((1, 5), (closed, User.LifeData.Life));
    }

    [Fact]
    public void HomeOffersTheCurrentLevel()
    {
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        var home = Player.Enter<MainScene>(SceneNames.Main);
        Assert.Equal("23", home.Menu.PlayButton.Need<TLLabelSpriteFrame>("Pulse/Face/Level/LevelLabel").Text);
        // Asks for the pop-up directly rather than by a click, to check that it carries the same
        // level as the button.
        home.Alerts.ShowPlayAlert(isPlayButton: true, autoPop: false);
        Assert.Equal(23, Player.WaitForAlert<MainPlayBaseAlert>().LevelCfg.LevelID);
    }

    [Fact]
    public void HomePlayButtonSparklesWithTheDoubleBonusUntilItEnds()
    {
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        User.DoubleData.AddUnlimitedTime(2);
        var face = Player.Enter<MainScene>(SceneNames.Main).Menu.PlayButton.Entity.Need("Pulse/Face");
        Assert.Equal((true, true), (face.Need("CountBg").Active, face.Need("Particle").Active));

        // Longer than the 2 seconds of bonus, so both effects must have gone off on the open
        // screen.
        Player.Wait(2.6f);
        Assert.Equal((false, false), (face.Need("CountBg").Active, face.Need("Particle").Active));
    }

    private static Booster Booster(BoosterID id) => User.BoosterData.GetBooster(id);

    private string Taken()
    {
        var play = Assert.IsType<PuzzleData>(Player.WaitForScene<StandInScene>().Parameter);
        return string.Join(' ', play.UsedBooster.Select(group => $"{group.Key}:{string.Join(',', group.Value)}"));
    }

    /// <summary>
    /// The level decides which kind of pop-up is created; the short wait lets it settle before it
    /// is clicked.
    /// </summary>
    private MainPlayBaseAlert Open(LevelCfg level)
    {
        var alert = Player.Show(() => MainPlayBaseAlert.CreatePlayAlert(level));
        Player.Wait(0.3f);
        return alert;
    }
}
