namespace Game;

/// <summary>The puzzle mode's booster inventory. Nothing here saves.</summary>
public sealed class BoosterData : ITLCoding
{
    private Dictionary<BoosterID, Booster> _boosters = [];

    /// <summary>The in-level booster whose unlock pop-up is still to be shown.</summary>
    public BoosterID UnlockingBooster { get; private set; }

    /// <summary>The boosters that unlock at each level.</summary>
    public ILookup<int, BoosterID> UnlockLevels => field ??= BoosterConstant.AllBoosterIds
        .Where(DataConfig.Instance.BoosterCfgs.Rows.ContainsKey)
        .ToLookup(id => DataConfig.Instance.BoosterCfgs.Rows[id].UnlockLevel);

    /// <summary>The entry of a real booster, made empty on first request.</summary>
    public Booster GetBooster(BoosterID boosterID) =>
        FindBooster(boosterID) ?? throw new ArgumentOutOfRangeException(nameof(boosterID), boosterID, "There is no such booster.");

    /// <summary>The same for an id from outside, which may name no booster.</summary>
    public Booster? FindBooster(BoosterID boosterID)
    {
        if (boosterID == BoosterID.None || !Enum.IsDefined(boosterID))
            return null;

        if (!_boosters.TryGetValue(boosterID, out var booster))
            _boosters[boosterID] = booster = new Booster { ID = boosterID };
        return booster;
    }

    /// <summary>Gives the gifts of the boosters that unlock at the level just reached.</summary>
    public void CheckUnlockBooster(int currentUnlockLevel)
    {
        var unlocked = UnlockLevels[currentUnlockLevel];
        UnlockingBooster = unlocked.FirstOrDefault(id => id >= BoosterID.Hammer);
        foreach (var id in unlocked)
            GetBooster(id).DidUnlock();
    }

    public void DidUnlockBooster() => UnlockingBooster = BoosterID.None;

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeDictionaryForKey(_boosters, "a");
        coder.EncodeIntForKey((int)UnlockingBooster, "b");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        _boosters = decoder.DecodeDictionaryForKey("a", _boosters);
        foreach (var (id, booster) in _boosters)
            booster.ID = id;

        // Only this mode's in-level boosters have an unlock pop-up.
        UnlockingBooster = (BoosterID)decoder.DecodeIdForKey("b", (int)BoosterID.None, static id => id == (int)BoosterID.None || (BoosterConstant.AllBoosterIds.Contains((BoosterID)id) && (BoosterID)id >= BoosterID.Hammer));
    }
}
