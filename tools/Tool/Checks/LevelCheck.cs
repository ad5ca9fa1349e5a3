using Game.Puzzle;
using Tool.Levels;

namespace Tool.Checks;

/// <summary>Every level that the game can ask for exists and keeps the rules, and the run of them serves the guides and the unlimited mode. A missing one would be won at once.</summary>
public sealed class LevelCheck : IContentCheck
{
    public IEnumerable<string> FindProblems()
    {
        List<string> missing = [];
        Dictionary<int, LevelCfg> main = [];
        foreach (var slot in LevelSlot.All)
        {
            if (World.Current.Assets.FindText(slot.Address) is not { } json)
            {
                missing.Add(slot.Address);
                continue;
            }

            foreach (var problem in LevelValidator.Validate(json))
                yield return $"{slot.Address}: {problem}";
            if (!slot.IsNightmare && TLJsonObject.Parse(json) is { IsObject: true } root)
                main[slot.Number] = new LevelCfg(slot.Number, root, slot.Type);
        }

        if (missing.Count > 0)
            yield return $"{missing.Count} level files are missing, from {missing[0]} on";

        foreach (var problem in RunRules.Check(main, [.. DataConfig.Instance.GuideCfgs.GetGuideCfgByScene(GuideScene.Puzzle)]))
            yield return problem;
    }
}
