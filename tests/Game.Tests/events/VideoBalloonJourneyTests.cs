using Game.Puzzle;

namespace Game.Tests.Events;

/// <summary>The video balloon by clicks: it floats in after a won level, a tap opens its box, and a video pays its prize once.</summary>
public sealed class VideoBalloonJourneyTests : IDisposable
{
    private const int Level = 12;

    private GameDriver _game = GameDriver.Load();

    public VideoBalloonJourneyTests()
    {
        RoomVerbs.PrepareRoom();
        SampleLevels.CatchUp(Level);
        foreach (var guide in DataConfig.Instance.GuideCfgs.All)
            User.GuideData.DidFinishGuide(guide.ID);
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        DataManager.SaveDataManager();
        // An early level that the bot wins at once, with the balloon and videos brought down to it.
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, false), (FirebaseConstant.AdVideoLevel, 10), (FirebaseConstant.AdVideoBalloonLevel, 10));
    }

    private static UserData User => DataManager.CurrentUser;

    private static UserData SavedUser => FileConfigNew.UserDataFile.Load<UserData>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABalloonAfterAWinOpensItsBoxForAVideoAndPaysItsPrize()
    {
        var home = WinAndComeHome();
        var balloon = WaitForBalloon(home);
        var prize = User.VideoBalloonData.GetReward();
        var before = Held(SavedUser, prize);

        var alert = Open(balloon);
        Assert.Equal(1, SavedUser.VideoBalloonData.ShowCountor.Count);
        Assert.False(balloon.IsFloating);

        _game.Click("BtnOpen");
        _game.WatchAd();
        _game.WaitUntil(() => _game.Alert<MainRewardAlert>() is { IsAnimating: false }, 10, "the prize");
        Assert.True(alert.IsClaimed);
        Assert.Equal(before + prize.Num, Held(SavedUser, prize));
        Assert.Equal(1, SavedUser.AdData.VideoBalloonCountor.Count);

        // A tap claims the prize, which flies off, and both pop-ups go.
        _game.ClickAt(Vector2.One);
        _game.WaitForNoAlert();
        Assert.Equal(before + prize.Num, Held(SavedUser, prize));
        Assert.True(home.Menu.Top.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void AVideoClosedEarlyAndAClosedPopUpGrantNothing()
    {
        var home = WinAndComeHome();
        var balloon = WaitForBalloon(home);
        var prize = User.VideoBalloonData.GetReward();
        var before = Held(SavedUser, prize);
        var alert = Open(balloon);

        _game.Click("BtnOpen");
        _game.SkipAd();
        _game.Wait(1);
        Assert.False(alert.IsClaimed);
        Assert.Equal(before, Held(SavedUser, prize));

        _game.Click(alert.GetBtnClose()!);
        _game.WaitForNoAlert();
        Assert.Equal(before, Held(SavedUser, prize));
        Assert.Equal((1, 0), (SavedUser.VideoBalloonData.ShowCountor.Count, SavedUser.AdData.VideoBalloonCountor.Count));
        Assert.False(balloon.Active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestartDuringTheVideoOrTheBoxPaysAtMostOnce(bool afterTheVideo)
    {
        var home = WinAndComeHome();
        var balloon = WaitForBalloon(home);
        var prize = User.VideoBalloonData.GetReward();
        var before = Held(SavedUser, prize);
        Open(balloon);
        _game.Click("BtnOpen");
        if (afterTheVideo)
            _game.WatchAd();
        else
            _game.WaitUntil(() => _game.IsAdShowing);

        _game = GameDriver.Load(_game.Quit());
        _game.EnterRoom();
        _game.Wait(3);

        Assert.Equal(before + (afterTheVideo ? prize.Num : 0), Held(SavedUser, prize));
        Assert.Equal(afterTheVideo ? 1 : 0, SavedUser.AdData.VideoBalloonCountor.Count);
        Assert.False(((MainScene)SceneBase.Current!).Menu.Balloon.IsFloating);
    }

    /// <summary>How much of a prize's kind the player holds: boosters, lives or minutes of unlimited lives.</summary>
    private static int Held(UserData user, RewardCfg prize) => prize switch
    {
        { BaseType: RewardBaseType.MainLife } => user.LifeData.Life,
        { BaseType: RewardBaseType.UnlimitedMainLife } => (user.LifeData.GetUnlimitedLifeRemainTime() + 30) / 60,
        _ => user.BoosterData.GetBooster(prize.BoosterID).Num,
    };

    private MainScene WinAndComeHome()
    {
        var scene = _game.EnterLevel(Level);
        _game.WinWithMovesToSpare(scene);
        _game.WaitUntil(() => scene.PuzzleData.Status == GameStatus.Completed, 60, "the win");

        // Whatever the win has to show, a tap beside it goes on, and at last home.
        for (var taps = 0; taps < 40 && SceneBase.Current is not MainScene; taps++)
        {
            _game.Wait(1.5f);
            _game.ClickAt(Vector2.One);
        }

        var home = _game.WaitForScene<MainScene>();
        _game.FinishChain(home);
        return home;
    }

    /// <summary>Taps the balloon, and waits for its buttons, which grow in after the pop-up.</summary>
    private VideoBalloonAlert Open(MainVideoBalloonItem balloon)
    {
        _game.Click(balloon.Entity.Need("PanelMove"));
        var alert = _game.WaitForAlert<VideoBalloonAlert>();
        _game.Wait(0.5f);
        return alert;
    }

    private MainVideoBalloonItem WaitForBalloon(MainScene home)
    {
        var balloon = home.Menu.Balloon;
        _game.WaitUntil(() => balloon.IsFloating && balloon.Active, 30, "the balloon");
        _game.Wait(1);
        return balloon;
    }
}
