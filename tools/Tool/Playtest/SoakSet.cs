/*
 * Adapts SoakBoards and BotGame to the playtest runner, for either player.
 */
namespace Tool.Playtest;

/// <summary>Every main and nightmare level, then small dense boards: what <c>./tool soak</c> plays.</summary>
public sealed class SoakSet : IPlaytestSet
{
    public string Name => "soak";

    public int Count => SoakBoards.Count;

    public string DifficultyOf(int level) => SoakBoards.KindOf(level);

    public PlayedGame Play(int level, Player player, int seed)
    {
        // One seed fixes both the board and the game on it, so a replay needs only the level and
        // the seed.
        var (json, type) = SoakBoards.Level(level, seed);
        // No move count means the game was not won.
        if (player == Player.Greedy && BotGame.PlayTimed(json, seed, type) is var (moves, frames, _))
            return new PlayedGame(moves is not null, frames);

        var ending = BotGame.PlayAtRandom(json, seed, type);
        return new PlayedGame(ending.IsWon, ending.Frame);
    }
}
