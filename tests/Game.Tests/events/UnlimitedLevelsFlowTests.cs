/*
 * Plays the mode through clicks on a driven game, then compares what the screen shows with the
 * user data in memory and in the saved file. Most tests put the mode in a state with
 * EventVerbs.StartUnlimitedLevels before they enter the room, since the tent or pop-up that greets
 * the player depends on it; others show a ULRewardAlert alone on a plain scene. Time moves only
 * through the driver's waits, so a check on a label or counter has to follow the wait that lets
 * its animation end.
 */
using Game.Puzzle;

namespace Game.Tests.Events;

/// <summary>
/// The unlimited levels by clicks: from the tent to a level and back with its key, a box opened and paid once across a
/// restart, the end of the mode, and the box pop-up's fan.
/// </summary>
public sealed class UnlimitedLevelsFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so none inherits another's game. The field
    /// is not readonly because some tests load a second game in its place, and Dispose then ends
    /// the one held last.
    /// </summary>
    private GameDriver _game = GameDriver.Load(new GameSetup { Prepare = TreasureVerbs.FinishTrack });

    private static UserData User => DataManager.CurrentUser;

    private static ULData Mode => User.ULData;

    /// <summary>
    /// Loads the file again at each use, so an assertion on it proves that the change was written
    /// and not merely made in memory.
    /// </summary>
    private static UserData Saved => FileConfigNew.UserDataFile.Load<UserData>() ?? throw new InvalidOperationException("Nothing is saved.");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALevelFromTheTentIsReplayedHarderAndItsKeyFliesToTheBox()
    {
        EventVerbs.StartUnlimitedLevels(keys: 1);
        var level = Mode.CurrentLevelCfg!;
        var home = _game.EnterRoom();
        var tent = WaitForTent();
        Assert.Equal("1/3", tent.FindText("InDoor/Progress/Text").TextString);
        Assert.False(home.Active);

        // The button names a round, as the pop-up that it opens does.
        var label = _game.Find("MainPlayItem")!.Need<LocalizedUIText>("Pulse/Face/Level/Text");
        Assert.Equal(TextUtility.GetUIText("MainPlayItem_Round"), label.TextString);

        _game.Click("MainPlayItem");
        var start = _game.WaitForAlert<MainPlayAlert>();
        Assert.Equal(LevelType.UnlimitedLevels, start.LevelCfg.Type);
        // The cast drops the fraction, so a level of 25 moves would be played with 22.
        Assert.Equal((int)(LevelCfg.Load(LevelFiles.Main(level.LevelID), level.LevelID, LevelType.Main, 1).Moves * 0.9f), start.LevelCfg.Moves);
        // With a video ready, the Play button is the smaller one beside it.
        _game.Click(_game.Find("PanelBase/PlayButton") ?? _game.Find("PanelBase/SmallPlayButton")!);
        var scene = _game.WaitForScene<PuzzleScene>();
        _game.Wait(2);
        _game.Rest(scene);

        _game.WinWithMovesToSpare(scene);
        var win = _game.WaitForAlert<MainWinAlert>(60);
        var keys = win.Need<ULKeyItem>("Counters/StarNewNode/ULKeyItem");
        // The win is saved before its key is shown: the one key at the start plus the one won make
        // 2, while UnlockingCount holds the 1 that has yet to reach the box.
        Assert.Equal((2, 2, 1), (Saved.ULData.Coin, Saved.ULData.LevelRound, Mode.UnlockingCount));
        _game.Wait(2);
        // The key's counter waits at 0 for the tap, and the star counter that ordinary wins use
        // stays hidden.
        Assert.Equal(("0", false), (keys.Need<TLLabelSpriteFrame>("CoinLabel").Text, win.Need<MainStarItem>("Counters/StarNewNode/MainStarItem").Active));

        // The first tap sends the won key to the counter, the second goes home.
        _game.ClickAt(Vector2.One);
        _game.Wait(1.5f);
        Assert.Equal("1", keys.Need<TLLabelSpriteFrame>("CoinLabel").Text);
        _game.ClickAt(Vector2.One);
        _game.WaitForScene<MainScene>();
        tent = WaitForTent();
        // The tent brings the key in as a running step; only after it does the progress read 2/3
        // and UnlockingCount fall to 0.
        _game.WaitUntil(() => !tent.IsRunningStep, 10);
        Assert.Equal(("2/3", 0), (tent.FindText("InDoor/Progress/Text").TextString, Mode.UnlockingCount));
        Assert.NotEqual(level.LevelID, Mode.CurrentLevelID);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFullBoxOpensAtHomeAndPaysOnceWhateverARestartInterrupts(bool restartBeforeClaim)
    {
        // The first box takes three keys, so four leave one over, which shows as 1/5 on the second
        // box.
        EventVerbs.StartUnlimitedLevels(keys: 4);
        var box = Mode.CurrentBoxCfg!;
        // Read before the room opens, so that the box's prize is the only difference measured at
        // the end.
        var coins = User.CoinData.RealCoin;
        _game.EnterRoom();
        var prizes = _game.WaitForAlert<ULRewardAlert>(10);
        Assert.Equal(box.Rewards.Count, prizes.RewardList.Count);

        if (restartBeforeClaim)
        {
            // What Quit returns is the setup for the next game, so the full but unclaimed box
            // carries over and its pop-up has to come up again.
            _game = GameDriver.Load(_game.Quit());
            _game.EnterRoom();
            prizes = _game.WaitForAlert<ULRewardAlert>(10);
        }

        _game.ClickAt(Vector2.One);
        // A second tap must not pay again; the sum below counts the box's coins once.
        _game.ClickAt(Vector2.One);
        _game.WaitUntil(() => prizes.IsDestroyed, 5);
        var tent = WaitForTent();
        _game.WaitUntil(() => !tent.IsRunningStep, 10);

        var saved = Saved.ULData;
        Assert.Equal((1, ULRewardIndex.Box2), (saved.Coin, saved.CurrentRewardIndex));
        Assert.Equal(coins + box.Rewards.Where(reward => reward.IsCoin()).Sum(reward => reward.Num), Saved.CoinData.RealCoin);
        Assert.Equal("1/5", tent.FindText("InDoor/Progress/Text").TextString);
    }

    [Fact]
    public void NewLevelsEndTheModeAndItsEndLeadsBackToTheRooms()
    {
        EventVerbs.StartUnlimitedLevels(keys: 2);
        // A level this early means that not all levels are won, which makes UpdatedWithNewLevels
        // end the mode.
        User.UnlockedLevelID = 50;
        // Home would open a first season of the pass on the way back, and its guide would stand in front of Play.
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, false));
        Mode.UpdatedWithNewLevels(User.IsAllLevelClear());
        DataManager.SaveUserData();

        _game.EnterRoom();
        _game.WaitForAlert<ULEndAlert>(10);
        // The end is already saved while the pop-up is still up, before its button is clicked.
        Assert.Equal(ULData.ULState.None, Saved.ULData.State);
        _game.Click("PanelBase/BtnPlay");
        _game.Wait(1);
        var home = _game.WaitForScene<MainScene>();
        _game.Wait(1);

        Assert.Null(home.ULLayer);
        Assert.True(home.Building.Active);
        // Ending the mode leaves the two keys in place.
        Assert.Equal(2, Mode.Coin);

        // Once the new levels are won too, Play opens the mode again, from its first round and box.
        User.UnlockedLevelID = User.GetTotalLevelNum() + 1;
        DataManager.SaveUserData();
        _game.Click(home.Menu.PlayButton);
        WaitForTent();
        Assert.Equal((ULData.ULState.Opening, 1, ULRewardIndex.Box1), (Mode.State, Mode.LevelRound, Mode.CurrentRewardIndex));
    }

    [Fact]
    public void TheBoxsTipListsItsPrizes()
    {
        EventVerbs.StartUnlimitedLevels();
        _game.EnterRoom();
        var tent = WaitForTent();
        _game.WaitUntil(() => !tent.IsRunningStep, 10);
        _game.Click("GuaBox/BtnBox");
        _game.Wait(0.5f);

        // Slots are numbered from 1 and rewards from 0, so Slot1 shows rewards[0]; slots beyond
        // the box's rewards must be inactive.
        var slots = Enumerable.Range(1, 5).Select(slot => tent.FindNode($"InDoor/RewardsTips/Rewards/Slot{slot}")).ToList();
        var rewards = Mode.CurrentBoxCfg!.Rewards;
        Assert.Equal(rewards.Count, slots.Count(slot => slot.Active));
        Assert.Equal($"{rewards[0].Num}", slots[0].FindText("TxtRewardNum1").TextString);
    }

    /// <summary>
    /// A lone prize and the middle one of three stand upright at the centre, x 0 and y 12. Those to
    /// the left turn by a positive angle and those to the right by a negative one, and the outer
    /// ones sit lower.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 12, 0)]
    [InlineData(3, 0, -240, -6.82f, 20)]
    [InlineData(3, 1, 0, 12, 0)]
    [InlineData(4, 3, 315, -29.8f, -30)]
    public void ThePrizesFanOutOfTheBox(int count, int index, float x, float y, float turn)
    {
        var (place, spin) = ULRewardAlert.FanPlace(index, count, compact: false);
        Assert.Equal((x, y, turn), (place.X, place.Y, spin), new ApproximateTuple());
        Assert.Equal(0, ULRewardAlert.FanPlace(index, count, compact: true).Turn);
    }

    [Fact]
    public void TheBoxPopUpClaimsOnceAndOnlyOnceItsPrizesAreOut()
    {
        var claims = 0;
        var prizes = ULRewardAlert.Create(RewardCfg.Parse("1:1:200|2:1:1"), MainRewardAlert.RewardType.UnlimitedLevels)!;
        prizes.OnUserClaimReward = () => claims++;
        PlainScene.Create().AlertLayer.ShowAlert(prizes);
        _game.Wait(1);
        _game.ClickAt(Vector2.One);
        // One second in, the prizes are still coming out, so the tap neither claims nor dismisses.
        Assert.Equal((0, false), (claims, prizes.IsDismissing));

        _game.Wait(2);
        _game.ClickAt(Vector2.One);
        _game.ClickAt(Vector2.One);
        // Neither the second tap nor a direct call to dismiss may claim again.
        prizes.DoPlayDismissAnimation();
        Assert.Equal(1, claims);
        _game.WaitUntil(() => prizes.IsDestroyed, 3);
    }

    [Theory]
    [InlineData(MainRewardAlert.RewardType.UnlimitedLevels, true)]
    [InlineData(MainRewardAlert.RewardType.TreasureCollect, false)]
    public void OnItsOwnTheBoxPopUpHeadsAndLightsItsPrizesAsTheOtherRewardPopUpsDo(MainRewardAlert.RewardType type, bool onItsOwn)
    {
        var prizes = ULRewardAlert.Create(RewardCfg.Parse("1:1:200|2:1:1"), type)!;
        PlainScene.Create().AlertLayer.ShowAlert(prizes);
        _game.WaitUntil(() => prizes.IsRewardEnable, 5);
        _game.Wait(1);

        // Held in another pop-up, it leaves the heading and the light to that one.
        var heading = prizes.Container.Entity.Subtree().Where(part => part.ActiveInHierarchy).Select(part => part.Get<Label>())
            .OfType<Label>().Select(label => label.Text).ToList();
        // Only labels active in the hierarchy were gathered, so a heading that exists but is
        // hidden counts as absent.
        Assert.Equal(onItsOwn, heading.Contains(TextUtility.GetUIText("Common_Reward")));
        Assert.Equal(onItsOwn, prizes.Container.Entity.AllInSubtree<UISpineAni>().Any(light => light.Entity.ActiveInHierarchy));
    }

    [Fact]
    public void APrizesTimeStandsUnderItsIconOnAPlateThatHoldsJustIt()
    {
        var prizes = ULRewardAlert.Create(RewardCfg.Parse("1:1:200|1:3:60"), MainRewardAlert.RewardType.UnlimitedLevels)!;
        PlainScene.Create().AlertLayer.ShowAlert(prizes);
        _game.WaitUntil(() => prizes.IsRewardEnable, 5);
        _game.Wait(1);

        var item = prizes.RewardList.OfType<FlyRewardItem>().Single(reward => reward.Entity.Need("Unlimited").ActiveInHierarchy).Entity;
        var icon = item.Need("Icon").Rect!.WorldBounds;
        var time = item.Need<Label>("Unlimited/Time");
        var plate = item.Need("Unlimited").AllInSubtree<Image>().Single(image => image.Sprite?.Name == "Kit-Button-Blue").Entity.Rect!.WorldBounds;
        Assert.Equal("1h", time.Text);

        // As wide as its time, with a margin, and not a bar that reaches across the icon's whole width.
        Assert.True(plate.Width < icon.Width * 2 / 3, $"The plate is {plate.Width:0.00} wide under an icon of {icon.Width:0.00}.");
        var words = LabelFit.Words(time);
        // The overlap equals the words' own box only when they lie wholly inside the plate.
        Assert.True(plate.Intersect(words) == words, "The time runs past its plate.");
    }

    // Clear of the tent's stitching, and of the foot of the screen, which would cut its descenders' outline.
    [Theory]
    [InlineData(TLLanguageType.English, 1920, 1080)]
    [InlineData(TLLanguageType.Russian, 1920, 1080)]
    [InlineData(TLLanguageType.Japanese, 1920, 1080)]
    [InlineData(TLLanguageType.English, 1024, 768)]
    public void TheBoxPopUpsTapToContinueStandsClearOfTheTent(TLLanguageType language, int width, int height)
    {
        // The field's initializer has already loaded a game, which must go before one with another
        // language and screen replaces it. Three keys fill the first box, so its pop-up opens on
        // entering.
        _game.Dispose();
        _game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => EventVerbs.StartUnlimitedLevels(keys: 3) }.WithScreen(width, height));
        _game.Enter<MainScene>(SceneNames.Main);
        _game.WaitForAlert<ULRewardAlert>(10);
        _game.Wait(0.6f);

        var faults = LabelFit.PictureFaults(_game.World, "ContinueText");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Returns the tent of the scene that is current now. Call it again after a scene change or a
    /// restart, since an earlier result belongs to the scene that was left.
    /// </summary>
    private ULMainAlert WaitForTent()
    {
        _game.WaitUntil(() => MainScene.Instance?.IsULLayerShowing == true, 10, "the tent");
        return MainScene.Instance!.ULLayer!;
    }

    private sealed class ApproximateTuple : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < 0.05f && Math.Abs(a.Item2 - b.Item2) < 0.05f && Math.Abs(a.Item3 - b.Item3) < 0.05f;

        /// <summary>
        /// Values that compare equal must share a hash, and two within the tolerance could hash
        /// apart, so all get the same one.
        /// </summary>
        public int GetHashCode((float, float, float) value) => 0;
    }
}
