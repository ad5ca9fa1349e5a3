namespace Harness;

/// <summary>Whole games of the bots, each in a world of its own. A hang or a broken invariant throws.</summary>
public static class BotGame
{
    /// <summary>The moves that the <see cref="GreedyPlayer"/> took to win; null for a loss.</summary>
    /// <param name="json">A level file.</param>
    public static int? Play(string json, int seed, LevelType type = LevelType.Main) => PlayTimed(json, seed, type).Moves;

    /// <summary>The same, with the number of frames that the game lasted and the coins that it paid; none for a loss.</summary>
    public static (int? Moves, long Frames, int Coins) PlayTimed(string json, int seed, LevelType type = LevelType.Main) => On(json, seed, type, board =>
    {
        var budget = board.Data.Moves;
        var landed = 0;
        board.Board.UpdateGoalsEvent.Add(_ => landed++);
        while (board.Status == GameStatus.Playing)
        {
            board.Page.CheckMatchEnable();
            if (GreedyPlayer.Choose(board.Board) is not { } cell || !board.Tap(cell))
                throw new InvalidOperationException($"The board is at rest and takes no move.\n{board}");
            board.Rest();
        }

        var frames = board.Game.World.Time.Frame;
        return board.Status == GameStatus.Completed ? (budget - board.Data.Moves, frames, Coins(board.Data, landed)) : ((int?)null, frames, 0);
    });

    /// <summary>
    /// What a win pays, as the win credits it: a coin level the coins that its counter shows, any other its difficulty's and
    /// its bonus bombs'. The counter starts at 0 and takes one for every goal event, as the scene wires it; the coin goal
    /// itself starts at the level file's count, so that the level lasts until its moves run out, and so is no measure.
    /// </summary>
    private static int Coins(PuzzleData play, int landed)
    {
        if (play.IsCoinLevel)
            return landed;

        play.GetNormalCoinsCount();
        return play.CoinReward.Num;
    }

    /// <summary>How a game of the <see cref="RandomPlayer"/> ended.</summary>
    public static Ending PlayAtRandom(string json, int seed, LevelType type = LevelType.Main) =>
        On(json, seed, type, board => RandomPlayer.Play(board, seed));

    private static T On<T>(string json, int seed, LevelType type, Func<BoardDriver, T> play)
    {
        var caller = World.CurrentOrNull;
        try
        {
            using var board = BoardDriver.Start(new LevelCfg(1, TLJsonObject.Parse(json)!, type), seed);
            return play(board);
        }
        finally
        {
            caller?.MakeCurrent();
        }
    }
}
