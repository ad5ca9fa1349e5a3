namespace Harness;

/// <summary>Whole games of the <see cref="GreedyPlayer"/>, each in a world of its own.</summary>
public static class BotGame
{
    /// <summary>The moves that it took to win; null for a loss. A hang or a broken invariant throws.</summary>
    /// <param name="json">A level file.</param>
    public static int? Play(string json, int seed, LevelType type = LevelType.Main)
    {
        var caller = World.CurrentOrNull;
        try
        {
            using var board = BoardDriver.Start(new LevelCfg(1, TLJsonObject.Parse(json)!, type), seed);
            var budget = board.Data.Moves;
            while (board.Status == GameStatus.Playing)
            {
                board.Page.CheckMatchEnable();
                if (GreedyPlayer.Choose(board.Board) is not { } cell || !board.Tap(cell))
                    throw new InvalidOperationException($"The board is at rest and takes no move.\n{board}");
                board.Rest();
            }

            return board.Status == GameStatus.Completed ? budget - board.Data.Moves : null;
        }
        finally
        {
            caller?.MakeCurrent();
        }
    }
}
