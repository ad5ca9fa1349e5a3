namespace Harness;

/// <summary>Taps anywhere, and often before the board has come to rest.</summary>
public static class RandomPlayer
{
    private const int MaxTaps = 300;

    /// <summary>Plays to the end, and returns the board as it is left. Throws at a fault or a broken invariant.</summary>
    public static Ending Play(BoardDriver board, int seed)
    {
        var random = new Random(seed);
        var cells = board.Page.WindowCells;
        for (var taps = 0; taps < MaxTaps && board.Status == GameStatus.Playing; taps++)
        {
            if (!board.Tap(cells[random.Next(cells.Length)]) && random.Next(4) > 0)
                continue;

            if (random.Next(3) == 0)
                board.Rest();
            else
                board.Game.Step(random.Next(1, 40));
        }

        return new Ending(board.Rest().Status == GameStatus.Completed, board.Game.World.Time.Frame, board.Read());
    }
}
