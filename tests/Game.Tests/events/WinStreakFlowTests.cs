/*
 * Plays the win streak through its pop-ups and levels as a player would, and compares the screen
 * with both the live data and the saved file. The long test walks one streak from its first win
 * through a second to a loss, so its steps depend on the ones before. The others open a pop-up
 * directly, to try the ways of closing it or to measure its layout at two screen sizes.
 * WinFromHome and GoHome carry the long test between levels and the home screen.
 */
using Game.ActivityData;
using Game.Puzzle;

namespace Game.Tests.Events;

/// <summary>The win streak by clicks: shown once at home, grown by won levels, spent at each start, and lost with a level.</summary>
public sealed class WinStreakFlowTests : IDisposable
{
    private const int Level = 23;

    private readonly GameDriver _game = GameDriver.Load(new GameSetup
    {
        Prepare = () =>
        {
            RoomVerbs.PrepareRoom();
            SampleLevels.CatchUp(Level);
            DataManager.SharedAppInfo.IsAcceptPrivacy = true;
            DataManager.SaveDataManager();
            ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, false));
        },
    });

    /// <summary>
    /// The live streak in memory. It differs from the saved one while a level is played, so the
    /// tests read both.
    /// </summary>
    private static StreakWinData Streak => DataManager.CurrentUser.GetStreakWinData();

    /// <summary>
    /// Loads the file anew at each read, so it shows what a restart at that moment would find.
    /// </summary>
    private static StreakWinData Saved => FileConfigNew.StreakWinFile.Load<StreakWinData>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AStreakIsExplainedOnceGrowsWithWinsBringsItsBoostersAndEndsWithALoss()
    {
        // The first win starts the streak; home explains it at once, and its Play button leads on to the next level.
        _game.EnterRoom();
        WinFromHome();
        var alert = _game.DismissUntil<StreakWinAlert>();
        Assert.True(Saved is { IsShow: true, StreakWinType: StreakWinType.StreakWin1 });
        Assert.Equal(-484, alert.Tick.PositionX);
        _game.Click(alert.FindBtn("PanelBase/Play"));
        var start = _game.WaitForAlert<MainPlayAlert>();
        var panel = start.Entity.Need<StreakWinPanel>("Container/PanelBase/PanelStreakWin");
        Assert.True(panel.Active);
        Assert.False(start.FindNode("PanelBase/PanelGoal").Active);
        _game.Wait(1);
        Assert.Equal("1/5", panel.BarNum.Text.Text);

        // The level starts with the streak's single bomb; the file says 0 while it is played, and 2 once it is won.
        var puzzle = _game.StartLevel();
        // Starting a level writes None to the file, while the live object keeps the step in
        // StreakTempType. From there the level gets its bombs, and a win can go on from step 1 to
        // step 2.
        Assert.Equal((StreakWinType.None, StreakWinType.StreakWin1), (Saved.StreakWinType, Streak.StreakTempType));
        _game.WaitUntil(() => puzzle.Board.StreakWinSkeleton.Active, 10, "the streak's bombs");
        _game.WinWithMovesToSpare(puzzle);
        _game.WaitForAlert<MainWinAlert>(60);
        Assert.Equal(StreakWinType.StreakWin2, Saved.StreakWinType);

        // The next level's pop-up fills the second segment; the streak's pop-up is not shown again.
        GoHome();
        Assert.Null(_game.Alert<StreakWinAlert>());
        _game.Click(MainScene.Instance!.Menu.PlayButton);
        start = _game.WaitForAlert<MainPlayAlert>();
        _game.Wait(1);
        panel = start.Entity.Need<StreakWinPanel>("Container/PanelBase/PanelStreakWin");
        // BarImgs is indexed by step here, so index 2 is the segment that the second win fills.
        Assert.Equal(("2/5", true), (panel.BarNum.Text.Text, panel.BarImgs[2].Active));

        // Giving the level up after a move loses the streak, and the retry pop-up empties the bar.
        puzzle = _game.StartLevel();
        _game.PlayBestMove(puzzle);
        _game.Click(puzzle.Hud.SettingsButton);
        _game.Wait(0.5f);
        _game.Click("Tray/BtnQuit");
        var warning = _game.WaitForAlert<QuitPuzzleAlert>();
        // One click on BtnQuit need not end the pop-up, so it is clicked until the alert is gone
        // or destroyed. The wait lets the pop-up change before it is looked at again.
        while (_game.Alert<QuitPuzzleAlert>() is { } quit && !quit.IsDestroyed)
        {
            _game.Click("QuitPuzzleAlert/BtnQuit");
            _game.Wait(0.6f);
        }

        var failed = _game.WaitForAlert<MainFailedAlert>();
        _game.Wait(1.5f);
        panel = failed.Entity.Need<StreakWinPanel>("Container/PanelBase/PanelStreakWin");
        // The first segment counts as empty if it is hidden or if its fill is zero, so either way
        // of drawing an empty bar passes.
        Assert.Equal(("0/5", false), (panel.BarNum.Text.Text, panel.BarImgs[1].Active && panel.BarImgs[1].Image.FillAmount > 0));
        Assert.Equal(StreakWinType.None, Saved.StreakWinType);
        Assert.NotNull(warning);
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("BtnClose")]
    [InlineData("Back")]
    [InlineData("Outside")]
    public void TheStreakPopUpOverALevelClosesOnceWhicheverWayAndGivesTheLevelBack(string how)
    {
        SpinStreakVerbs.Streak(3);
        var start = _game.Show(() => MainPlayAlert.Create(HomeAlerts.NextMainLevel!));
        StreakWinAlert.OpenFromPanel(start);
        _game.Click(start.FindBtn("PanelBase/PanelStreakWin/BtnOpen"));
        var streak = _game.WaitForAlert<StreakWinAlert>();
        // Counted rather than flagged, because a second dismissal from the same click or key press
        // would otherwise go unseen.
        var dismissals = 0;
        streak.OnAlertWillDismiss += _ => dismissals++;

        switch (how)
        {
            case "Back":
                _game.Press(Key.Escape);
                break;
            case "Outside":
                // A point close to the screen's corner, away from the pop-up's panel.
                _game.ClickAt(new Vector2(5, 5));
                break;
            default:
                // Here the case's text is the button's own name under PanelBase, so "Play" and
                // "BtnClose" share this branch.
                _game.Click(streak.FindBtn($"PanelBase/{how}"));
                break;
        }

        _game.WaitUntil(() => streak.IsDestroyed, 5, "the streak pop-up to go");
        Assert.Equal(1, dismissals);
        // The level's pop-up must be the same object as before, not a new one made in its place.
        Assert.Same(start, _game.WaitForAlert<MainPlayAlert>());
        Assert.True(start.Active);
    }

    /// <summary>A level from home's Play button, won, and home again from its win pop-up.</summary>
    private void WinFromHome()
    {
        _game.Wait(1);
        _game.Click(MainScene.Instance!.Menu.PlayButton);
        _game.WinWithMovesToSpare(_game.StartLevel());
        _game.WaitForAlert<MainWinAlert>(60);
        // Taps on past whatever the win shows, at most six times, and stops as soon as home is the
        // scene. If the taps do not suffice, the wait for the home scene below decides the test.
        for (var taps = 0; taps < 6 && SceneBase.Current is not MainScene; taps++)
        {
            _game.Wait(2);
            _game.ClickAt(Vector2.One);
        }

        _game.WaitForScene<MainScene>();
    }

    /// <summary>From the win pop-up home, closing by click whatever else the home screen shows on arrival.</summary>
    private void GoHome()
    {
        for (var taps = 0; taps < 6 && SceneBase.Current is not MainScene; taps++)
        {
            _game.Wait(2);
            _game.ClickAt(Vector2.One);
        }

        _game.WaitForScene<MainScene>();
        // Closes at most eight pop-ups, waiting before each look because one may open after
        // another has gone. It ends early when no active alert is left.
        for (var closed = 0; closed < 8; closed++)
        {
            _game.Wait(2);
            // The last active alert in the list is dealt with first.
            if (_game.Alerts.LastOrDefault(alert => alert.Active) is not { } other)
                break;

            // The streak's pop-up is left open on purpose: the caller asserts that it is absent,
            // and closing it here would hide its return.
            if (other is StreakWinAlert)
                return;
            // A visible BtnClose is preferred, and Escape serves for a pop-up that has none.
            if (other.Entity.Subtree().FirstOrDefault(part => part is { Name: "BtnClose", ActiveInHierarchy: true }) is { } close)
                _game.Click(close);
            else
                _game.Press(Key.Escape);
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void EachStepsBoostersStandApartFromTheNextSteps(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var alert = game.Show(StreakWinAlert.Create);
        // One list of icon bounds per step, in world units. The outer list counts from 0, so
        // steps[0] belongs to Step1.
        var steps = Enumerable.Range(1, 5).Select(step => alert.Entity.Need($"Container/PanelBase/Steps/Step{step}/Rewards")
            .AllInSubtree<Image>().Select(icon => icon.Entity.Rect!.WorldBounds).ToList()).ToList();
        var icon = steps[0][0].Width;
        for (var step = 1; step < steps.Count; step++)
        {
            // From the right edge of the step before to the left edge of this one, negative if
            // they overlap. With icons 60 wide, a gap of 30 just passes.
            var gap = steps[step].Min(box => box.Min.X) - steps[step - 1].Max(box => box.Max.X);
            // The index is one less than the step's number, so index 1 compares Step1 with Step2
            // and the message names steps 1 and 2.
            Assert.True(gap >= icon / 2, $"steps {step} and {step + 1}: their boosters stand {gap / icon:P0} of an icon apart");
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void EachStepsBoostersStandClearOfOneAnotherAndOfTheWordsBelow(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var alert = game.Show(StreakWinAlert.Create);
        var words = GuideLayout.Words(alert.Entity.Need("Container/PanelBase/TxtTips").Need<Label>());
        for (var step = 1; step <= 5; step++)
        {
            var icons = alert.Entity.Need($"Container/PanelBase/Steps/Step{step}/Rewards").AllInSubtree<Image>()
                .Select(icon => icon.Entity.Rect!.WorldBounds).ToList();
            var size = icons[0].Width;
            // Skipping the first i + 1 icons compares each pair once and no icon with itself:
            // three icons give the pairs 0-1, 0-2 and 1-2.
            var touching = icons.SelectMany((box, i) => icons.Skip(i + 1).Where(other => other.Overlaps(box))).Count();
            // World Y grows upwards, so this is the space between the lowest icon edge and the top
            // of the words. It turns negative when they overlap.
            var gap = icons.Min(box => box.Min.Y) - words.Max.Y;
            Assert.True(touching == 0, $"step {step}: {touching} of its boosters overlap another");
            Assert.True(gap >= size / 4, $"step {step}: its boosters stand {gap / size:P0} of an icon above the words");
        }
    }
}
