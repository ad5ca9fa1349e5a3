namespace Game;

/// <summary>The guides that the player has seen, and which one is due.</summary>
public sealed class GuideData : ITLCoding
{
    // At this level a guide is offered on every attempt, seen or not.
    public const int RepeatingLevel = 10;

    private List<int> _finished = [];

    private static GuideCfgs Guides => DataConfig.Instance.GuideCfgs;

    /// <summary>The guide with the lowest id that is due at the place and level. Asking changes nothing.</summary>
    public GuideCfg? Trigger(GuideScene guideScene, int level) => Guides.GetGuideCfgByScene(guideScene).FirstOrDefault(guide =>
        (level == RepeatingLevel || !IsFinished(guide.ID))
        && guide.Level == level
        && guide.Conditions.All(condition => condition.Trigger()));

    /// <summary>The guide, due or not; null when the tables do not have it.</summary>
    public GuideCfg? GetGuideCfgByGuideId(int guideID) => Guides.GetGuideCfg(guideID);

    public bool IsFinished(int guideID) => _finished.Contains(guideID);

    /// <summary>Records the guide as seen and, the first time, saves the player.</summary>
    public void DidFinishGuide(int guideID)
    {
        if (IsFinished(guideID))
            return;

        _finished.Add(guideID);
        DataManager.SaveUserData();
    }

    public void EncodeWithCoder(TLEncoder coder) => coder.EncodeStringForKey(string.Join(',', _finished), "a");

    // A guide once finished stays finished.
    public void InitWithCoder(TLDecoder decoder) =>
        _finished = [.. decoder.DecodeKeptEntriesForKey("a", ',', Held.ToEntries(',', Held.IdCountMax, isEntry: Held.IsId)).Select(id => TLString.Parse<int>(id)).OfType<int>().Distinct()];
}
