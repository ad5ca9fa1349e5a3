namespace Game;

/// <summary>How many of one booster the player has, and for how long it is unlimited. Nothing here saves.</summary>
public sealed class Booster : ITLCoding
{
    private readonly UnlimitedTimer _unlimited = new();

    /// <summary>Not saved: the inventory knows it from the entry's key.</summary>
    public BoosterID ID { get; internal set; }

    public BoosterCfg Cfgs => DataConfig.Instance.BoosterCfgs.GetPropCfg(ID);

    public int Num { get; private set; }

    public bool Use()
    {
        if (Num < 1)
            return false;

        Num--;
        return true;
    }

    /// <summary>Tells the screens even when nothing is added.</summary>
    public void Add(int num)
    {
        Num += Math.Max(0, num);
        TLEventCenter.Instance.PostEvent(GameEvents.BoosterAdded, ID);
    }

    public void AddUnlimitedTime(int seconds) => _unlimited.Add(seconds);

    public int GetUnlimitedRemainTime() => _unlimited.RemainTime;

    public bool IsUnlimited() => _unlimited.IsRunning;

    public void DidUnlock()
    {
        if (Cfgs.UnlockBonus > 0)
            Add(Cfgs.UnlockBonus);
    }

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIfPositive(Num, "a");
        coder.EncodeObjectForKey(_unlimited.Countor, "b");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        Num = decoder.DecodeIntForKey("a");
        _unlimited.Countor = decoder.DecodeObjectForKey<TimeCountor>("b");
    }
}
