using Game.ActivityData;
using Game.Puzzle;

namespace Game.Tests.Events;

/// <summary>One round of the challenge and the start of the next, lived through by clicks, judged by the records on disk.</summary>
public sealed class NightmareJourneyTests : IDisposable
{
    private const int MainLevel = NCConstant.NCLevelStart;

    private readonly GameDriver _game = GameDriver.Load();

    public NightmareJourneyTests()
    {
        RoomVerbs.PrepareRoom();
        SampleLevels.CatchUp(MainLevel);
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        DataManager.SaveDataManager();

        // The same win would open the pass's first season too, whose guide comes first in the home chain.
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, false));

        // The treasure hunt's pop-up would join the home chain and its step rewards the win.
        TreasureVerbs.FinishTrack();
    }

    private static UserData User => DataManager.CurrentUser;

    private static NCData SavedNight => FileConfigNew.NCDataFile.Load<NCData>()!;

    private static UserData SavedUser => FileConfigNew.UserDataFile.Load<UserData>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARoundOpensIsPlayedPaysOutEndsAndOpensAgain()
    {
        // Winning level 55 opens the first round as the player comes home, pointed out by its guide.
        var home = _game.Enter<MainScene>(SceneNames.Main);
        _game.Wait(3);
        Assert.True(SavedNight is null or { IsLockState: true });
        home = WinMainLevel(home);
        var guide = _game.DismissUntil<GuideAlert>();
        Assert.Equal((int)GuideID.NightOpen, guide.GuideCfg.ID);
        Assert.True(SavedNight is { IsOpening: true, LevelRound: 1, RoseData.Life: 3 });
        Assert.True(home.Menu.Entry<MainNCItem>().IsGuiding);
        _game.TapWhereHomeGuidePoints(guide);
        _game.WaitUntil(() => _game.Alert<GuideAlert>() is null);
        _game.Click(home.Menu.Entry<MainNCItem>());
        _game.WaitForAlert<NCMainAlert>();
        _game.Click("EnterBtn");
        _game.WaitForScene<NCScene>();
        _game.Wait(1);
        Assert.True(User.GetNCData().IsInNightmareChallenge);

        // The first stage, won level by level: each win hops the marker on and offers the next level.
        var (rockets, dice) = (0, 0);
        _game.Click("MainPlayItem");
        for (var level = 1; level <= 3; level++)
        {
            Assert.Equal(level, _game.WaitForAlert<MainPlayAlert>().LevelCfg.LevelID);
            var puzzle = _game.PressPlay();
            (rockets, dice) = (Booster(SavedUser, BoosterID.Rocket), Booster(SavedUser, BoosterID.Dice));
            _game.WinWithMovesToSpare(puzzle);
            _game.WaitForScene<NCScene>();
            Assert.Equal((level + 1, 3), (SavedNight.CurrentLevelID, SavedNight.RoseData!.Life));
        }

        // The stage's box: granted once the marker reaches it, shown, and then the next stage's first level.
        _game.WaitForAlert<NCRewardAlert>();
        Assert.Equal((rockets + 1, dice + 1), (Booster(SavedUser, BoosterID.Rocket), Booster(SavedUser, BoosterID.Dice)));
        _game.Wait(1);
        _game.ClickAt(Vector2.One);
        Assert.Equal(4, _game.WaitForAlert<MainPlayAlert>().LevelCfg.LevelID);
        _game.WinWithMovesToSpare(_game.PressPlay());
        _game.WaitForScene<NCScene>();

        // Giving up level 5 after a move warns of the drop first, then costs its rose and the stage's progress.
        Assert.Equal(5, _game.WaitForAlert<MainPlayAlert>().LevelCfg.LevelID);
        var fifth = _game.PressPlay();
        Assert.Equal(2, SavedNight.RoseData!.Life);
        _game.PlayBestMove(fifth);
        _game.Click(fifth.Hud.SettingsButton);
        _game.Wait(0.5f);
        _game.Click("Tray/BtnQuit");
        var quit = _game.WaitForAlert<QuitPuzzleAlert>();
        _game.Click("QuitPuzzleAlert/BtnQuit");
        _game.Wait(0.5f);
        Assert.Equal(LossWarnings.Warning.NightmareStage, quit.Warnings.Current);
        Assert.True(quit.Warnings.NightmareTip!.Entity.ActiveInHierarchy);
        _game.Click("QuitPuzzleAlert/BtnQuit");
        var night = _game.WaitForScene<NCScene>();
        _game.Wait(2);
        Assert.Null(_game.Alert<MainPlayAlert>());
        Assert.True(SavedNight is { CurrentLevelID: 4, RoseData.Life: 2 });
        Assert.True(SavedNight.IsClaiimReward(1) && !SavedNight.IsClaiimReward(2));

        // Three days on the round is over: home says so, and the button goes.
        _game.Clock.Advance(TimeSpan.FromSeconds(NCConstant.OpenSeconds + 1));
        _game.Click(night.Menu.BackButton);
        home = _game.WaitForScene<MainScene>();
        Assert.False(User.GetNCData().IsInNightmareChallenge);
        var over = _game.DismissUntil<NCMainAlert>();
        Assert.False(over.IsOpen);
        Assert.True(SavedNight is { IsClosed: true, IsNeedShowOver: false });
        _game.Click("EnterBtn");
        _game.Wait(1);
        Assert.False(home.Menu.Entry<MainNCItem>().Entity.ActiveInHierarchy);

        // Four days later the next arrival home opens the second round, announced by its start pop-up.
        _game.Clock.Advance(TimeSpan.FromSeconds(NCConstant.ClosedSeconds + 1));
        home = WinMainLevel(home);
        var start = _game.DismissUntil<NCMainAlert>();
        Assert.True(start.IsOpen);
        var second = SavedNight;
        Assert.True(second is { IsOpening: true, LevelRound: 2, CurrentLevelID: 1, RoseData.Life: 3, IsNeedShowOpen: false });
        Assert.False(second.IsClaiimReward(1));
        Assert.Equal((rockets + 1, dice + 1), (Booster(SavedUser, BoosterID.Rocket), Booster(SavedUser, BoosterID.Dice)));
    }

    [Fact]
    public void TheFirstRoundsGuidePassesAtATapOnTheButtonItPointsAt()
    {
        var home = WinMainLevel(_game.Enter<MainScene>(SceneNames.Main));
        var guide = _game.DismissUntil<GuideAlert>();
        Assert.Equal((int)GuideID.NightOpen, guide.GuideCfg.ID);
        _game.Wait(1);

        // The first tap may only finish the typing of the line, as a tap anywhere does.
        var lit = _game.Find("GuideAlert/PanelTouch")!.Children[0];
        for (var taps = 0; taps < 2 && !guide.IsEnded; taps++)
        {
            _game.Click(lit);
            _game.Wait(0.1f);
        }

        _game.WaitUntil(() => _game.Alert<GuideAlert>() is null, 5, "the guide to end");
        _game.Click(home.Menu.Entry<MainNCItem>());
        _game.WaitForAlert<NCMainAlert>();
    }

    private static int Booster(UserData user, BoosterID booster) => user.BoosterData.GetBooster(booster).Num;

    /// <summary>A main level from the home screen's Play button, won, and back home from the win pop-up.</summary>
    private MainScene WinMainLevel(MainScene home)
    {
        _game.Click(home.Menu.PlayButton);
        _game.WaitForAlert<MainPlayBaseAlert>();
        _game.WinWithMovesToSpare(_game.PressPlay());
        _game.WaitForAlert<MainWinAlert>(60);
        _game.Wait(2);
        _game.ClickAt(Vector2.One);
        _game.ClickAt(Vector2.One);
        return _game.WaitForScene<MainScene>();
    }
}
