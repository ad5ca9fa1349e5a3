using Platform;

namespace Harness;

/// <summary>
/// The boards of the random soak, numbered from 1: every main level, every nightmare level, and then small dense boards,
/// a new one for each seed.
/// </summary>
public static class SoakBoards
{
    /// <summary>So many that a soak of 25 games a board plays 100,000 games, about half of them on dense boards.</summary>
    public const int DenseCount = 2062;

    private const int Nightmares = NCConstant.NCMaxRound * NCConstant.NCStage3;

    public const int Count = DataConfig.TotalLevelNum + Nightmares + DenseCount;

    /// <summary>Which kind of board a number stands for: main, nightmare or dense.</summary>
    public static string KindOf(int number) => number switch
    {
        <= DataConfig.TotalLevelNum => "main",
        <= DataConfig.TotalLevelNum + Nightmares => "nightmare",
        _ => "dense",
    };

    /// <summary>The level file of a board, and the kind of level that it is played as.</summary>
    public static (string Json, LevelType Type) Level(int number, int seed)
    {
        if (number is < 1 or > Count)
            throw new ArgumentOutOfRangeException(nameof(number), number, $"The soak's boards are numbered 1-{Count}.");

        var nightmare = number - DataConfig.TotalLevelNum - 1;
        return KindOf(number) switch
        {
            "main" => (Read(LevelFiles.Main(number)), LevelType.Main),
            "nightmare" => (Read(LevelFiles.Nightmare(nightmare % NCConstant.NCStage3 + 1, nightmare / NCConstant.NCStage3 + 1)), LevelType.NightmareChallenge),
            _ => (LevelText.ToJson(MixedLevel.WriteDense(seed)), LevelType.Main),
        };
    }

    /// <summary>Plays a board to its end with the <see cref="RandomPlayer"/>. A fault or a broken invariant throws.</summary>
    public static Ending Play(int number, int seed)
    {
        var (json, type) = Level(number, seed);
        return BotGame.PlayAtRandom(json, seed, type);
    }

    private static string Read(string address) => GameHost.Assets.FindText(address) ?? throw new FileNotFoundException($"{address} is missing.");
}
