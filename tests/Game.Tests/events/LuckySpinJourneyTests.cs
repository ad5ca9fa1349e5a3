/*
 * Plays the lucky spin through real clicks, rewarded videos and restarts, on a clock that moves on
 * when a test advances it. The constructor prepares a player at the level where the wheel opens by
 * itself and quiets the other events that could open first. Most checks take Wealth from the saved
 * user before a spin, let Expected add the prizes, and compare that with the saved user
 * afterwards. Reading the file and not the live user shows that a prize is stored, not merely
 * displayed.
 */
using Game.ActivityData;

namespace Game.Tests.Events;

/// <summary>The lucky spin by clicks: its daily opening at home, spins through to the pack and the day's end, and restarts mid-spin.</summary>
public sealed class LuckySpinJourneyTests : IDisposable
{
    private const int Level = RouletteConstant.AutoPopLevel;

    /// <summary>
    /// The game is loaded with this same clock, so advancing it ends cooldowns and days without
    /// waiting for them.
    /// </summary>
    private readonly ManualClock _clock = new() { Now = new DateTimeOffset(2025, 6, 11, 12, 0, 0, TimeSpan.Zero) };
    private GameDriver _game;

    public LuckySpinJourneyTests() => _game = GameDriver.Load(new GameSetup
    {
        Prepare = () =>
        {
            RoomVerbs.PrepareRoom();
            SampleLevels.CatchUp(Level);

            // Such a player has seen every tutorial.
            foreach (var guide in DataConfig.Instance.GuideCfgs.All)
                User.GuideData.DidFinishGuide(guide.ID);

            // The nightmare challenge's round, which this level opens, has been announced already.
            var challenge = User.GetNCData();
            // The round is opened before it is marked as shown, and saved last so that the game
            // loads it as already announced.
            challenge.CheckOpen();
            challenge.DidShowOpen();
            challenge.IsNeedShowGuide = false;
            challenge.Save();
            DataManager.SharedAppInfo.IsAcceptPrivacy = true;
            DataManager.SaveDataManager();
            ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, false));

            // The wheel opens by itself only as the first thing home shows, so the other events keep quiet.
            RaceVerbs.RunQuietly();
            TreasureVerbs.FinishTrack();
        },
    }.WithClock(_clock));

    /// <summary>
    /// Looked up on every use, because a restart loads the user again and a kept reference would
    /// show the old one.
    /// </summary>
    private static UserData User => DataManager.CurrentUser;

    private static UserData Saved => FileConfigNew.UserDataFile.Load<UserData>()!;

    private static DailyCountor Spins => User.AdData.RouletteVideoCountor;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheWheelOpensADayAtHomeStopsOnWhatItGrantsAddsThePackAndRestsTillTomorrow()
    {
        // Back from a level, the wheel opens by itself once that day.
        _game.LoadVideo();
        var wheel = ComeHomeFromALevel().WaitForAlert<RouletteAlert>();
        // The day's opening is already on disk while the wheel is still up, so a restart now would
        // not open it a second time.
        Assert.False(Saved.RouletteData.IsNeedAutoPopDaily());

        for (var spin = 1; spin <= RouletteConstant.SpinsPerPack; spin++)
        {
            // Taken afresh for every spin, since advancing the clock past a cooldown also uses up
            // unlimited time won earlier.
            var before = Wealth(Saved);
            Spin(wheel);
            // The prize is worked out from where the wheel stopped, independently of the index the
            // game chose, so a wheel that halts on the wrong slot fails here.
            var prize = RouletteConstant.Rewards[SlotUnderArrow(wheel)];
            Assert.Equal([prize], _game.Alert<MainRewardAlert>()!.Entity.AllInSubtree<FlyRewardItem>().Select(item => item.Reward));
            // Everything is stored before the first tap: on the fifth spin the file already holds
            // the prize and the pack, though the pack's pop-up has yet to appear.
            Assert.Equal(Expected(before, [prize, .. spin == 5 ? RouletteConstant.PackRewards : []]), Wealth(Saved));
            Claim(wheel, withPack: spin == 5);
            Assert.Equal(spin, Enumerable.Range(1, 5).Count(number => wheel.Progress.Segment(number).Active));
            // No cooldown follows the fifth spin, so the loop ends before the checks that expect
            // one.
            if (spin == 5)
                break;

            Assert.Equal(RouletteAlert.GirlMsgState.Cooldown, wheel.MsgState);
            _clock.Advance(TimeSpan.FromSeconds(VideoConstant.RouletteVideoCD + 1));
            _game.WaitUntil(() => wheel.WatchState == RouletteAlert.BtnWatchState.Playable, 5);
        }

        // The day's spins are over: the box stands open and the wheel waits for midnight.
        Assert.Equal(RouletteAlert.GirlMsgState.DailyLimited, wheel.MsgState);
        Assert.True(wheel.FindNode("PanelMain/BtnBoxOpened").Active);
        Assert.False(wheel.BtnWatch.Active);
        _game.Click(wheel.GetBtnClose()!);
        _game.WaitUntil(() => wheel.IsDestroyed);
        ComeHomeFromALevel();
        // Gives the wheel time to open by itself, so that finding none means it stayed closed.
        _game.Wait(3);
        Assert.Null(_game.Alert<RouletteAlert>());

        // The next day it opens again, its bar empty.
        _clock.Advance(TimeSpan.FromDays(1));
        wheel = ComeHomeFromALevel().WaitForAlert<RouletteAlert>();
        Assert.Equal(RouletteAlert.BtnWatchState.Playable, wheel.WatchState);
        Assert.Equal(0, Enumerable.Range(1, 5).Count(number => wheel.Progress.Segment(number).Active));
    }

    [Fact]
    public void AVideoClosedEarlyTurnsNothingAndGrantsNothing()
    {
        _game.LoadVideo();
        var wheel = _game.Show(RouletteAlert.Create);
        var before = Wealth(Saved);
        _game.Click(wheel.BtnWatch);
        _game.SkipAd();
        _game.Wait(2);

        Assert.Equal(before, Wealth(Saved));
        // The day's count stays at 0 too, so a video closed early does not use up a spin.
        Assert.Equal((0, 0f), (Spins.Count, wheel.Wheel.Rotation2D));
        Assert.Null(_game.Alert<MainRewardAlert>());
        Assert.True(wheel.IsAlertEnabled);
    }

    /// <summary>
    /// The moments run from soon after the video to about when the prize can be claimed; the saved
    /// result must be the same for all of them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(8.2f)]
    public void ARestartAtAnyMomentOfASpinPaysItOnce(float secondsAfterTheVideo)
    {
        _game.LoadVideo();
        var wheel = _game.Show(RouletteAlert.Create);
        var before = Wealth(Saved);
        _game.Click(wheel.BtnWatch);
        _game.WatchAd();
        // The prize is settled as soon as the video ends. It has to be read now, because the quit
        // discards this wheel.
        var prize = RouletteConstant.Rewards[wheel.CurrRewardIndex];
        _game.Wait(secondsAfterTheVideo);
        // If the prize is already up and settled, a tap claims it, and the quit 0.2 seconds later
        // interrupts what follows the claim. Otherwise the quit interrupts the spin or the prize's
        // entrance.
        if (_game.Alert<MainRewardAlert>() is { IsAnimating: false })
            _game.ClickAt(Vector2.One);
        _game.Wait(0.2f);

        // The new game starts from what the old one left on quitting. Storing it in the field
        // makes Dispose close the game that is still running.
        _game = GameDriver.Load(_game.Quit());
        _game.LoadVideo();
        wheel = _game.Show(RouletteAlert.Create);
        _game.Wait(2);
        Assert.Equal(Expected(before, [prize]), Wealth(Saved));
        // The restart must keep the spin's count and its cooldown as well as the prize; otherwise
        // quitting would give a free spin.
        Assert.Equal((1, RouletteAlert.BtnWatchState.Cooldown), (Spins.Count, wheel.WatchState));
    }

    /// <summary>Into a level, and out of it by its menu before a move, which leads home.</summary>
    private GameDriver ComeHomeFromALevel()
    {
        var level = _game.EnterLevel(User.CurrentLevelID);
        _game.Click(level.Hud.SettingsButton);
        _game.Wait(0.5f);
        _game.Click("Tray/BtnQuit");
        _game.WaitForScene<MainScene>();
        return _game;
    }

    private void Spin(RouletteAlert wheel)
    {
        // The button is hidden during a cooldown and the wheel may still be busy with the last
        // prize, so a click made at once could be lost.
        _game.WaitUntil(() => wheel.BtnWatch.Active && !wheel.IsBusy, 10, "the watch button");
        _game.Click(wheel.BtnWatch);
        _game.WatchAd();
        _game.WaitUntil(() => _game.Alert<MainRewardAlert>() is { IsAnimating: false }, 15, "the prize");
    }

    private void Claim(RouletteAlert wheel, bool withPack)
    {
        // One tap claims the prize. On the fifth spin the pack follows in a pop-up of the same
        // type, which needs its own wait and tap.
        _game.ClickAt(Vector2.One);
        if (withPack)
        {
            _game.WaitUntil(() => _game.Alert<MainRewardAlert>() is { IsAnimating: false }, 15, "the pack");
            _game.ClickAt(Vector2.One);
        }

        _game.WaitUntil(() => _game.Alert<MainRewardAlert>() is null && wheel.Active && !wheel.IsBusy, 15, "the flight");
        _game.Wait(1);

        // The wheel is back in full view.
        Assert.Equal((0, 1), (wheel.FindNode("PanelMain").PositionY, wheel.FindNode("PanelMain").Opacity));
    }

    /// <summary>The slot whose prize stands nearest the top of the wheel, where the pointer is.</summary>
    private static int SlotUnderArrow(RouletteAlert wheel) => Enumerable.Range(0, RouletteConstant.Rewards.Count)
        .MaxBy(slot => wheel.Wheel.Entity.Need($"RouletteReward{slot + 1}").Position.Y);

    /// <summary>What the wheel can give, in lives, boosters and whole minutes of unlimited use.</summary>
    private static Dictionary<string, int> Wealth(UserData user)
    {
        // Adding 30 before dividing by 60 rounds to the nearest minute, so the seconds that pass
        // after a grant do not matter: 900 seconds count as 15, and so do 875, since 905 / 60 is
        // 15.
        var wealth = new Dictionary<string, int>
        {
            ["lives"] = user.LifeData.Life,
            ["unlimited lives"] = (user.LifeData.GetUnlimitedLifeRemainTime() + 30) / 60,
        };
        foreach (var booster in (BoosterID[])[BoosterID.Rocket, BoosterID.Bomb, BoosterID.Propeller])
        {
            wealth[$"{booster}"] = user.BoosterData.GetBooster(booster).Num;
            wealth[$"unlimited {booster}"] = (user.BoosterData.GetBooster(booster).GetUnlimitedRemainTime() + 30) / 60;
        }

        return wealth;
    }

    private static Dictionary<string, int> Expected(Dictionary<string, int> before, IEnumerable<RewardCfg> rewards)
    {
        // Works on a copy, so the caller's earlier snapshot stays as it was.
        var after = new Dictionary<string, int>(before);
        foreach (var reward in rewards)
        {
            // The order of the arms matters: lives are told apart by base type first, then
            // unlimited boosters, and whatever remains counts as a plain booster.
            var key = (reward.Type, reward.BaseType) switch
            {
                (_, RewardBaseType.MainLife) => "lives",
                (_, RewardBaseType.UnlimitedMainLife) => "unlimited lives",
                (RewardType.UnlimitedBooster, _) => $"unlimited {reward.BoosterID}",
                _ => $"{reward.BoosterID}",
            };
            // Num is added as it stands, so for unlimited prizes it has to be in minutes, as in
            // Wealth. A prize whose key Wealth does not list throws here, so a new kind of prize
            // must be added there too.
            after[key] += reward.Num;
        }

        return after;
    }
}
