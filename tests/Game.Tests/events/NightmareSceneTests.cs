using Game.ActivityData;
using Game.Puzzle;

namespace Game.Tests.Events;

/// <summary>The challenge's scene and pop-ups, played by clicks and judged by the records on disk.</summary>
public sealed class NightmareSceneTests : IDisposable
{
    private GameDriver _game = GameDriver.Load();

    public NightmareSceneTests()
    {
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        User.UnlockedLevelID = 60;
        User.CoinData.AddCoin(2000);
        Night.CheckOpen();
        DataManager.SaveDataManager();
        Night.Save();
    }

    private static UserData User => DataManager.CurrentUser;

    private static NCData Night => User.GetNCData();

    private static NCData SavedNight => FileConfigNew.NCDataFile.Load<NCData>()!;

    private static UserData SavedUser => FileConfigNew.UserDataFile.Load<UserData>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABoxWonBeforeARestartIsGrantedOnceAndTheNextLevelOffered()
    {
        WinLevels(3, syncEachArrival: true);
        var dice = Count(BoosterID.Dice);
        Restart();

        // The lowest finished box is the one due, whatever level the record was read at.
        _game.Enter<NCScene>(SceneNames.Nightmare);
        var reward = _game.WaitForAlert<NCRewardAlert>();
        Assert.Equal((1, dice + 1), (reward.Stage, Booster(SavedUser, BoosterID.Dice)));
        Assert.True(SavedNight.IsClaiimReward(1));

        _game.Wait(1);
        _game.ClickAt(Vector2.One);
        var start = _game.WaitForAlert<MainPlayAlert>();
        Assert.Equal(4, start.LevelCfg.LevelID);

        Restart();
        _game.Enter<NCScene>(SceneNames.Nightmare);
        _game.Wait(3);
        Assert.Null(_game.Alert<NCRewardAlert>());
        Assert.Equal(dice + 1, Booster(SavedUser, BoosterID.Dice));
    }

    [Fact]
    public void TheLastBoxClosesTheChallengeAndLeadsHome()
    {
        WinLevels(13, syncEachArrival: true);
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
        _game.WaitUntil(() => help.IsDestroyed);

        _game.Click(nameof(MainPigItem));
        _game.WaitForAlert<PigMainAlert>();
    }

    [Fact]
    public void ARefillForCoinsSavesTheCoinsAndTheRoses()
    {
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

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void QuittingPastAStagesFirstLevelWarnsOfTheDropFirst(int level, bool warns)
    {
        WinLevels(level - 1, syncEachArrival: true);
        Night.ResetNCLevelID();
        var quit = _game.Show(() => QuitPuzzleAlert.Create(new PuzzleData(DataConfig.Instance.GetNCLevelCfg(level, Night.LevelRound)) { IsMoved = true }));

        _game.Click("BtnQuit");
        _game.Wait(1);
        var tip = quit.Warnings.NightmareTip!;
        Assert.Equal((warns ? LossWarnings.Warning.NightmareStage : LossWarnings.Warning.None, warns), (quit.Warnings.Current, tip.Entity.ActiveInHierarchy));
        if (!warns)
            return;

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
            if (syncEachArrival)
                Night.SynLevel();
            Night.DidNCLevelWin();
        }

        Night.Save();
    }

    private void Restart() => _game = GameDriver.Load(_game.Quit());
}
