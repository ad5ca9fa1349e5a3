namespace Game.Puzzle;

/// <summary>The addresses of the level files.</summary>
public static class LevelFiles
{
    /// <summary>Unlimited levels replay these too.</summary>
    public static string Main(int levelID) => $"Configs/Levels/Level_{levelID}.json";

    public static string Nightmare(int levelID, int round) => $"Configs/NCLevels/{round}/Level_{levelID}.json";
}
