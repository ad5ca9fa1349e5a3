/*
 * Runs a list of level outcomes against the streak's data, saving after each, and checks which
 * streak a restart brings back.
 */
namespace Game.Tests.Events;

public sealed class WinStreakTests : EventFixture
{
    private static StreakWinData Streak => User.GetStreakWinData();

    [Theory]
    [InlineData(14, "win win", 0)]
    [InlineData(15, "win", 1)]
    [InlineData(15, "win win win win win win", 5)]
    [InlineData(15, "win win lose win", 1)]
    [InlineData(15, "win win quit", 2)]
    [InlineData(15, "win win close", 0)]
    public void OnlyAnUnbrokenRunOfWinsSurvivesARestart(int level, string outcomes, int streak)
    {
        User.UnlockedLevelID = level;
        foreach (var outcome in outcomes.Split(' '))
        {
            // Starting a level puts the streak at stake. "close" stops here and loses it, while
            // "quit" takes it back through StreakTypeResetTemp, so "win win quit" keeps 2.
            Streak.ResetStreakType();
            if (outcome == "quit")
                Streak.StreakTypeResetTemp();
            else if (outcome != "close")
                Streak.CheckLevelEnd(isWin: outcome == "win");
            Streak.Save();
        }

        Restart();

        // Level 14 earns no streak, and six wins stop at 5.
        Assert.Equal((streak, streak), ((int)Streak.StreakTempType, Streak.GetCurrReward()?.Count ?? 0));
    }
}
