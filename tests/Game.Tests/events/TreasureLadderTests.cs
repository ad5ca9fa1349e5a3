/*
 * Checks the rules of the two treasure ladders on the player's data alone, with no pop-up shown.
 * Climb opens the ladders and takes steps on the jungle one, Pass moves time on, and CheckOpen
 * makes the switch when a turn is over. Time alone switches nothing, so the order of Pass and
 * CheckOpen matters in these tests.
 */
namespace Game.Tests.Events;

public sealed class TreasureLadderTests : EventFixture
{
    /// <summary>
    /// Each reward fills its own decimal place, so a coin total tells which steps were paid: 4321
    /// means steps 1 to 4, once each. Steps 2 and 5 are bought, the others free.
    /// </summary>
    public TreasureLadderTests() => UseFile("Configs/JungleTreasureRewardCfg.json", """
        {
          "1": { "Reward": "1" },
          "2": { "Reward": "20", "ProductID": 61 },
          "3": { "Reward": "300" },
          "4": { "Reward": "4000" },
          "5": { "Reward": "50000", "ProductID": 62 },
          "6": { "Reward": "600000" }
        }
        """);

    private static EndlessTreasureData Ladders => User.GetEndLessTreasureData();

    private static TreasureLadder Jungle => Ladders.Jungle;

    [Fact]
    public void TheLaddersTakeTurnsWhateverTheSwitchSaysLater()
    {
        User.UnlockedLevelID = 6;
        Assert.False(Ladders.CheckNeedShowOpen());
        User.UnlockedLevelID = 7;
        Ladders.CheckOpen();
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, false));

        // A turn opens with 5 * Day - 1 left, so the first wait leaves 1 and the second uses it
        // up. The 40 days outlast the mysterious turn many times over, yet cause a single switch.
        foreach (var (wait, isJungle) in new[] { (5 * Day - 2, true), (1, false), (40 * Day, true) })
        {
            Pass(wait);
            Ladders.CheckOpen();
            Assert.Equal((isJungle, !isJungle), (Jungle.IsOpen, Ladders.Mysterious.IsOpen));
        }

        // The full time is left because the new turn counts from the CheckOpen that opened it, not
        // from when the last one ran out.
        Assert.Equal(5 * Day - 1, Jungle.GetRemainTime());
    }

    [Fact]
    public void TheRunningLadderGreetsThePlayerOnceADay()
    {
        Climb(steps: 0);
        // The first call takes the greeting and the second finds none; the tuple runs them in that
        // order.
        Assert.Equal((Jungle, null), (Ladders.TakeDueAlert(), Ladders.TakeDueAlert()));

        SetLocalTime("2025-06-12 00:00");
        Assert.Equal((Jungle, null), (Ladders.TakeDueAlert(), Ladders.TakeDueAlert()));
    }

    [Fact]
    public void ALadderWhoseTurnIsOverIsNeitherGreetedNorClimbed()
    {
        // Opened and switched within one run, the jungle ladder never showed its pop-up; only the new ladder's is due.
        Climb(steps: 0);
        Pass(5 * Day);
        Ladders.CheckOpen();
        Assert.Equal((Ladders.Mysterious, null), (Ladders.TakeDueAlert(), Ladders.TakeDueAlert()));

        Jungle.ClaimFreeStep();
        Assert.Equal((0, 1), (Coins, Jungle.Level));
    }

    [Fact]
    public void TheLastStepEndsTheLadderAtOnce()
    {
        Climb(steps: 6);
        Assert.Equal((654321, true, 0), (Coins, Jungle.IsFinished, Jungle.GetRemainTime()));

        Ladders.CheckOpen();
        Assert.True(Ladders.Mysterious.IsOpen);
    }

    /// <summary>
    /// With no step taken there is no buyer, so even free step 1 is not handed out. After two steps
    /// the switch adds 300 and 4000 to the 21 in hand, stopping at paid step 5. After four nothing
    /// is left to add.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 4321)]
    [InlineData(4, 4321)]
    public void ABuyersFreeStepsAreSavedAtTheSwitch(int steps, int coins)
    {
        Climb(steps);
        Pass(5 * Day);

        Ladders.CheckOpen();
        Restart();

        Assert.Equal(coins, Coins);
    }

    [Fact]
    public void TheFirstTurnHandsOverNothing()
    {
        // A ladder with no paid step counts everybody as a buyer, but the one that has not run yet owes nothing.
        UseFile("Configs/MysteriousTreasureRewardCfg.json", """{ "1": { "Reward": "7" }, "2": { "Reward": "70" } }""");
        Ladders.CheckOpen();

        Assert.Equal((true, 0, null), (Jungle.IsOpen, Coins, Ladders.Mysterious.TakeLeftovers()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeftoversAreShownAndGrantedOnceWhetherTheSwitchComesFirstOrNot(bool switchesFirst)
    {
        Climb(steps: 2);
        Assert.Null(Jungle.TakeLeftovers());
        Pass(5 * Day);
        if (switchesFirst)
            Ladders.CheckOpen();

        // Granting and showing are separate: after an early switch the coins are already paid, yet
        // the leftovers can still be taken once for display.
        Assert.Equal(4300, CoinsIn(Jungle.TakeLeftovers()!.Values));
        Ladders.CheckOpen();

        Assert.Equal((null, 4321), (Jungle.TakeLeftovers(), Coins));
    }

    /// <summary>
    /// Step 5 is paid for but granted late, adding 50000 to 4321. With no switch the ladder moves
    /// on to step 6; after one or two it has gone back to step 1 and the grant must not move it.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    public void ALatePurchaseGrantsTheStepThatWasPaidFor(int switches, int step)
    {
        Climb(steps: 4);
        // The current step is a paid one, so this claim must give nothing, as the final total
        // shows.
        Jungle.ClaimFreeStep();
        Jungle.BeginPurchase();
        Restart();
        for (var i = 0; i < switches; i++)
        {
            Pass(5 * Day);
            Ladders.CheckOpen();
        }

        Ladders.FindLadder(62)!.GrantPurchase();
        Restart();

        Assert.Equal((54321, step, 0), (Coins, Jungle.Level, Jungle.TempRechargeLevel));
    }

    /// <summary>
    /// Claims the step when CheckNeedRemind reports one to collect and otherwise grants it as
    /// bought. Zero steps only opens the ladder.
    /// </summary>
    private static void Climb(int steps)
    {
        Ladders.CheckOpen();
        for (var i = 0; i < steps; i++)
        {
            if (Jungle.CheckNeedRemind())
                Jungle.ClaimFreeStep();
            else
                Jungle.GrantPurchase();
        }
    }
}
