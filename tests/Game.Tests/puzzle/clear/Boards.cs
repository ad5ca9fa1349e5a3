namespace Game.Tests.Puzzle;

/// <summary>Small boards whose outcome can be written down: every new piece is purple.</summary>
internal static class Boards
{
    /// <summary>Unless the text names goals, the level wants a colour that never comes.</summary>
    public static BoardDriver Start(string level, int seed = 1) => BoardDriver.Start($"moves 9 / colors P / goals Orange:1 / {level}", seed);

    public static void Check(string level, string taps, string outcome)
    {
        using var board = Start(level).Play(taps);
        Assert.Equal(outcome, board.Read());
    }
}
