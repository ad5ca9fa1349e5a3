using Game.ActivityData;

namespace Game.Tests.Events;

/// <summary>The two ladders lived through at home by clicks on the injected clock, judged by the records on disk.</summary>
public sealed class TreasureLadderJourneyTests : IDisposable
{
    // Coins only, each step a different power of ten, so that a sum tells which steps were paid and how often.
    private const string JungleTable = """
        {
          "1": { "Reward": "1:1:1" },
          "2": { "Reward": "1:1:20", "ProductID": 61 },
          "3": { "Reward": "1:1:300" },
          "4": { "Reward": "1:1:4000" },
          "5": { "Reward": "1:1:50000", "ProductID": 62 },
          "6": { "Reward": "1:1:600000" },
          "7": { "Reward": "1:1:7000000" }
        }
        """;

    private const string MysteriousTable = """
        {
          "1": { "Reward": "1:1:1" },
          "2": { "Reward": "1:1:20", "ProductID": 81 },
          "3": { "Reward": "1:1:300" },
          "4": { "Reward": "1:1:4000" },
          "5": { "Reward": "1:1:50000" }
        }
        """;

    private const int QuietLevel = 23;
    private const int StartCoins = 1000;

    private readonly ManualClock _clock = new();
    private GameDriver _game;

    public TreasureLadderJourneyTests() => _game = GameDriver.Load(new GameSetup
    {
        Prepare = () =>
        {
            RoomVerbs.PrepareRoom();
            User.UnlockedLevelID = QuietLevel;
            User.CoinData.AddCoin(StartCoins - User.CoinData.RealCoin);
            DataManager.SaveDataManager();
            ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, true));
        },
    }.WithClock(_clock).WithFile("Configs/JungleTreasureRewardCfg.json", JungleTable).WithFile("Configs/MysteriousTreasureRewardCfg.json", MysteriousTable));

    private static UserData User => DataManager.CurrentUser;

    private static UserData SavedUser => FileConfigNew.UserDataFile.Load<UserData>()!;

    private static EndlessTreasureData SavedLadders => FileConfigNew.EndlessTreasureDataFile.Load<EndlessTreasureData>()!;

    private static int Earned => SavedUser.CoinData.RealCoin - StartCoins;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachLadderOpensIsClimbedByClaimsAndPurchasesEndsAndHandsOverToTheOther()
    {
        // Home opens the jungle ladder, and its pop-up greets the player with the first six steps.
        _game.EnterRoom();
        var jungle = _game.DismissUntil<JungleTreasureAlert>();
        Assert.True(SavedLadders.Jungle.IsOpen);
        SwitchThePassOff();
        Assert.Equal([1, 2, 3, 4, 5, 6, 6], jungle.Items.Select(item => item.CurrentLevel));

        // A locked step says so and gives nothing; the free first step pays before its card plays, and the path scrolls on.
        Claim(jungle, step: 3, animates: false);
        Assert.Equal(0, Earned);
        Claim(jungle, step: 1);
        Assert.Equal((1, 2), (Earned, SavedLadders.Jungle.Level));
        Assert.Equal([2, 3, 4, 5, 6, 7], jungle.Items.Take(6).Select(item => item.CurrentLevel));
        Assert.True(jungle.Items[1].LockSpine.Active);

        // The paid step: a cancelled purchase grants nothing and leaves the step current, a bought one grants it once.
        Buy(jungle, step: 2, answer: false);
        Assert.Equal((1, 2), (Earned, SavedLadders.Jungle.Level));
        Buy(jungle, step: 2, answer: true);
        Assert.Equal((21, 3), (Earned, SavedLadders.Jungle.Level));

        // Now at the ladder's last window, the claim plays in place and the next card loses its lock.
        Claim(jungle, step: 3);
        Assert.Equal((321, 4), (Earned, SavedLadders.Jungle.Level));
        var next = jungle.Items.Single(item => item.CurrentLevel == 4);
        Assert.Equal((false, "UnLock"), (next.IsLocked, next.LockSpine.Skeleton!.ClipName));
        Close(jungle);

        // Five days on the jungle ladder ends: its free step behind the purchase is handed out, and the mysterious one opens.
        _clock.Advance(TimeSpan.FromDays(EndLessTreasureConstant.ActvityDays));
        _game.EnterRoom();
        var leftovers = _game.DismissUntil<CommonUnClaimedAlert>();
        Assert.Equal(4321, Earned);
        _game.ClickAt(Vector2.One);
        _game.WaitUntil(() => leftovers.IsDestroyed, 10, "the leftovers to close");
        var mysterious = _game.DismissUntil<MysteriousTreasureAlert>();
        Assert.True(SavedLadders is { Mysterious.IsOpen: true, Mysterious.Level: 1, Jungle.IsOpen: false });
        Assert.Equal([1, 2, 3, 4, 4], mysterious.Items.Select(item => item.CurrentLevel));

        Claim(mysterious, step: 1);
        Assert.Equal([2, 3, 4, 5], mysterious.Items.Take(4).Select(item => item.CurrentLevel));
        Assert.Equal((0f, 1f), (mysterious.Items[3].ImgArrow.Opacity, mysterious.Items[2].ImgArrow.Opacity));
        Buy(mysterious, step: 2, answer: false);
        Buy(mysterious, step: 2, answer: true);
        Assert.Equal((4342, 3), (Earned, SavedLadders.Mysterious.Level));
        Close(mysterious);

        // Its end hands out the free steps after the purchase, and the jungle ladder starts over at its first step.
        _clock.Advance(TimeSpan.FromDays(EndLessTreasureConstant.ActvityDays));
        _game.EnterRoom();
        _game.DismissUntil<CommonUnClaimedAlert>();
        Assert.Equal(4342 + 54300, Earned);
        _game.ClickAt(Vector2.One);
        jungle = _game.DismissUntil<JungleTreasureAlert>();
        Assert.True(SavedLadders is { Jungle.IsOpen: true, Jungle.Level: 1, Mysterious.IsOpen: false });
        Assert.Equal(1, jungle.Items[0].CurrentLevel);
    }

    [Fact]
    public void TheHomeButtonsOpenTheRunningLadderAndItsLastStepFinishesIt()
    {
        _game.EnterRoom();
        Close(_game.DismissUntil<JungleTreasureAlert>());
        SwitchThePassOff();
        var home = MainScene.Instance!;
        CloseAll();
        Assert.True(home.Menu.Entry<MainJungleTreasureItem>().ShowRedPoint);
        Assert.False(home.Menu.Entry<MainMysteriousTreasureItem>().Active);

        _game.Click(home.Menu.Entry<MainJungleTreasureItem>());
        var jungle = _game.WaitForAlert<JungleTreasureAlert>();
        _game.Wait(1);
        foreach (var step in (int[])[1, 2, 3, 4, 5, 6, 7])
        {
            if (step is 2 or 5)
                Buy(jungle, step, answer: true);
            else
                Claim(jungle, step);
        }

        Assert.Equal((7654321, true), (Earned, SavedLadders.Jungle.IsFinished));
        Assert.Equal("Finished", jungle.Countdown.FindText("Text").TextString);
        Close(jungle);
        _game.Wait(1);
        Assert.False(home.Menu.Entry<MainJungleTreasureItem>().ShowRedPoint);

        // A finished ladder switches at the next arrival home, however early.
        _game.EnterRoom();
        _game.DismissUntil<MysteriousTreasureAlert>();
        Assert.True(SavedLadders.Mysterious.IsOpen);
    }

    /// <summary>Whenever the game stops during a claim or a purchase, the step is paid once: at the time, or on the next try.</summary>
    [Theory]
    [InlineData("the claim plays")]
    [InlineData("the store asks")]
    [InlineData("the purchase shows")]
    [InlineData("the purchase plays")]
    public void ARestartAtAnyMomentOfAClaimOrAPurchasePaysOnce(string stopWhen)
    {
        _game.EnterRoom();
        var jungle = _game.DismissUntil<JungleTreasureAlert>();
        SwitchThePassOff();
        if (stopWhen == "the claim plays")
        {
            _game.Click(jungle.Items[0].GetUIButton());
            _game.Wait(0.3f);
        }
        else
        {
            Claim(jungle, step: 1);
            _game.Click(jungle.Items[0].GetUIButton());
            if (stopWhen != "the store asks")
            {
                _game.AnswerStore(buy: true);
                _game.WaitForAlert<BuyResultAlert>();
            }

            if (stopWhen == "the purchase plays")
            {
                _game.Click("BtnOK");
                _game.Wait(0.8f);
            }
        }

        Restart();
        var paid = stopWhen switch
        {
            "the claim plays" => (1, 2),
            "the store asks" => (1, 2),
            _ => (21, 3),
        };
        Assert.Equal(paid, (Earned, SavedLadders.Jungle.Level));

        // Home again: nothing comes a second time, and a purchase cut short is simply made again.
        _game.EnterRoom();
        CloseAll();

        if (stopWhen == "the store asks")
        {
            _game.Click(MainScene.Instance!.Menu.Entry<MainJungleTreasureItem>());
            var again = _game.WaitForAlert<JungleTreasureAlert>();
            _game.Wait(1);
            Buy(again, step: 2, answer: true);
        }

        Restart();
        Assert.Equal((stopWhen == "the claim plays" ? 1 : 21, stopWhen == "the claim plays" ? 2 : 3), (Earned, SavedLadders.Jungle.Level));
        Assert.Empty(SavedUser.PayData.TransactionsToHandle);
    }

    private void Restart()
    {
        _game = GameDriver.Load(_game.Quit());
        SwitchThePassOff();
    }

    // The pass shares the ladders' switch, and would open with its guide at the next arrival. The ladders, once open,
    // take turns whatever the switch says.
    private static void SwitchThePassOff() => ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, false));

    /// <summary>Closes whatever the home chain brings, until it is over.</summary>
    private void CloseAll()
    {
        for (var quiet = 0; quiet < 3; quiet++)
        {
            _game.Wait(1);
            while (_game.Alerts.LastOrDefault() is { } alert)
            {
                quiet = 0;
                _game.WaitUntil(() => !alert.IsAnimating, 10, "the pop-up to settle");
                alert.CloseAction();
                _game.WaitUntil(() => alert.IsDestroyed || alert.Entity.Parent is null, 10, $"{alert.GetType().Name} to close");
            }
        }
    }

    /// <summary>Taps a step's claim button; a claim that goes through plays to its end.</summary>
    private void Claim<T>(LadderAlert<T> alert, int step, bool animates = true)
        where T : LadderStepItem
    {
        _game.Click(Card(alert, step).GetUIButton());
        Assert.Equal(animates, alert.IsInAnimation);
        _game.WaitUntil(() => !alert.IsInAnimation, 10, "the claim to play");
        _game.Wait(0.3f);
    }

    private void Buy<T>(LadderAlert<T> alert, int step, bool answer)
        where T : LadderStepItem
    {
        _game.Click(Card(alert, step).GetUIButton());
        _game.AnswerStore(answer);
        var result = _game.WaitForAlert<BuyResultAlert>();
        Assert.Equal(!answer, result.IsFailed);
        _game.Wait(0.5f);
        _game.Click("BtnOK");
        _game.WaitUntil(() => result.IsDestroyed && alert.Active && !alert.IsAnimating, 10, "the ladder to come back");
        _game.Wait(0.1f);
        _game.WaitUntil(() => !alert.IsInAnimation, 10, "the purchase to play");
    }

    private static T Card<T>(LadderAlert<T> alert, int step)
        where T : LadderStepItem => alert.Items.First(item => item.CurrentLevel == step && item.Scale > 0.5f);

    private void Close(AlertBase alert)
    {
        _game.Click(alert.GetBtnClose()!);
        _game.WaitUntil(() => alert.IsDestroyed, 10, "the ladder to close");
    }

}
