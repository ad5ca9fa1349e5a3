using Game.Puzzle;

namespace Game;

/// <summary>What a continue gives beyond its row of the table.</summary>
public static class PlayOnConstant
{
    private static readonly int[] NormalSteps = [0, 0, 1, 3, 6, 10, 15, 20, 25, 30];
    private static readonly int[] HardSteps = [0, 0, 0, 0, 0, 5, 10, 15, 20, 25, 30];

    /// <summary>The extra of the rescue pack.</summary>
    public static RewardCfg DesignFavorReward => RewardCfg.Create(BoosterID.Hammer, 1);

    /// <summary>The extra moves of a paid continue, which grow with each failure of the level.</summary>
    public static int GetStepPlus(LevelDifficulty levelDifficulty, int failedCount)
    {
        var steps = levelDifficulty == LevelDifficulty.Normal ? NormalSteps : HardSteps;
        return steps[Math.Clamp(failedCount, 0, steps.Length - 1)];
    }
}
