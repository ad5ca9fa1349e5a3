/*
 * Checks a monthly season pass: when it opens and ends, how medals become levels and coins, and
 * what is still owed afterwards. The constructor swaps in a four-level reward table, and the
 * expected sums follow from its rows. Tests that need a running season call CheckOpen first, then
 * change medals, purchases, claims or the clock and read the same record back through Season.
 */
namespace Game.Tests.Events;

public sealed class SeasonPassTests : EventFixture
{
    /// <summary>
    /// Cost is the medal total at which a level is reached, not the gap from the level before: 10
    /// medals reach level 2. A bare number is coins, and a triple ends in its amount.
    /// </summary>
    public SeasonPassTests() => UseFile("Configs/DreamPassRewardCfg.json", """
        {
          "0": { "Cost": 0, "NormalReward": "10", "AdvancedReward": "100" },
          "1": { "Cost": 4, "NormalReward": "20|2:1:1", "AdvancedReward": "2:1:2" },
          "2": { "Cost": 10, "NormalReward": "30", "AdvancedReward": "200|2:101:1" },
          "3": { "Cost": 20, "NormalReward": "40", "AdvancedReward": "300|1:3:60" }
        }
        """);

    /// <summary>
    /// Fetched anew on each access, so a test that calls Restart goes on with the reloaded user's
    /// record.
    /// </summary>
    private static DreamPassData Season => User.GetDreamPassData();

    /// <summary>
    /// The rows bracket three limits: level 13 is the first that qualifies, the switch must be on,
    /// and four whole days must remain in the month. Midnight on 27 June leaves exactly four days
    /// to 1 July; one second later is too late.
    /// </summary>
    [Theory]
    [InlineData("2025-06-01 00:00:00", 12, true, false)]
    [InlineData("2025-06-01 00:00:00", 13, false, false)]
    [InlineData("2025-06-01 00:00:00", 13, true, true)]
    [InlineData("2025-06-27 00:00:00", 13, true, true)]
    [InlineData("2025-06-27 00:00:01", 13, true, false)]
    [InlineData("2025-06-30 23:59:59", 13, true, false)]
    public void ASeasonNeedsTheLevelTheSwitchAndFourWholeDays(string time, int level, bool isSwitchOn, bool opens)
    {
        SetLocalTime(time);
        User.UnlockedLevelID = level;
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, isSwitchOn));

        Season.CheckOpen();

        Assert.Equal(opens, Season.IsOpen);
        Assert.Equal(opens, Season.IsNeedShowOpen);
    }

    [Theory]
    [InlineData("2025-06-29 23:59:59", false, true)]
    [InlineData("2025-06-30 00:00:00", true, true)]
    [InlineData("2025-07-01 00:00:01", true, false)]
    public void ASeasonEndsAsTheMonthsLastDayBegins(string time, bool hasEnded, bool isInShow)
    {
        Season.CheckOpen();

        SetLocalTime(time);

        Assert.Equal((hasEnded, isInShow), (Season.GetNeedShowFinishedAlert(), Season.IsInShow));
    }

    [Fact]
    public void TheNextSeasonWaitsForTheLeftoversAndStartsAfresh()
    {
        Season.CheckOpen();
        Season.GrantPurchase();
        Season.MedalCount = 10;
        Season.SetRewardClaimed(2, isNormal: true);
        SetLocalTime("2025-07-02");
        // The second call shows that repeating the check does not open July's season over June's
        // unclaimed rewards.
        Season.CheckOpen();
        Season.CheckOpen();

        Assert.False(Season.IsOpen);
        // Coins are totalled by source. Key 1 holds the free side's 10 + 20, as level 2's 30 is
        // claimed; key 2 holds the bought side's 200; key 3 holds 150 for the 10 medals. Boosters
        // merge across sides: 1 + 2 gives three under 2001.
        Assert.Equal(
            [(1, 30), (2001, 3), (2, 200), (2101, 1), (3, 150)],
            Season.GetUnClaimedRewards().Select(total => (total.Key, total.Value.Num)));

        // Only after this call does CheckOpen replace the old season, clearing purchase, level and
        // coins. Level 0 costs nothing, so its 10 coins are claimable at once.
        Season.SetNeedShowEnd();
        Season.CheckOpen();

        Assert.Equal((true, false, 0, 0), (Season.IsOpen, Season.IsActivated, Season.CurrentLevel, Season.CoinsNum));
        Assert.Equal([(1, 10)], Season.GetUnClaimedRewards().Select(total => (total.Key, total.Value.Num)));
    }

    /// <summary>
    /// Unbought medals stop at the last cost, 20. Once bought, the results fit 15 coins per medal,
    /// credited only up to the last level reached. Buying at 5 medals counts from level 1's cost of
    /// 4, so 10 medals give 6 × 15 = 90 and 9 give nothing. Past 20, each further 10 medals count
    /// as a level: 41 is credited to 40, or 36 × 15 = 540.
    /// </summary>
    [Theory]
    [InlineData(false, 99, 20, 0)]
    [InlineData(true, 9, 9, 0)]
    [InlineData(true, 10, 10, 90)]
    [InlineData(true, 29, 29, 240)]
    [InlineData(true, 41, 41, 540)]
    public void OnlyABoughtPassTurnsMedalsIntoCoins(bool isBought, int medals, int kept, int coins)
    {
        Season.CheckOpen();
        Season.MedalCount = 5;
        if (isBought)
            Season.GrantPurchase();

        Season.MedalCount = medals;

        Assert.Equal((kept, coins), (Season.MedalCount, Season.CoinsNum));
    }

    [Fact]
    public void TheCoinBoxIsOwedEvenWhenEveryCardIsClaimed()
    {
        Season.CheckOpen();
        Season.GrantPurchase();
        Season.MedalCount = 4;
        Season.SetRewardClaimed(0, isNormal: true);
        Season.SetRewardClaimed(1, isNormal: true);
        Season.SetRewardClaimed(1, isNormal: false);
        Season.Save();
        Restart();

        // No card is left to claim, yet the box's coins alone keep HasUnClaimedRewards true after
        // the reload.
        Assert.Equal((0, true, 8), (Season.GetCanClaimItemCount(), Season.HasUnClaimedRewards, User.LifeData.Life));

        Season.RewardCoins();

        // The 130 is the free side's 10 + 20 plus level 0's bought 100; the 60 is the box, 4
        // medals × 15.
        Assert.Equal((130 + 60, false), (Coins, Season.HasUnClaimedRewards));
    }

    [Fact]
    public void AtTheLastLevelTheReminderComesOnceADay()
    {
        SetLocalTime("2025-06-11 18:00");
        Season.CheckOpen();
        Season.MedalCount = 20;
        Assert.Equal((true, 1f), (Season.IsNeedPopBuyAlert, Season.GetProgress()));
        Season.ResetLastPopAlertTime();

        // The reminder follows the calendar day, not 24 hours: reset at 18:00, it is due again at
        // midnight, six hours later.
        foreach (var (time, isDue) in new[] { ("2025-06-11 23:59", false), ("2025-06-12 00:00", true) })
        {
            SetLocalTime(time);
            Season.CheckMaxLevelPopRemind();
            Assert.Equal(isDue, Season.IsNeedPopBuyAlert);
        }
    }

    /// <summary>
    /// The rows that name a sprite are the sides holding two rewards in the table above, such as
    /// level 1's free "20|2:1:1".
    /// </summary>
    [Theory]
    [InlineData(1, true, "DreamPass-BoxFree")]
    [InlineData(1, false, "")]
    [InlineData(2, false, "DreamPass-BoxFree")]
    [InlineData(3, false, "DreamPass-Box1")]
    public void EveryBoxHasASprite(int id, bool isNormal, string sprite) =>
        Assert.Equal(sprite, DataConfig.Instance.DPRewardCfgs.GetBoxName(id, isNormal));
}
