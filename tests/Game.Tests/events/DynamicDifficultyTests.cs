/*
 * Checks how counted wins and failures change the board that PuzzleData builds from a level. Wins
 * in a row take moves away, while failures or a long absence lower the weight with which one
 * colour is dealt. The tests raise the counters first and build the board afterwards.
 */
namespace Game.Tests.Events;

public sealed class DynamicDifficultyTests : EventFixture
{
    private static LevelDynamicData Dynamic => User.GetLevelDynamicData();

    /// <summary>
    /// Level 50 keeps its moves; from 51 on, the third win starts to cost. Of 30 moves, 3 wins take
    /// 1, 5 take 3 and 9 take 4, but of 20 moves 9 wins take 3.
    /// </summary>
    [Theory]
    [InlineData(50, 9, 30, 30)]
    [InlineData(51, 2, 30, 30)]
    [InlineData(51, 3, 30, 29)]
    [InlineData(51, 5, 30, 27)]
    [InlineData(51, 9, 30, 26)]
    [InlineData(51, 9, 20, 17)]
    public void ARunOfWinsCostsMovesEvenOnARetry(int unlocked, int wins, int moves, int left)
    {
        User.UnlockedLevelID = unlocked;
        Repeat(wins, Dynamic.AddStreakCount);
        var level = LevelText.ToLevel($"moves {moves}\nR R", unlocked);

        Assert.Equal(left, new PuzzleData(level).Moves);
        Dynamic.ResetStreakCount();
        Assert.Equal(left, new PuzzleData(level).Moves);
    }

    /// <summary>
    /// The absence must pass two days, if only by a second, to give 7. Ten failures give 9, even
    /// when the absence applies too.
    /// </summary>
    [Theory]
    [InlineData(9, 2 * Day, 10)]
    [InlineData(10, 0, 9)]
    [InlineData(20, 0, 4)]
    [InlineData(1, 2 * Day + 1, 7)]
    [InlineData(10, 2 * Day + 1, 9)]
    public void FailuresOrAnAbsenceLowerOneColoursWeightUntilAWin(int failures, int secondsAway, int weight)
    {
        Repeat(failures, Dynamic.AddFailCount);
        Pass(secondsAway);
        Dynamic.CheckDailyFailOpen();

        Assert.Equal(weight, Dynamic.GetProbCount(10));
        Dynamic.ResetFailCount();
        Assert.Equal(10, Dynamic.GetProbCount(10));
    }

    /// <summary>
    /// Twenty failures leave weight 4 against the other colour's 10, hence 4 / (4 + 10).
    /// </summary>
    [Theory]
    [InlineData(LevelType.Main, 4 / 14.0)]
    [InlineData(LevelType.NightmareChallenge, 0.5)]
    public void AnEasedBoardDealsLessOfAColourThatIsNotYellow(LevelType type, double share)
    {
        Repeat(20, Dynamic.AddFailCount);
        var level = LevelText.ToLevel("colors Y B" + string.Concat(Enumerable.Repeat("\n. . . . . . . . .", 9)), type: type);

        // Twenty boards of 81 cells even out the random deal enough for the 0.05 tolerance.
        var pieces = Enumerable.Range(0, 20).SelectMany(_ => new PuzzleData(level).CurrentTilePage.Elements.Values);

        Assert.Equal(share, pieces.Average(piece => piece.Color == ElementColor.Blue ? 1 : 0), tolerance: 0.05);
    }

    [Fact]
    public void CurtainLevelsAreNeitherShortenedNorEased()
    {
        Repeat(20, Dynamic.AddFailCount);
        Repeat(20, Dynamic.AddStreakCount);

        var puzzle = new PuzzleData(LevelText.ToLevel("moves 20\nR R R+Curtain(G,3)"));

        Assert.Equal((20, false), (puzzle.Moves, Dynamic.IsFailOpen));
    }

    private static void Repeat(int times, Action action)
    {
        for (var i = 0; i < times; i++)
            action();
    }
}
