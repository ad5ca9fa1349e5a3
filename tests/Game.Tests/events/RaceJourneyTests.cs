using Game.ActivityData;
using Game.Puzzle;

namespace Game.Tests.Events;

/// <summary>A race lived through at home by clicks, from the win that opens it to the next one, judged by the records on disk.</summary>
public sealed class RaceJourneyTests : IDisposable
{
    private const int QuietLevel = 30;

    // Level ends this far apart let the rivals try a level of their own at each one.
    private static readonly TimeSpan BetweenLevels = TimeSpan.FromSeconds(40);

    private GameDriver _game;

    public RaceJourneyTests() => _game = GameDriver.Load(new GameSetup { Prepare = () => Prepare(QuietLevel) });

    private static UserData User => DataManager.CurrentUser;

    private static RaceData SavedRace => FileConfigNew.RaceDataFile.Load<RaceData>()!;

    private static UserData SavedUser => FileConfigNew.UserDataFile.Load<UserData>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARaceOpensIsAnnouncedIsRunPaysOutEndsAndOpensAgain()
    {
        // A won level past the opening level opens the race, and home announces it; starting it lines everybody up.
        var home = GoHome();
        Assert.False(User.GetRaceData().IsOpen);
        home = WinMainLevel(home);
        var start = _game.DismissUntil<RaceOpenAlert>();
        Assert.Equal("100", start.FindText("PanelBase/RewardTip").TextString);
        Assert.False(start.FindText("PanelBase/TxtTitle2").Entity.ActiveInHierarchy);
        _game.Click("PanelBase/ComfirmBtn");
        var standings = _game.WaitForAlert<RaceAlert>();
        var race = SavedRace;
        Assert.True(race is { IsOpen: true, IsNeedShow: false, RaceType: RaceChallengeType.IntervalRace1, RaceRoundData.IsFirstOpen: false });
        Assert.Equal(QuietLevel, race.RaceRoundData.StartLevels);
        Assert.All(race.RaceRoundData.RacePlayers.Values, racer => Assert.Equal(QuietLevel, racer.Levels));
        _game.Wait(2);
        _game.Click(standings.FindBtn("PanelBase/BtnClose"));
        _game.WaitUntil(() => standings.IsDestroyed);

        // Each won level moves the player on, the rivals try theirs, and the level-start strip shows who leads.
        for (var level = 0; level < 3; level++)
        {
            _game.Clock.Advance(BetweenLevels);
            CloseEverything();
            home = WinMainLevel(home);
            CloseEverything();
        }

        race = SavedRace;
        Assert.Equal(QuietLevel + 3, race.RaceRoundData.GetUserPlayer().Levels);
        Assert.Contains(race.RaceRoundData.RacePlayers.Values, racer => !racer.IsUser && racer.Levels > QuietLevel);
        _game.Click(home.Menu.PlayButton);
        var play = _game.WaitForAlert<MainPlayBaseAlert>();
        var strip = play.RaceItem!;
        Assert.True(strip.Entity.ActiveInHierarchy);
        Assert.Equal(
            race.RaceRoundData.RacePlayers.Values.OrderBy(racer => racer.Ranking).Select(racer => $"{racer.Levels - QuietLevel + 1}"),
            Enumerable.Range(1, 5).Select(rank => strip.Slots[rank].LevelText));
        _game.Click(strip.Button);
        standings = _game.WaitForAlert<RaceAlert>();
        _game.Wait(3);
        _game.Click(standings.FindBtn("PanelBase/BtnClose"));
        Assert.Same(play, _game.WaitForAlert<MainPlayBaseAlert>());
        _game.Click(play.FindBtn("PanelBase/BtnClose"));
        _game.WaitForNoAlert();

        // Ten more wins, and the last real one reaches the goal: home plays the finish, and the result pays the first prize.
        _game.WinRaceLevels(10, secondsApart: 40);
        _game.Clock.Advance(BetweenLevels);
        home = WinMainLevel(home);
        Assert.True(_game.DismissUntil<RaceAlert>().IsFinished);
        var coinsBeforeResult = SavedUser.CoinData.RealCoin;
        var result = _game.WaitForAlert<RaceSettlementAlert>();
        Assert.Equal(1, result.Result.Ranking);
        race = SavedRace;
        Assert.True(race is { IsOpen: false, StreakCount: 1, RaceType: RaceChallengeType.IntervalRace1 });
        Assert.Equal(coinsBeforeResult + 100, SavedUser.CoinData.RealCoin);
        _game.WaitUntil(() => !result.IsInAnimation, 10, "the rosette to land");
        _game.Click(result.FindBtn("ButtonNode/ComfirmBtn"));
        var cup = _game.WaitForAlert<RaceStreakAlert>();
        Assert.Equal(RaceChallengeType.IntervalRace1, cup.RaceType);
        _game.WaitUntil(() => cup.CanClose, 10, "the cup to settle");
        _game.Click(cup.FindBtn("CContinueNode/ComfirmBtn"));
        _game.WaitUntil(() => cup.IsDestroyed);
        CloseEverything();
        Assert.Equal(coinsBeforeResult + 100, SavedUser.CoinData.RealCoin);

        // With the race over the button only says when the next starts; the next win opens the second race of the chain.
        _game.Click(home.Menu.Entry<MainRaceItem>());
        _game.Wait(0.2f);
        Assert.Contains("to join", _game.Find("RaceBubbleNode/Tip")!.Get<LocalizedUIText>()!.TextString, StringComparison.Ordinal);
        _game.Wait(1.5f);
        home = WinMainLevel(home);
        start = _game.DismissUntil<RaceOpenAlert>();
        Assert.Equal("200", start.FindText("PanelBase/RewardTip").TextString);
        Assert.True(start.FindText("PanelBase/TxtTitle2").Entity.ActiveInHierarchy);
        Assert.True(SavedRace is { IsOpen: true, StreakCount: 1, RaceType: RaceChallengeType.IntervalRace2 });
    }

    public enum Moment
    {
        Finishing,
        ResultShowing,
        Claimed,
    }

    [Theory]
    [InlineData(Moment.Finishing)]
    [InlineData(Moment.ResultShowing)]
    [InlineData(Moment.Claimed)]
    public void ARestartAtAnyMomentOfTheResultPaysTheRankOnce(Moment moment)
    {
        _game.Dispose();
        _game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                Prepare(QuietLevel);
                RaceVerbs.LayOutRace(QuietLevel, [14, 14, 9, 5, 2], streak: 2, type: RaceChallengeType.IntervalRace3, userTiesLast: true);
            },
        });
        var coins = User.CoinData.RealCoin;
        var home = GoHome();
        _game.Click(home.Menu.Entry<MainRaceItem>());
        _game.WaitForAlert<RaceAlert>();
        if (moment != Moment.Finishing)
        {
            var result = _game.WaitForAlert<RaceSettlementAlert>();
            if (moment == Moment.Claimed)
            {
                _game.WaitUntil(() => !result.IsInAnimation, 10, "the rosette to land");
                _game.Click(result.FindBtn("ButtonNode/ComfirmBtn"));
                _game.Wait(0.2f);
            }
        }

        _game = GameDriver.Load(_game.Quit());
        home = GoHome();
        if (moment == Moment.Finishing)
        {
            Assert.True(User.GetRaceData().IsOpen);
            _game.Click(home.Menu.Entry<MainRaceItem>());
            _game.WaitForAlert<RaceSettlementAlert>();
        }

        _game.Wait(3);
        Assert.True(SavedRace is { IsOpen: false, StreakCount: 0, RaceType: RaceChallengeType.None });
        Assert.Equal(10, LivesMinutes());
        Assert.Equal(coins, SavedUser.CoinData.RealCoin);

        // The result for a race that is no longer open pays nothing more.
        _game.Show(RaceSettlementAlert.Create);
        Assert.Equal(10, LivesMinutes());
    }

    [Fact]
    public void AStartPopUpLostToARestartComesBackAndNeverUndoesAFinishedRace()
    {
        // The race opened, and the game was shut before home could announce it; the player then ran the whole race.
        _game.Dispose();
        _game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                Prepare(QuietLevel);
                RaceVerbs.LayOutRace(QuietLevel, [14, 6, 9, 5, 2], firstOpen: true);
            },
        });
        var coins = User.CoinData.RealCoin;
        _game.EnterRoom();
        _game.DismissUntil<RaceOpenAlert>();
        Assert.Equal((QuietLevel, QuietLevel + 14), (SavedRace.RaceRoundData.StartLevels, SavedRace.RaceRoundData.GetUserPlayer().Levels));
        _game.Click("PanelBase/ComfirmBtn");
        var result = _game.WaitForAlert<RaceSettlementAlert>();
        Assert.Equal(1, result.Result.Ranking);
        Assert.Equal(coins + 100, SavedUser.CoinData.RealCoin);
        Assert.True(SavedRace is { IsOpen: false, StreakCount: 1 });
    }

    private static int LivesMinutes() => (int)Math.Round(SavedUser.LifeData.GetUnlimitedLifeRemainTime() / 60.0);

    private static void Prepare(int level)
    {
        RoomVerbs.PrepareRoom();
        User.UnlockedLevelID = level;
        PlotVerbs.SeeDuePlots();
        foreach (var guide in DataConfig.Instance.GuideCfgs.All)
            User.GuideData.DidFinishGuide(guide.ID);
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        TreasureVerbs.FinishTrack();
        DataManager.SaveDataManager();

        // The same wins would open the pass's first season too, whose guide comes first in the home chain.
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, false));

        // And a win streak, whose explanation would wait in the home chain before the race's pop-ups.
        SpinStreakVerbs.SeeStreakNews();
    }

    /// <summary>Home, with whatever else it had to say closed.</summary>
    private MainScene GoHome()
    {
        _game.EnterRoom();
        CloseEverything();
        return MainScene.Instance!;
    }

    private void CloseEverything()
    {
        _game.Wait(1.5f);
        while (_game.Alerts.LastOrDefault(alert => alert.Active) is { } other)
        {
            _game.WaitUntil(() => !other.IsAnimating, 10, "the pop-up to settle");
            _game.CloseAlert(other);
            _game.Wait(0.5f);
        }
    }

    /// <summary>A main level from the home screen's Play button, won, and back home from the win pop-up.</summary>
    private MainScene WinMainLevel(MainScene home)
    {
        _game.Click(home.Menu.PlayButton);
        _game.WaitForAlert<MainPlayBaseAlert>();
        _game.WinWithMovesToSpare(_game.PressPlay());
        _game.WaitForAlert<MainWinAlert>(60);

        // The win pop-up may carry a prize of its own before it lets the player go home.
        for (var taps = 0; taps < 6 && SceneBase.Current is PuzzleScene; taps++)
        {
            _game.Wait(2);
            if (SceneBase.Current is PuzzleScene)
                _game.ClickAt(Vector2.One);
        }

        return _game.WaitForScene<MainScene>();
    }
}
