/*
 * Checks how coins, stars, lives, energy and boosters change through spending, rewards and elapsed
 * time. The tests act on the records under User, which come from RecordsFixture, and move the
 * clock with Pass, in seconds. Persistence is checked either by comparing the Saved text or by
 * saving and calling Restart, after which the records are read from User again.
 */
namespace Game.Tests;

public sealed class WalletTests : RecordsFixture
{
    [Fact]
    public void AFrozenBalanceMovesOnScreenOnlyWhenReleased()
    {
        var (coins, stars) = (User.CoinData, User.StarData);
        var shown = new List<int>();
        // The listener notes the displayed balance at each event, so the list shows both how often
        // the screen was told and what it saw.
        TLEventCenter.Instance.AddListener(GameEvents.CoinChanged, () => shown.Add(coins.Coin));

        coins.AddCoin(100);
        coins.StartShowTemp();
        coins.AddCoin(50);
        coins.StartShowTemp();
        Assert.True(coins.UseCoin(120));
        // Only 30 coins are left (100 + 50 - 120), so 31 is one too many; zero and negative
        // amounts are refused as well.
        Assert.False(coins.UseCoin(31) || coins.UseCoin(0) || coins.UseCoin(-5));
        coins.EndShowTemp();
        coins.EndShowTemp();
        Assert.Equal([100, 30], shown);

        stars.StartShowTemp();
        stars.AddStar(30);
        // Unlike coins, stars gained during the freeze cannot be spent until it ends.
        Assert.False(stars.UseStar(20));
        stars.EndShowTemp();
        Assert.False(stars.UseStar(-5));
        Assert.Equal(30, stars.RealStar);
    }

    /// <summary>
    /// Two lives are left and one returns per 1800 seconds. After 3700 seconds two are back and 100
    /// seconds count towards the next, leaving 1700. A full set has no wait, and a clock set back
    /// gives nothing but a full wait.
    /// </summary>
    [Theory]
    [InlineData(1799, 2, 1)]
    [InlineData(1900, 3, 1700)]
    [InlineData(3700, 4, 1700)]
    [InlineData(5500, 5, 0)]
    [InlineData(-9000, 2, 1800)]
    public void LivesGrowBackInPhaseWhileTheGameIsClosed(int away, int lives, int nextIn)
    {
        for (var i = 0; i < 3; i++)
            User.LifeData.UseLife();
        // Saved before the time jump, so the regrowth must be worked out from the record on
        // loading.
        DataManager.SaveUserData();
        Pass(away);
        Restart();

        Assert.Equal((lives, nextIn), (User.LifeData.Life, User.LifeData.GetLifeRecoverRemainTime()));
    }

    [Fact]
    public void LivesMayExceedTheMaximumWhichThePassRaises()
    {
        var lives = User.LifeData;
        lives.AddLife(1, limitedByMax: true);
        lives.AddLife(2, limitedByMax: false);
        lives.UseLife();
        // The limited gift adds nothing to a full 5; the other makes 7, and one use leaves 6,
        // still too many for a countdown.
        Assert.Equal((6, 0), (lives.Life, lives.GetLifeRecoverRemainTime()));

        lives.SetDreamPassAvanced(true);
        lives.DidFillAllLife();
        // A full set is saved without a count; loading derives the 8 from the pass flag.
        Assert.Equal("""{"f":true}""", Saved(lives));
        Assert.Equal(8, TLKeyedArchiver.FromJson<LifeData>(Saved(lives)).Life);
    }

    [Fact]
    public void UnlimitedLivesAddUpAndCostNothingUntilTheyEnd()
    {
        var lives = User.LifeData;
        lives.DidBuyUnlimitedLife();
        Pass(6600);
        lives.DidBuyUnlimitedLife();
        Assert.True(lives.UseLife());
        // Each purchase lasts 7200 seconds: the 600 left of the first plus 7200 make 7800.
        Assert.Equal((5, 7800), (lives.Life, lives.GetUnlimitedLifeRemainTime()));

        Pass(7800);
        Assert.Equal([true, true, true, true, true, false], Enumerable.Range(0, 6).Select(_ => lives.UseLife()));
    }

    [Fact]
    public void EnergyGrowsBackOnlyOnceThereIsServerTime()
    {
        var energy = User.GetBatteryData();
        Assert.Equal(5, Enumerable.Range(0, 6).Count(_ => energy.UseLife()));
        Pass(9000);
        Assert.Equal((0, 0), (energy.Life, energy.GetLifeRecoverRemainTime()));

        TLDateOnline.UpdateServerTime();
        Host.Step();
        // The 9000 seconds that passed before server time was known are not credited afterwards.
        Assert.Equal(0, energy.Life);
        Pass(181);
        Assert.Equal((2, 179), (energy.Life, energy.GetLifeRecoverRemainTime()));
        Pass(DateUtility.SecondsOneDay);
        Assert.Equal("50/50", energy.GetBatteryProgressText());
    }

    [Fact]
    public void EachRewardReachesItsWalletAndAllButEnergyAreMultiplied()
    {
        User.AddRewards(RewardCfg.Parse("100|2:1|3:10|4:3|5:20|6:50|2:101:2|3:1:30|2:0:1"), 3, TACoinBonus.Unknow);

        // Timed rewards are given in minutes and read back in seconds: 10 x 60 x 3 = 1800 for
        // unlimited lives.
        Assert.Equal(
            [300, 8, 1800, 0, 3600, 150, 6, 5400],
            [
                User.CoinData.Coin, User.LifeData.Life, User.LifeData.GetUnlimitedLifeRemainTime(), User.StarData.Star,
                User.DoubleData.GetUnlimitedDoubleRemainTime(), User.GetBatteryData().Life,
                User.BoosterData.GetBooster(BoosterID.Hammer).Num, User.BoosterData.GetBooster(BoosterID.Rocket).GetUnlimitedRemainTime(),
            ]);
    }

    [Fact]
    public void ReachingALevelGiftsItsBoostersAndAnnouncesTheFirstInLevelOne()
    {
        Assets = Assets.WithText(BoosterCfgs.Address, """
            {"103":{"UnlockLevel":4},"102":{"UnlockLevel":4,"UnlockBonus":2},"1":{"UnlockLevel":4},"2":{"UnlockLevel":5}}
            """);
        Restart();
        var boosters = User.BoosterData;

        boosters.CheckUnlockBooster(4);
        Assert.Equal(BoosterID.CrossHammer, boosters.UnlockingBooster);
        boosters.CheckUnlockBooster(5);
        // Booster 102 gets its UnlockBonus of 2, the others 1, and the level 5 check does not
        // repeat the level 4 gifts.
        Assert.Equal("""{"a":{"1":{"a":1},"102":{"a":2},"103":{"a":1},"2":{"a":1}},"b":0}""", Saved(boosters));
    }
}
