using System.Globalization;
using Game.ActivityData;
using Game.Puzzle;

namespace Game.Tests.Events;

/// <summary>A window of the treasure hunt lived through by clicks, a step's claim across restarts, and the warning on quitting.</summary>
public sealed class TreasureJourneyTests : IDisposable
{
    // A step that any won level fills, one that none does, and the big chest.
    private const string Table = """
        {
          "1": { "Cost": 1, "Reward": "1:1:100" },
          "2": { "Cost": 100000, "Reward": "2:1:1" },
          "3": { "Cost": 200000, "Reward": "1:1:10000" }
        }
        """;

    private const int QuietLevel = 23;

    private readonly ManualClock _clock = new();
    private GameDriver _game;

    public TreasureJourneyTests() => _game = GameDriver.Load(new GameSetup
    {
        Prepare = () =>
        {
            RoomVerbs.PrepareRoom();
            User.UnlockedLevelID = QuietLevel;
            DataManager.SaveUserData();
            DataManager.SharedAppInfo.IsAcceptPrivacy = true;
            DataManager.SaveDataManager();
            ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, false));
        },
    }.WithClock(_clock).WithFile("Configs/TCCubesRewardCfg.json", Table));

    private static UserData User => DataManager.CurrentUser;

    private static TCData Hunt => User.TCData;

    private static UserData Saved => FileConfigNew.UserDataFile.Load<UserData>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWindowOpensFillsWithAWinPaysItsStepIsAnnouncedEndsAndOpensAgain()
    {
        // Arriving home opens the week's first window; it waits to be announced until the player comes back from a level.
        _game.EnterRoom();
        _game.Wait(2);
        Assert.True(Saved.TCData is { IsNormalOpen: true, IsShow: false, CurrentLevel: 1, JionCount: 1 });
        Assert.Null(_game.Alert<TCMainAlert>());

        // The level's start shows the hunt; the win fills step 1 and pays it once, over the win pop-up.
        _game.Click(MainScene.Instance!.Menu.PlayButton);
        var start = _game.WaitForAlert<MainPlayAlert>();
        var widget = start.Need<TCPlayItem>("PanelBase/TCPlayItem");
        Assert.Equal((true, "0/1"), (widget.Entity.ActiveInHierarchy, widget.Count.TextString));
        var coins = User.CoinData.RealCoin;
        var (win, levelCoins) = WinFrom(start);
        Assert.True(win.Treasure.Item.Entity.ActiveInHierarchy);
        _game.WaitUntil(() => win.Treasure.RewardAlert is MainRewardAlert, 10, "the step's reward");
        Assert.Equal((coins + levelCoins + 100, 2), (Saved.CoinData.RealCoin, Saved.TCData.CurrentLevel));
        Assert.True(Saved.TCData.CurrentCount > 0);
        Assert.Equal(Saved.TCData.CurrentCount + 1, int.Parse(win.Treasure.Badge.CountText.TextString, CultureInfo.InvariantCulture));
        _game.WaitUntil(() => !win.Treasure.Item.IsCounting, 5, "the count-in");
        Assert.Equal($"{Saved.TCData.CurrentCount}/99999", win.Treasure.Item.Count.TextString);
        TapUntilHome();
        Assert.Equal(coins + levelCoins + 100, User.CoinData.RealCoin);

        // Back home the window is announced, once, which the saved record remembers; the track is on its second step.
        var track = _game.DismissUntil<TCMainAlert>();
        Assert.True(Saved.TCData.IsShow);
        Assert.Equal(($"{Hunt.CurrentCount}/99999", 0f), (track.Progress.Count.TextString, track.View.AnchoredPositionX));

        // Its help comes over it, the steps ahead tell what they hold, and a step already won tells nothing.
        _game.Click(track.FindBtn("PanelBase/BtnHelp"));
        var help = _game.WaitForAlert<TCHelpAlert>();
        _game.Wait(3);
        _game.ClickAt(Vector2.One);
        _game.WaitUntil(() => help.IsDestroyed && !track.IsAnimating, 10, "the help to close");
        _game.Click(track.Items[2].RewardBtn);
        Assert.IsType<TCMainTipBox>(track.Tip);
        _game.Click(track.Items[1].RewardBtn);
        Assert.IsType<TCMainTipNormal>(track.Tip);
        _game.Click(track.Items[0].RewardBtn);
        Assert.Null(track.Tip);

        // Its Play leads to the next level's start, whose widget opens the track over it again; that one's Play comes back.
        _game.Click(track.FindBtn("PanelBase/BtnPlay"));
        start = _game.WaitForAlert<MainPlayAlert>();
        widget = start.Need<TCPlayItem>("PanelBase/TCPlayItem");
        Assert.Equal($"{Hunt.CurrentCount}/99999", widget.Count.TextString);
        _game.Click(widget.Button);
        var over = _game.WaitForAlert<TCMainAlert>();
        _game.Click(over.FindBtn("PanelBase/BtnPlay"));
        _game.WaitUntil(() => over.IsDestroyed && !start.IsAnimating, 10, "the track to close");
        Assert.Same(start, _game.Alerts.Last());
        _game.Click(start.FindBtn("PanelBase/BtnClose"));
        _game.WaitUntil(() => start.IsDestroyed);

        // Home does not announce the window twice, even after a restart. A start from the splash announces nothing, so
        // each restart comes home twice, as a player who goes out to a level and back would.
        _game = GameDriver.Load(_game.Quit());
        ComeHomeTwice();
        _game.Wait(3);
        Assert.Null(_game.Alert<TCMainAlert>());

        // Past Thursday the window is over, and the next arrival home opens the weekend's bee window at its first step.
        _clock.Advance(TimeSpan.FromDays(3));
        _game = GameDriver.Load(_game.Quit());
        ComeHomeTwice();
        track = _game.DismissUntil<TCMainAlert>();
        Assert.True(Saved.TCData is { IsSingleOpen: true, CurrentLevel: 1, CurrentCount: 0, JionCount: 2 });
        Assert.True(track.FindNode("PanelBase/TitleSingle").Active);
        Assert.False(track.FindNode("PanelBase/TitleCube").Active);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AStepIsPaidOnceWhateverMomentTheGameStops(int moment)
    {
        Hunt.CheckOpen();
        Hunt.IsShow = true;
        DataManager.SaveUserData();
        var coins = User.CoinData.RealCoin;
        var scene = _game.EnterLevel(QuietLevel);
        // The moves left over count for the hunt too.
        _game.WinWithMovesToSpare(scene);
        var levelCoins = scene.PuzzleData.CoinReward.Num;
        _game.WaitUntil(() => Saved.TCData.CurrentLevel == 2, 30, "the win to be recorded");
        if (moment >= 1)
        {
            var win = _game.WaitForAlert<MainWinAlert>(60);
            if (moment == 2)
                _game.WaitUntil(() => win.Treasure.RewardAlert is not null, 10, "the step's reward");
        }

        _game = GameDriver.Load(_game.Quit());
        _game.EnterRoom();
        _game.Wait(3);

        Assert.Equal((coins + levelCoins + 100, 2), (User.CoinData.RealCoin, Hunt.CurrentLevel));
        Assert.False(Hunt.IsNeedShowLevel());
        Assert.Null(_game.Alert<MainRewardAlert>());
    }

    [Fact]
    public void QuittingWarnsOfTheTreasureThenOfTheStepItWouldFillAndThenLeavesWithNothingAdded()
    {
        Hunt.CheckOpen();
        Hunt.IsShow = true;
        DataManager.SaveUserData();
        var scene = _game.EnterLevel(QuietLevel);
        for (var move = 0; move < 30 && scene.PuzzleData.TCCount == 0; move++)
            _game.PlayBestMove(scene);
        var collected = scene.PuzzleData.TCCount;
        Assert.True(collected > 0);

        _game.Click(scene.Hud.SettingsButton);
        _game.Wait(0.5f);
        _game.Click("Tray/BtnQuit");
        var quit = _game.WaitForAlert<QuitPuzzleAlert>();
        var tip = quit.Warnings.TreasureTip!;
        _game.Click("QuitPuzzleAlert/BtnQuit");
        _game.Wait(0.5f);
        Assert.Equal(LossWarnings.Warning.Collected, quit.Warnings.Current);
        Assert.Equal((true, false, false), (tip.CollectNode.Active, tip.StarNode.Active, tip.Reward.Active));
        Assert.Equal(TLString.ToString(collected), tip.CollectNode.FindText("Tip").TextString);

        _game.Click("QuitPuzzleAlert/BtnQuit");
        _game.Wait(0.5f);
        Assert.Equal((LossWarnings.Warning.TreasureStep, true, false), (quit.Warnings.Current, tip.Reward.Active, tip.CollectNode.Active));
        Assert.Equal(("1 / 1", "TCFailedAlert_Tip2"), (tip.RewardCount.TextString, tip.Tip.LocalizedKey));

        _game.Click("QuitPuzzleAlert/BtnQuit");
        _game.WaitForAlert<MainFailedAlert>();
        Assert.True(quit.IsDestroyed);
        Assert.True(Saved.TCData is { CurrentLevel: 1, CurrentCount: 0 });
    }

    private void ComeHomeTwice()
    {
        _game.EnterRoom();
        _game.Wait(1);
        _game.EnterRoom();
    }

    private (MainWinAlert Win, int Coins) WinFrom(MainPlayAlert start)
    {
        _game.Wait(0.5f);
        _game.Click(start.FindBtn("PanelBase/PlayButton").Entity.ActiveInHierarchy ? start.FindBtn("PanelBase/PlayButton") : start.FindBtn("PanelBase/SmallPlayButton"));
        var scene = _game.WaitForScene<PuzzleScene>();
        _game.Wait(2);
        _game.Rest(scene);
        // The moves left over count for the hunt too.
        _game.WinWithMovesToSpare(scene);
        return (_game.WaitForAlert<MainWinAlert>(60), scene.PuzzleData.CoinReward.Num);
    }

    private void TapUntilHome()
    {
        for (var taps = 0; taps < 6 && SceneBase.Current is not MainScene; taps++)
        {
            _game.ClickAtWorld(Vector3.Zero);
            _game.Wait(2);
        }

        _game.WaitForScene<MainScene>();
    }
}
