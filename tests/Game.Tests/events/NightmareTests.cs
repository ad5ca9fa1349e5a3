/*
 * Checks the rules of the challenge's record without its scene: the calendar of rounds, the price
 * of a lost level, the boxes, the roses and the fallback to a backup. Tests change Night directly,
 * move the clock with Pass and use Restart to see what was kept.
 */
namespace Game.Tests.Events;

public sealed class NightmareTests : EventFixture
{
    public NightmareTests() => Night.CheckOpen();

    private static NCData Night => User.GetNCData();

    private static RoseData Roses => Night.RoseData!;

    [Fact]
    public void ItIsOpenThreeDaysAndShutFourThroughSixRounds()
    {
        foreach (var round in new[] { 1, 2, 3, 4, 5, 6, 1 })
        {
            Assert.Equal(round, Night.LevelRound);
            // From a round's start the checks fall at three days less a second, three days, seven
            // days less two seconds and seven days less one, where the next round opens.
            foreach (var (wait, isOpen) in new[] { (3 * Day - 1, true), (1, false), (4 * Day - 2, false), (1, true) })
            {
                Pass(wait);
                Night.CheckOpen();
                Assert.Equal(isOpen, Night.IsOpening);
            }
        }

        User.UnlockedLevelID = 55;
        Night.CheckOpen();
        Assert.True(Night is { IsLockState: true, RoseData: null });
    }

    [Theory]
    [InlineData("lose", 4, 2)]
    [InlineData("close the game", 4, 2)]
    [InlineData("quit at once", 6, 3)]
    public void ALostLevelCostsTheRoseAndTheStagesProgress(string outcome, int level, int roses)
    {
        Win(5);
        Roses.UseLife();
        Night.ResetNCLevelID();
        Night.Save();

        // Five wins reach level 6 of stage 2, and starting it takes a rose. Closing the game has
        // no branch, since the restart alone must cost the same as losing: back to level 4 with
        // two roses. Quitting at once returns both.
        if (outcome == "lose")
            Night.BackLevelStage();
        if (outcome == "quit at once")
        {
            Roses.AddLife(1, limitedByMax: false);
            Night.LevelResetTemp();
            Night.Save();
        }

        Restart();

        Assert.Equal((level, roses), (Night.CurrentLevelID, Roses.Life));
    }

    [Fact]
    public void BoxesAreGrantedInOrderAndOnceEvenOverARestart()
    {
        Win(2);
        Assert.False(Night.CanClaimReward());
        Win(6);

        foreach (var stage in new[] { 1, 2 })
        {
            Restart();
            Assert.Equal(stage, Night.GetStageToClaim());
            Night.ClaimReward(stage);
            // The repeated claim must add nothing, and with no Save here the claim must outlast
            // the next Restart by itself.
            Night.ClaimReward(stage);
        }

        Restart();
        Assert.Equal((false, 1, 1), (Night.CanClaimReward(), Count(BoosterID.Dice), Count(BoosterID.Hammer)));

        // The last box stays due, empty, so that its pop-up can still end the challenge.
        Win(5);
        Night.ClaimReward(3);
        Night.ClaimReward(Night.GetStageToClaim());
        Assert.Equal((3, 1), (Night.GetStageToClaim(), Count(BoosterID.Bucket)));
    }

    [Fact]
    public void RosesGrowBackEveryHalfHourAndAClockSetBackCostsOneAtMost()
    {
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => Roses.UseLife()));

        // 3800 seconds are two half hours and 200 seconds: two roses, and 1600 seconds to the
        // third. Setting the clock back loses only those 200.
        Pass(3800);
        Assert.Equal((2, 1600), (Roses.Life, Roses.GetLifeRecoverRemainTime()));

        Pass(-Day);
        Assert.Equal((2, 1800), (Roses.Life, Roses.GetLifeRecoverRemainTime()));
    }

    [Fact]
    public void AVideoIsCountedAndSavedEvenWithoutRoomForItsRose()
    {
        Night.Save();
        Roses.DidVideoRecoverLife();
        Night.Save();
        Restart();

        Assert.Equal((3, 1), (Roses.Life, Roses.TodayWatchVideoForLivesTimes));
    }

    [Fact]
    public void ACutOffListOfClaimsFallsBackToTheBackup()
    {
        Win(1);
        Restart();
        Assert.Equal(2, Night.CurrentLevelID);

        // The text is still valid JSON, so it is the short list that must send the load to the
        // backup.
        Put(FileConfigNew.NCDataFile, """{"1":2,"6":9,"b":"1#0"}""");
        Restart();

        Assert.Equal(2, Night.CurrentLevelID);
    }

    private static void Win(int levels)
    {
        for (var i = 0; i < levels; i++)
            Night.DidNCLevelWin();
        Night.Save();
    }
}
