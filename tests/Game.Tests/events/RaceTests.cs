/*
 * Drives the race record without pop-ups: a test opens a race with CheckOpen, moves the player on,
 * and reads levels, ranks or prizes back from the current round. CheckOpen has to come before
 * Round is read, since it is what starts a race. Race and Round are looked up afresh at each use,
 * so they follow the current user even after Restart. The player starts at level 59 in the tests
 * that set no level, which is where figures such as 59, 61 and 73 come from.
 */
namespace Game.Tests.Events;

public sealed class RaceTests : EventFixture
{
    private static RaceData Race => User.GetRaceData();

    private static RaceRoundData Round => Race.RaceRoundData;

    [Theory]
    [InlineData(16, null)]
    [InlineData(17, 30)]
    [InlineData(1847, 1860)]
    [InlineData(1848, null)]
    public void ARaceNeedsFourteenLevelsAndCanAlwaysBeFinished(int level, int? goal)
    {
        // From level 17 the goal is 30, the fourteenth level counting 17 itself. Thirteen wins
        // unlock level 30 without passing it, and one more unlocks 31 and finishes.
        User.UnlockedLevelID = level;

        // CheckOpen runs first, so GoalLevels is read only from a race that has opened.
        Assert.Equal(goal, Race.CheckOpen() ? Round.GoalLevels : null);
        if (goal is not null)
            Assert.Equal((false, true), (Win(13), Win(1)));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(105)]
    public void EveryRivalWearsAFaceOfItsOwn(int playersAvatar)
    {
        User.GetHeadData().SetHeadIndex(playersAvatar);
        // Closing each race as a loss lets the next pass open another with a new set of rivals, so
        // forty draws are checked against the player's face.
        for (var race = 0; race < 40; race++)
        {
            Race.CheckOpen();
            Race.DoFirstOpen();
            var heads = Round.RacePlayers.Values.Select(racer => racer.GetHeadID()).ToList();
            Assert.True(heads.Distinct().Count() == RaceConstant.RacerCount, $"race {race}: [{string.Join(' ', heads)}]");
            Race.CloseRace(isWin: false);
        }
    }

    [Fact]
    public void WinsClimbToTheChampionRaceAndALossStartsOver()
    {
        // The prize is read before the race closes. A win at 600 stays at 600, and the loss after
        // it brings the prize back to 100.
        foreach (var (prize, isWin) in new[] { (100, true), (200, true), (300, true), (600, true), (600, false), (100, true) })
        {
            Race.CheckOpen();
            Assert.Equal(prize, RaceConstant.GetRewardCfg(1, Race.RaceType).Num);
            Race.CloseRace(isWin);
        }

        Assert.Equal(1, Race.StreakCount);
    }

    [Fact]
    public void TheStartPopUpSurvivesARestartAndNeverUndoesAFinishedRace()
    {
        Race.CheckOpen();
        Win(2);
        Restart();
        Assert.True(Race.IsNeedShow);

        Race.DoFirstOpen();
        // Two levels won before the pop-up move the start from 59 to 61, so the fourteen wins
        // below are enough to finish.
        Assert.Equal(61, Round.StartLevels);

        Win(14);
        Race.DoFirstOpen();
        Assert.True(Round.IsFinished());
    }

    [Fact]
    public void RacersShownAtTheGoalKeepTheirRanks()
    {
        // The player and a rival are home; two others are level, with the one listed later ahead.
        Put(FileConfigNew.RaceDataFile, """
            {"1":true,"5":{"c":45,"d":{
              "1":{"1":0,"3":59,"4":1}, "2":{"1":1,"3":59,"4":2,"6":2e9,"7":2e9}, "3":{"1":1,"3":50,"4":5,"6":2e9,"7":2e9},
              "4":{"1":1,"3":50,"4":3,"6":2e9,"7":2e9}, "5":{"1":1,"3":52,"4":4,"6":2e9,"7":2e9}}}}
            """);

        Win(1);

        // Racer 5, at 52, rises to third. Racers 3 and 4 tie at 50, and their stored ranks 5 and 3
        // decide that 4 stays ahead.
        Assert.Equal([1, 2, 5, 4, 3], Round.RacePlayers.Values.Select(racer => racer.Ranking));
    }

    [Fact]
    public void RivalsPlayOnlyWhileNobodyLooksAndStopAtTheGoal()
    {
        Race.CheckOpen();

        // Gaps of 1199 seconds earn nothing even fifty times over, so short absences are not added
        // up. A clock set back a day moves nobody either, and day-long gaps stop at 59 + 14 = 73.
        Assert.Equal([59, 59, 59, 59], Check(times: 50, every: 1199));
        Assert.Equal([59, 59, 59, 59], Check(times: 1, every: -Day));
        Assert.Equal([73, 73, 73, 73], Check(times: 50, every: Day));
        Assert.Equal(5, Round.GetUserPlayer().Ranking);

        IEnumerable<int> Check(int times, int every)
        {
            for (var i = 0; i < times; i++)
            {
                Pass(every);
                Round.CheckLevelProgress();
            }

            return Round.RacePlayers.Values.Skip(1).Select(racer => racer.Levels);
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(30, true)]
    public void RivalsKeepPaceWithThePlayerUnlessLevelsEndTooFast(int secondsPerLevel, bool move)
    {
        Race.CheckOpen();
        for (var i = 0; i < 10; i++)
        {
            Pass(secondsPerLevel);
            Win(1);
        }

        Assert.Equal(move, Round.RacePlayers.Values.Any(racer => !racer.IsUser && racer.Levels > Round.StartLevels));
        // Ten wins take the player from 59 to 69, which no rival may pass.
        Assert.All(Round.RacePlayers.Values, racer => Assert.InRange(racer.Levels, 59, 69));
    }

    /// <summary>
    /// Expert earns 10 attempts in 3000 seconds but only 25 in a day, far below what that rate
    /// would give, so long absences are capped.
    /// </summary>
    [Theory]
    [InlineData(RacePlayerAbility.Expert, 3000, 10)]
    [InlineData(RacePlayerAbility.Expert, Day, 25)]
    [InlineData(RacePlayerAbility.Bad, 1200, 1)]
    public void AnAbsenceEarnsAttemptsByAbility(RacePlayerAbility ability, int seconds, int attempts) =>
        Assert.Equal(attempts, PlayerAbilityCfg.Of(ability).GetLevelEndNumFormEndedTime(TLDate.Timestamp - seconds));

    /// <summary>
    /// Returns the answer of the last CheckFinish, and saves both user and race so that a Restart
    /// finds the wins.
    /// </summary>
    private static bool Win(int levels)
    {
        var isFinished = false;
        for (var i = 0; i < levels; i++)
        {
            User.UnlockedLevelID++;
            isFinished = Race.CheckFinish();
        }

        DataManager.SaveUserData();
        Race.Save();
        return isFinished;
    }
}
