using Game.Puzzle;

namespace Tool.Playtest;

/// <summary>Levels of the tap-to-blast board.</summary>
public abstract class BoardSet(string name, int count, LevelType type) : IPlaytestSet
{
    /// <summary>One random game in so many is played twice, to see that a seed fixes it.</summary>
    private const int ReplayEvery = 10;

    public string Name => name;

    public int Count => count;

    public string DifficultyOf(int level) => $"{new LevelCfg(level, TLJsonObject.Parse(Json(level, seed: 0))!, type).Difficulty}";

    public PlayedGame Play(int level, Player player, int seed)
    {
        var json = Json(level, seed);
        if (player == Player.Greedy && BotGame.PlayTimed(json, seed, type) is var (moves, frames, coins))
            return new PlayedGame(moves is not null, frames, moves is { } used ? Won(json, used, coins) : null);

        var ending = BotGame.PlayAtRandom(json, seed, type);
        if (seed % ReplayEvery == 0 && BotGame.PlayAtRandom(json, seed, type) is var again && again != ending)
            throw new InvalidOperationException($"The same seed gave two games.\n{ending}\n{again}");

        return new PlayedGame(ending.IsWon, ending.Frame);
    }

    /// <summary>What a won game tells of a level's budget: a loss always spends all of it.</summary>
    private Dictionary<string, double> Won(string json, int used, int coins) => new()
    {
        ["taps to win"] = used,
        ["moves left"] = new LevelCfg(1, TLJsonObject.Parse(json)!, type).Moves - used,
        ["coins a win"] = coins,
    };

    protected static string Read(string address) => File.ReadAllText(Repository.PathTo("assets", address));

    protected abstract string Json(int level, int seed);
}

/// <summary>The main levels.</summary>
public sealed class MainSet() : BoardSet("main", DataConfig.TotalLevelNum, LevelType.Main)
{
    protected override string Json(int level, int seed) => Read(LevelFiles.Main(level));
}

/// <summary>The nightmare levels, numbered straight through the rounds.</summary>
public sealed class NightmareSet() : BoardSet("nightmare", NCConstant.NCMaxRound * NCConstant.NCStage3, LevelType.NightmareChallenge)
{
    protected override string Json(int level, int seed) =>
        Read(LevelFiles.Nightmare((level - 1) % NCConstant.NCStage3 + 1, (level - 1) / NCConstant.NCStage3 + 1));
}

/// <summary>Boards that mix every element, a new one for each game.</summary>
public sealed class MixedSet() : BoardSet("mixed", 250, LevelType.Main)
{
    protected override string Json(int level, int seed) => LevelText.ToJson(MixedLevel.Write(seed));
}
