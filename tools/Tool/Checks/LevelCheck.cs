using Game;
using Game.Puzzle;
using Harness;

namespace Tool.Checks;

/// <summary>Every level that the game can ask for exists and keeps the rules. A missing one would be won at once.</summary>
public sealed class LevelCheck : IContentCheck
{
    private static IEnumerable<string> Addresses => Enumerable.Range(1, DataConfig.TotalLevelNum).Select(LevelFiles.Main).Concat(
        from round in Enumerable.Range(1, NCConstant.NCMaxRound)
        from level in Enumerable.Range(1, NCConstant.NCStage3)
        select LevelFiles.Nightmare(level, round));

    public IEnumerable<string> FindProblems()
    {
        List<string> missing = [];
        foreach (var address in Addresses)
        {
            if (World.Current.Assets.FindText(address) is not { } json)
            {
                missing.Add(address);
                continue;
            }

            foreach (var problem in LevelValidator.Validate(json))
                yield return $"{address}: {problem}";
        }

        if (missing.Count > 0)
            yield return $"{missing.Count} level files are missing, from {missing[0]} on";
    }
}
