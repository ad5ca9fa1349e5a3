namespace Tool.Playtest;

/// <summary>Who plays: the bot that tries to win, or the one that tries to break the game.</summary>
public enum Player
{
    Greedy,
    Random,
}

/// <summary>Levels for <c>./tool playtest</c>, numbered from 1. Every class that implements this is found by itself.</summary>
public interface IPlaytestSet
{
    /// <summary>Its value of <c>--set</c>.</summary>
    string Name { get; }

    /// <summary>Asked with a loaded game as the current world, as is <see cref="DifficultyOf"/>.</summary>
    int Count { get; }

    string DifficultyOf(int level);

    /// <summary>Plays one game in a world of its own, on any thread. A fault throws.</summary>
    PlayedGame Play(int level, Player player, int seed);
}

/// <summary>Whether a game was won, how many frames it lasted, and any figures that its set measures, by name.</summary>
public readonly record struct PlayedGame(bool IsWon, long Frames, IReadOnlyDictionary<string, double>? Figures = null);
