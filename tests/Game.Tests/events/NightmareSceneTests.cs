/*
 * Drives the challenge's scene by clicks and waits on a simulated game, then checks mostly what
 * was written to disk. The constructor starts a game with the first round open, and a test shapes
 * the live record through User and Night, saves it, enters the scene and acts. Restart swaps the
 * driver in _game for one that goes on from the data of the old, so SavedUser and SavedNight show
 * what outlasts a stop. WinLevels and ClaimReward put a test at a chosen stage without playing
 * puzzles: stage 1 ends at level 3, stage 2 at 8 and stage 3 at 13.
 */
using Game.ActivityData;
using Game.Puzzle;

namespace Game.Tests.Events;

/// <summary>The challenge's scene and pop-ups, played by clicks and judged by the records on disk.</summary>
public sealed class NightmareSceneTests : IDisposable
{
    /// <summary>
    /// Loaded before the constructor's body runs, which needs the game's DataManager; not readonly,
    /// because Restart replaces it.
    /// </summary>
    private GameDriver _game = GameDriver.Load();

    /// <summary>
    /// xUnit builds a new instance for each test and each row of data, so they all start from this
    /// state. The unlocked level must be raised before CheckOpen, which at level 55 would leave the
    /// challenge locked and without RoseData. Night is saved by its own call because its record has
    /// its own file.
    /// </summary>
    public NightmareSceneTests()
    {
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        User.UnlockedLevelID = 60;
        User.CoinData.AddCoin(2000);
        Night.CheckOpen();
        EventVerbs.SeeSpecialOffer();
        DataManager.SaveDataManager();
        Night.Save();
    }

    private static UserData User => DataManager.CurrentUser;

    /// <summary>
    /// Looked up at each use, so after a Restart it gives the record of the new game; a copy kept
    /// in a local would be the old one.
    /// </summary>
    private static NCData Night => User.GetNCData();

    /// <summary>
    /// Each use reads the file again, so unsaved changes to Night do not show here.
    /// </summary>
    private static NCData SavedNight => FileConfigNew.NCDataFile.Load<NCData>()!;

    private static UserData SavedUser => FileConfigNew.UserDataFile.Load<UserData>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABoxWonBeforeARestartIsGrantedOnceAndTheNextLevelOffered()
    {
        WinLevels(3, syncEachArrival: true);
        var dice = Count(BoosterID.Dice);
        Restart();

        // The lowest finished box is the one due, whatever level the record was read at; the marker, read back on
        // level 4, hops to it and back without ticking the level still to play.
        var scene = _game.Enter<NCScene>(SceneNames.Nightmare);
        _game.Wait(0.35f);
        Assert.False(scene.Menu.Path.LevelItems[4].FindNode("Narmal/Hock").Active);
        var reward = _game.WaitForAlert<NCRewardAlert>();
        // The dice is already on disk while the pop-up is still open: the grant does not wait for
        // the tap that closes it.
        Assert.Equal((1, dice + 1), (reward.Stage, Booster(SavedUser, BoosterID.Dice)));
        Assert.True(SavedNight.IsClaiimReward(1));

        _game.Wait(1);
        _game.ClickAt(Vector2.One);
        var start = _game.WaitForAlert<MainPlayAlert>();
        Assert.Equal(4, start.LevelCfg.LevelID);

        // A second visit after the claim must bring neither pop-up nor dice; the three seconds
        // leave time for a pop-up that should not come.
        Restart();
        _game.Enter<NCScene>(SceneNames.Nightmare);
        _game.Wait(3);
        Assert.Null(_game.Alert<NCRewardAlert>());
        Assert.Equal(dice + 1, Booster(SavedUser, BoosterID.Dice));
    }

    /// <summary>
    /// The game stops at some moment of a box's claim, from the marker's first hop to the tap that closes the box, and
    /// the player comes back to the challenge: the box pays once, and the last one still ends the round.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(1, 0.3f)]
    [InlineData(1, 0.8f)]
    [InlineData(1, 2.5f)]
    [InlineData(1, -1f)]
    [InlineData(3, 0f)]
    [InlineData(3, 0.8f)]
    [InlineData(3, -1f)]
    public void ARestartDuringABoxClaimPaysItOnce(int stage, float stopAfter)
    {
        WinLevels(NCConstant.GetStageMaxLevel(stage), syncEachArrival: true);
        // The lowest unclaimed box is the one due, so for stage 3 boxes 1 and 2 are claimed first;
        // otherwise box 1 would pop up in place of the one tested.
        for (var before = 1; before < stage; before++)
            Night.ClaimReward(before);
        Night.Save();
        // Rewards without a BaseType are the boosters, whose SubType is the BoosterID. The others
        // are left out, and the last box's unlimited lives are checked at the end.
        var rewards = NCConstant.GetRewardCfgs(stage).Where(reward => reward.BaseType is null).Select(reward => (BoosterID)reward.SubType).ToArray();
        // Counted after the earlier boxes are claimed and before the scene opens, so any later
        // difference comes from the tested box alone.
        var held = rewards.ToDictionary(booster => booster, Count);

        // A negative moment is just after the tap that closes the box.
        _game.Enter<NCScene>(SceneNames.Nightmare);
        if (stopAfter < 0)
        {
            _game.WaitForAlert<NCRewardAlert>();
            _game.Wait(1);
            _game.ClickAt(Vector2.One);
            _game.Wait(0.1f);
        }
        else
        {
            _game.Wait(stopAfter);
        }

        Restart();
        // A closed round means that the last box was granted and the challenge ended before the
        // stop, so there is no scene to return to. Otherwise the player comes back, and a pop-up
        // that is still due is tapped away.
        if (!SavedNight.IsClosed)
        {
            _game.Enter<NCScene>(SceneNames.Nightmare);
            _game.Wait(3);
            if (_game.Alert<NCRewardAlert>() is not null)
                _game.ClickAt(Vector2.One);
            _game.Wait(1);
        }

        Restart();
        // Exactly one more of each: a grant lost in the stop would give held + 0, and one repeated
        // on the return held + 2.
        Assert.All(rewards, booster => Assert.Equal(held[booster] + 1, Booster(SavedUser, booster)));
        Assert.True(SavedNight.IsClaiimReward(stage));
        Assert.Equal(stage == NCConstant.StageCount, SavedNight.IsClosed);
        // In seconds, 1500 to 1800: the lower end allows for time run off since the grant, and the
        // upper one fails if more than half an hour was given.
        if (stage == NCConstant.StageCount)
            Assert.InRange(User.LifeData.GetUnlimitedLifeRemainTime(), 25 * 60, 30 * 60);
    }

    [Fact]
    public void TheLastBoxClosesTheChallengeAndLeadsHome()
    {
        WinLevels(13, syncEachArrival: true);
        // The record now stands as if the game had stopped between the last grant and its pop-up.
        // Box 3 stays due though already claimed, so the scene still shows the pop-up, and that is
        // what closes the round.
        foreach (var stage in new[] { 1, 2, 3 })
            Night.ClaimReward(stage);
        Night.Save();

        _game.Enter<NCScene>(SceneNames.Nightmare);
        _game.WaitForAlert<NCRewardAlert>();
        Assert.True(SavedNight is { IsClosed: true, IsNeedShowOver: true });

        _game.Wait(1);
        _game.ClickAt(Vector2.One);
        _game.WaitForScene<MainScene>();
        Assert.False(Night.IsInNightmareChallenge);
    }

    [Fact]
    public void TheMenuExplainsTheChallengeAndOpensThePiggyBank()
    {
        _game.Enter<NCScene>(SceneNames.Nightmare);
        _game.Wait(1);

        _game.Click("MainHelpItem");
        var help = _game.WaitForAlert<NCHelpAlert>();
        _game.ClickAt(Vector2.One);
        // The next click must wait until the help is gone, or it could land on the pop-up instead
        // of the menu.
        _game.WaitUntil(() => help.IsDestroyed);

        _game.Click(nameof(MainPigItem));
        _game.WaitForAlert<PigMainAlert>();
    }

    [Fact]
    public void ATappedBoxShowsItsRewardsPointingAtTheBoxAndASecondTapTradesTheBubble()
    {
        var scene = _game.Enter<NCScene>(SceneNames.Nightmare);
        _game.Wait(1);
        _game.Click("NCBoxAni3");
        _game.Wait(0.5f);
        // Kept so that, after the second tap, this very bubble can be shown to be dead and not
        // merely moved to the other box.
        var last = scene.Menu.Path.TipBox!;
        Assert.Equal(NCConstant.Reward3.Count, last.FindNode("Bg").Entity.Children.Count);
        AssertPointsAt(last, scene.Menu.Path.GetNCBoxAni(3));

        // A second tap trades the bubble for the other box's.
        _game.Click("NCBoxAni1");
        _game.Wait(0.5f);
        var first = scene.Menu.Path.TipBox!;
        Assert.False(last.Entity.IsAlive());
        Assert.Equal(NCConstant.Reward1.Count, first.FindNode("Bg").Entity.Children.Count);
        AssertPointsAt(first, scene.Menu.Path.GetNCBoxAni(1));
    }

    [Fact]
    public void ARefillForCoinsSavesTheCoinsAndTheRoses()
    {
        // Two of the three roses are used, leaving one; the refill brings back three for one fixed
        // price.
        Night.RoseData!.UseLife();
        Night.RoseData.UseLife();
        Night.Save();
        var coins = User.CoinData.RealCoin;
        _game.Enter<NCScene>(SceneNames.Nightmare);
        _game.Wait(1);

        _game.Click("MainRosesItem");
        _game.WaitForAlert<NCRoseAlert>();
        _game.Click("BtnRefill");
        _game.WaitForNoAlert();

        Assert.Equal((coins - RoseConstant.CoinForRecoverAllLife, 3), (SavedUser.CoinData.RealCoin, SavedNight.RoseData!.Life));
    }

    /// <summary>
    /// Short of coins for the refill, the player buys coins in the store it opens, then refills. Whenever the game stops,
    /// the coins come once and the refill is paid once.
    /// </summary>
    [Theory]
    [InlineData("the store's result shows")]
    [InlineData("the result is closed")]
    [InlineData("the roses are refilled")]
    public void ARestartDuringARosePurchaseGrantsEachPartOnce(string stopWhen)
    {
        // Leaves exactly 100 coins, too few for the refill, so BtnRefill opens the store. The sums
        // below start from this 100.
        User.CoinData.UseCoin(User.CoinData.RealCoin - 100);
        Night.RoseData!.UseLife();
        Night.RoseData.UseLife();
        Night.Save();
        DataManager.SaveUserData();
        _game.Enter<NCScene>(SceneNames.Nightmare);
        _game.Wait(1);

        _game.Click("MainRosesItem");
        _game.WaitForAlert<NCRoseAlert>();
        _game.Click("BtnRefill");
        // The pack's coins are read off the first shelf, the one bought on the next line, so the
        // expected sums follow the product's configuration.
        var pack = _game.WaitForAlert<CoinStoreAlert>().Need<StoreShelves>("Shelves").PackRows[0].ProductCfg!.Coin;
        _game.Click("PackPanel1/Face/Card/BtnBuy");
        _game.AnswerStore(buy: true);
        _game.WaitForAlert<BuyResultAlert>();
        // Each later stop includes the steps of the earlier ones; the first stops here with the
        // result still open.
        if (stopWhen != "the store's result shows")
        {
            _game.Click("BtnOK");
            _game.WaitUntil(() => _game.Alert<CoinStoreAlert>() is null);
            if (stopWhen == "the roses are refilled")
            {
                _game.WaitForAlert<NCRoseAlert>();
                _game.Click("BtnRefill");
                _game.Wait(0.1f);
            }
        }

        Restart();
        Assert.Equal(100 + pack - (stopWhen == "the roses are refilled" ? RoseConstant.CoinForRecoverAllLife : 0), SavedUser.CoinData.RealCoin);

        // Back in the challenge, whatever was left is done once more by hand, and nothing comes twice.
        RoomVerbs.PrepareRoom();
        _game.Enter<MainScene>(SceneNames.Main);
        _game.Wait(3);
        _game.Enter<NCScene>(SceneNames.Nightmare);
        _game.Wait(1);
        // Only a game stopped before its refill still lacks roses. One stopped after it has three
        // and must not pay again, so all three cases end at the same sum.
        if (SavedNight.RoseData!.Life < RoseConstant.RoseMax)
        {
            _game.Click("MainRosesItem");
            _game.WaitForAlert<NCRoseAlert>();
            _game.Click("BtnRefill");
            _game.WaitForNoAlert();
        }

        Restart();
        Assert.Equal((100 + pack - RoseConstant.CoinForRecoverAllLife, 3), (SavedUser.CoinData.RealCoin, SavedNight.RoseData!.Life));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void QuittingPastAStagesFirstLevelWarnsOfTheDropFirst(int level, bool warns)
    {
        // Four wins put the player on level 5, the second of stage 2, with level 4 to lose; three
        // wins put him on level 4, where the stage has no progress to lose.
        WinLevels(level - 1, syncEachArrival: true);
        Night.ResetNCLevelID();
        // IsMoved marks the level as begun; the warning is for a quit after a move.
        var quit = _game.Show(() => QuitPuzzleAlert.Create(new PuzzleData(DataConfig.Instance.GetNCLevelCfg(level, Night.LevelRound)) { IsMoved = true }));

        _game.Click("BtnQuit");
        _game.Wait(1);
        var tip = quit.Warnings.NightmareTip!;
        Assert.Equal((warns ? LossWarnings.Warning.NightmareStage : LossWarnings.Warning.None, warns), (quit.Warnings.Current, tip.Entity.ActiveInHierarchy));
        if (!warns)
            return;

        // The tip names level 4, to which the player would drop, and draws the whole of stage 2;
        // only the second press on BtnQuit leaves.
        Assert.Contains("4", tip.FindText("Tip").TextString);
        Assert.Equal([4, 5, 6, 7, 8], tip.Panel.Levels.Keys.Order());
        _game.Click("BtnQuit");
        _game.WaitForNoAlert();
    }

    [Fact]
    public void TheFirstRoundIsPointedOutByItsGuideAndTheButtonOpensTheStartPopup()
    {
        RoomVerbs.PrepareRoom();
        var home = _game.Enter<MainScene>(SceneNames.Main);
        var guide = _game.WaitForAlert<GuideAlert>();
        Assert.Equal((int)GuideID.NightOpen, guide.GuideCfg.ID);
        _game.Wait(1);
        Assert.True(guide.Arrow.Active);
        Assert.Equal(1.8f, guide.Arrow.Scale, 2);

        Assert.True(home.Menu.Entry<MainNCItem>().IsGuiding);

        // Ends the guide from code, so the click on the button below is a separate one.
        guide.GuideEndNow();
        _game.WaitUntil(() => _game.Alert<GuideAlert>() is null);
        _game.Click(home.Menu.Entry<MainNCItem>());
        _game.WaitForAlert<NCMainAlert>();
        Assert.False(SavedNight.IsNeedShowOpen);
    }

    private static int Count(BoosterID booster) => User.BoosterData.GetBooster(booster).Num;

    private static int Booster(UserData user, BoosterID booster) => user.BoosterData.GetBooster(booster).Num;

    /// <summary>Wins levels as the level end does; with <paramref name="syncEachArrival"/> the path has caught up with all but the last.</summary>
    private static void WinLevels(int count, bool syncEachArrival)
    {
        for (var level = 1; level <= count; level++)
        {
            // Syncing before the win leaves the last win unsynced: after three wins the path
            // stands at level 3 and the record at 4, so the scene still has a hop to show.
            if (syncEachArrival)
                Night.SynLevel();
            Night.DidNCLevelWin();
        }

        Night.Save();
    }

    /// <summary>
    /// Scenes, pop-ups and entities taken from the old driver belong to the game that has quit;
    /// fetch them again afterwards.
    /// </summary>
    private void Restart() => _game = GameDriver.Load(_game.Quit());

    /// <summary>The bubble's one pointer lies on the box's upper or lower edge, inside its width, turned to it, with the face beyond it.</summary>
    private static void AssertPointsAt(NCTipBox tip, NCBoxAni box)
    {
        // The bubble's own position is taken as the point of its pointer. On the box's upper edge
        // the face must lie wholly above and the pointer be at 0 degrees; on the lower edge,
        // wholly below and at 180, where the sign does not matter.
        var (pointer, face) = (tip.FindNode("Image").Entity, tip.FindNode("Bg").Entity.Rect!.WorldBounds);
        var target = box.Entity.Rect!.WorldBounds;
        Assert.True(pointer.ActiveInHierarchy && !tip.FindNode("Arrow").Entity.ActiveInHierarchy);
        var tipOf = tip.Entity.Position.XY();
        Assert.InRange(tipOf.X, target.Min.X, target.Max.X);
        var over = MathF.Abs(tipOf.Y - target.Max.Y) < 0.01f;
        Assert.True(over || MathF.Abs(tipOf.Y - target.Min.Y) < 0.01f, $"the pointer, at {tipOf}, is off the box's edges {target}");
        Assert.True(over ? face.Min.Y > target.Max.Y : face.Max.Y < target.Min.Y, $"the face {face} stands on the box {target}");
        Assert.Equal(over ? 0 : 180, MathF.Abs(pointer.LocalAngle), 1);
    }
}
