/*
 * Checks the mode's rules on the user data, without clicks: which levels it picks, when it closes
 * and how keys pay for boxes. Start must come first, as it sets the level texts, restarts and
 * opens the mode; Win then stands in for a played level.
 */
namespace Game.Tests.Events;

public sealed class UnlimitedLevelsTests : EventFixture
{
    private static ULData Mode => User.ULData;

    [Fact]
    public void TheFirstRoundsTakeOnlyNormalEarlyLevelsAndARestartKeepsTheLevel()
    {
        Start(normalLevels: [55, 77, 99]);
        List<int> played = [Mode.CurrentLevelID, Win(), Win()];
        Assert.Equal([55, 77, 99], played.Order());

        DataManager.SaveUserData();
        Restart();

        // The text says 20 moves and no difficulty; the mode serves it as Hard with 20 × 0.9 = 18.
        Assert.Equal((played[2], 18, LevelDifficulty.Hard), (Mode.CurrentLevelID, Mode.CurrentLevelCfg!.Moves, Mode.CurrentLevelCfg.Difficulty));
    }

    [Fact]
    public void WithoutALevelToPlayTheModeEndsUntilNewLevelsCome()
    {
        Start(normalLevels: []);
        Assert.True(Mode.IsClosing);

        Mode.ULEnded();
        Mode.CheckState();

        Assert.True(Mode.IsClosed);
        // The calls run left to right: the first must leave the mode closed, so that the second
        // still has something to reset.
        Assert.Equal((false, true), (Mode.UpdatedWithNewLevels(isAllLevelClear: true), Mode.UpdatedWithNewLevels(isAllLevelClear: false)));
        Assert.Equal(ULData.ULState.None, Mode.State);
    }

    [Fact]
    public void KeysOpenTheFiveBoxesAndThenTheLastTwoInTurnWithNoLevelRepeated()
    {
        Start(normalLevels: [55, 77, 99]);
        List<int> played = [Mode.CurrentLevelID];
        var coins = 0;

        foreach (var index in new[] { 1, 2, 3, 4, 5, 4, 5, 4 })
        {
            var box = Mode.CurrentBoxCfg!;
            while (!Mode.IsCanClaimReward())
                played.Add(Win());
            Mode.DidClaimReward();
            // The repeated claim must add no coins and take no keys.
            Mode.DidClaimReward();
            coins += CoinsIn(box.Rewards);

            Assert.Equal((index, 0, coins), ((int)box.Index, Mode.Coin, Coins));
        }

        Assert.Distinct(played);
        Assert.All(played, level => Assert.InRange(level, 51, 1809));
    }

    private static int Win()
    {
        Mode.DidLevelWin(isAddUnlockingCount: true);
        Mode.AddCoin(1);
        // This is the level to play next, not the one just won.
        return Mode.CurrentLevelID;
    }

    private void Start(int[] normalLevels)
    {
        var (normal, hard) = (LevelText.ToJson("moves 20\n. ."), LevelText.ToJson("difficulty Hard\n. ."));
        for (var level = 51; level <= 99; level++)
            Assets = Assets.WithText(LevelFiles.Main(level), normalLevels.Contains(level) ? normal : hard);
        Restart();
        User.UnlockedLevelID = DataConfig.TotalLevelNum + 1;
        Mode.CheckState();
    }
}
