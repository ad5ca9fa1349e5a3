using Tool.Levels;

namespace Tool.Checks;

/// <summary>Every level that the game can ask for exists and keeps the rules. A missing one would be won at once.</summary>
public sealed class LevelCheck : IContentCheck
{
    public IEnumerable<string> FindProblems()
    {
        List<string> missing = [];
        foreach (var address in LevelSlot.All.Select(slot => slot.Address))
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
