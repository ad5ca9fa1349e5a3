namespace Game;

/// <summary>Every guide, read from the table of guides and that of their steps. Without either, the game has no guides.</summary>
public sealed class GuideCfgs : CfgBase
{
    public const string Address = "Configs/GuideCfg.json";
    public const string StepAddress = "Configs/GuideStepCfg.json";

    private readonly SortedList<int, GuideCfg> _guides = [];

    public GuideCfgs()
    {
        var (guides, steps) = (LoadJson(Address), LoadJson(StepAddress));
        if (guides is null || steps is null)
            return;

        foreach (var (id, row) in guides.NumberedRows)
        {
            if (Enum.IsDefined((GuideID)id) && new GuideCfg(id, row, steps) is { Steps.Count: > 0 } guide)
                _guides[id] = guide;
        }
    }

    /// <summary>By rising id.</summary>
    public IEnumerable<GuideCfg> All => _guides.Values;

    public GuideCfg? GetGuideCfg(int guideID) => _guides.GetValueOrDefault(guideID);

    /// <summary>By rising id.</summary>
    public IEnumerable<GuideCfg> GetGuideCfgByScene(GuideScene scene) => All.Where(guide => guide.Scene == scene);
}
