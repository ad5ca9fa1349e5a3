/*
 * Plays whole games on seeded boards, where a broken invariant surfaces as an exception, and
 * checks that a seed repeats its Ending and that tapping the largest group wins a plain level.
 */
namespace Game.Tests.Puzzle;

public sealed class RandomPlayTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 40)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void HastyPlayOnAMixedBoardBreaksNoInvariant(int seed) => Play(seed);

    [Fact]
    public void ASeedReplaysIdentically() => Assert.Equal(Play(7), Play(7));

    [Fact]
    public void APlainLevelPlaysFromItsFirstTapToAWin()
    {
        var rows = string.Join(" / ", Enumerable.Repeat(". . . . . . . . .", 9));
        using var board = BoardDriver.Start($"moves 60 / colors R G Y B / goals Red:20 Green:20 / {rows}");

        while (board.Status == GameStatus.Playing)
        {
            // Called before each read of MatchHintGroup, because the last tap has changed the
            // board.
            board.Page.CheckMatchEnable();
            Assert.True(board.Tap(board.Page.MatchHintGroup!.MatchHints.MaxBy(move => move.MatchCount)!.MatchElements.GetAt(0).Value.TilePos));
            board.Rest();
        }

        Assert.Equal(GameStatus.Completed, board.Status);
    }

    private static Ending Play(int seed)
    {
        using var board = BoardDriver.Start(MixedLevel.Write(seed), seed);
        return RandomPlayer.Play(board, seed);
    }
}
