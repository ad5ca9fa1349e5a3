/*
 * Checks the treasure hunt's rules on its data alone: which weekly window opens, how wins fill the
 * reward track, and what survives a restart or a clock change. CheckOpen picks the window from the
 * local time, DidLevelWin adds a win's treasure and pays filled steps, and GetLeaveTime gives the
 * time left. The constructor supplies a three-step track on which the expected counts and coins
 * rest.
 */
namespace Game.Tests.Events;

public sealed class TreasureCollectTests : EventFixture
{
    /// <summary>
    /// Costs are running totals, so the steps themselves take 50, 100 and 250.
    /// </summary>
    public TreasureCollectTests() => UseFile("Configs/TCCubesRewardCfg.json", """
        {
          "1": { "Cost": 50, "Reward": "10" },
          "2": { "Cost": 150, "Reward": "20|2:1:1" },
          "3": { "Cost": 400, "Reward": "10000" }
        }
        """);

    private static TCData Collect => User.TCData;

    /// <summary>
    /// Yellow runs from Monday to Friday midnight, 96 hours, and Single from Friday to Monday, 72.
    /// With under an hour left a newcomer gets the next window early: at 23:30 on Thursday that is
    /// 0.5 + 72 = 72.5 hours. Exactly one hour left still opens the current one.
    /// </summary>
    [Theory]
    [InlineData("Mon 9 Jun 2025 00:00", false, TCType.Yellow, 96)]
    [InlineData("Thu 12 Jun 2025 23:00", false, TCType.Yellow, 1)]
    [InlineData("Thu 12 Jun 2025 23:30", true, TCType.Yellow, 0.5)]
    [InlineData("Thu 12 Jun 2025 23:30", false, TCType.Single, 72.5)]
    [InlineData("Fri 13 Jun 2025 00:00", true, TCType.Single, 72)]
    [InlineData("Sun 15 Jun 2025 22:00", false, TCType.Single, 2)]
    [InlineData("Sun 15 Jun 2025 23:30", false, TCType.Yellow, 96.5)]
    public void WindowsFollowTheLocalWeekAndSpareANewcomerTheLastHour(string time, bool hasJoined, TCType type, double hours)
    {
        SetLocalTime(time);
        if (hasJoined)
            User.TCData = TLKeyedArchiver.FromJson<TCData>("""{"6":1}""");

        Collect.CheckOpen();

        Assert.Equal((type, hours * Hour), (Collect.Type, Collect.GetLeaveTime(isWin: false)));
    }

    [Fact]
    public void OneWinCanFillSeveralStepsAndTheFinishedTrackWaitsForTheNextWindow()
    {
        Collect.CheckOpen();

        // The returned 78 is the figure before doubling. The track receives 156, which fills steps
        // of 50 and 100, leaves 6 on step 3 and pays 10 + 20 coins.
        Assert.Equal(78, Collect.DidLevelWin(collected: 6, movesLeft: 4, TCConstant.TCHardRate, isDouble: true));
        Assert.Equal((3, 6, 30, false), (Collect.CurrentLevel, Collect.CurrentCount, Coins, Collect.HasBox));

        Collect.DidLevelWin(collected: 999, movesLeft: 0, rate: 1, isDouble: false);
        // The count stops at the last step's 250 however much is collected.
        Assert.Equal((250, true), (Collect.CurrentCount, Collect.HasBox));
        Collect.DidLevelWin(collected: 999, movesLeft: 0, rate: 1, isDouble: false);
        Restart();
        Collect.CheckOpen();
        // A further win, a restart and another check still leave the 10000 paid just once, and the
        // finished track stays hidden until Friday's window.
        Assert.Equal((10030, false), (Coins, Collect.CheckDisplay()));

        SetLocalTime("Fri 13 Jun 2025 00:01");
        Collect.CheckOpen();
        Assert.Equal((true, 1, 2), (Collect.IsSingleOpen, Collect.CurrentLevel, Collect.JionCount));
    }

    [Fact]
    public void AWindowThatEndsDuringALevelStillTakesItsWin()
    {
        Collect.CheckOpen();
        Pass(2 * Day);

        // Asking with isWin true first lets the late win count: 50 fills step 1 and pays 10. After
        // the isWin false query the hunt is no longer displayed.
        Collect.GetLeaveTime(isWin: true);
        Collect.DidLevelWin(collected: 50, movesLeft: 0, rate: 1, isDouble: false);
        Collect.GetLeaveTime(isWin: false);

        Assert.Equal((10, false), (Coins, Collect.CheckDisplay()));
    }

    /// <summary>
    /// A clock up to 10 seconds behind the window's start is tolerated and step 2 is kept. At 11
    /// seconds the window opens afresh at step 1.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(11, 1)]
    public void AClockSetBackPastTheStartLosesTheProgress(int seconds, int step)
    {
        Collect.CheckOpen();
        Collect.DidLevelWin(collected: 50, movesLeft: 0, rate: 1, isDouble: false);

        Pass(-seconds);
        Restart();
        Collect.CheckOpen();

        Assert.Equal((true, step), (Collect.IsNormalOpen, Collect.CurrentLevel));
    }
}
