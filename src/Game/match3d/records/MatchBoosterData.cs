namespace Match3D;

/// <summary>The Match3D booster inventory. The end of a level does not save it: whoever changes it does.</summary>
public sealed class MatchBoosterData : FileRecord
{
    private Dictionary<BoosterID, MBooster> _boosters = [];

    /// <summary>The first in-level booster that unlocks at the level last checked.</summary>
    public BoosterID UnlockingBooster { get; private set; }

    public override bool IsCoderNeed => base.IsCoderNeed || _boosters.Values.Any(booster => booster.IsCoderNeed);

    protected override SaveFile File => FileConfigNew.MatchBoosterFile;

    /// <summary>The entry of one of the mode's six boosters, made empty on first request.</summary>
    public MBooster GetBooster(BoosterID boosterID) =>
        _boosters.TryGetValue(boosterID, out var booster) ? booster : _boosters[boosterID] = new MBooster { ID = boosterID };

    /// <summary>Gives the gifts of the boosters that unlock at the level, each of them once.</summary>
    public void CheckUnlockBooster(int currentUnlockLevel)
    {
        var rows = DataConfig.Instance.BoosterCfgs.Rows;
        var unlocked = BoosterConstant.AllMatchBoosterIds.Where(id => rows.GetValueOrDefault(id)?.UnlockLevel == currentUnlockLevel);
        UnlockingBooster = unlocked.FirstOrDefault(id => id >= BoosterID.Vacuum);
        foreach (var booster in unlocked.Select(GetBooster).Where(booster => !booster.HasUnLocked))
            booster.DidUnlock();
    }

    public void DidUnlockBooster() => UnlockingBooster = BoosterID.None;

    public override void CoderCompleted()
    {
        base.CoderCompleted();
        foreach (var booster in _boosters.Values)
            booster.CoderCompleted();
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeDictionaryForKey(_boosters, "a");
        coder.EncodeIntForKey((int)UnlockingBooster, "b");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        _boosters = decoder.DecodeDictionaryForKey("a", _boosters);
        foreach (var (id, booster) in _boosters)
            booster.ID = id;
        // Only this mode's in-level boosters have an unlock pop-up.
        UnlockingBooster = (BoosterID)decoder.DecodeIdForKey("b", (int)BoosterID.None, static id => id == (int)BoosterID.None || (BoosterConstant.AllMatchBoosterIds.Contains((BoosterID)id) && (BoosterID)id >= BoosterID.Vacuum));
    }
}
