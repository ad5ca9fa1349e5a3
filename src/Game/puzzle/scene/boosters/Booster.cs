namespace Game;

/// <summary>How many of one booster the player has, and for how long it is unlimited. Nothing here saves.</summary>
public class Booster : TLCoding
{
    private readonly UnlimitedTimer _unlimited = new();

    /// <summary>Not saved: the inventory knows it from the entry's key.</summary>
    public BoosterID ID { get; internal set; }

    public BoosterCfg Cfgs => DataConfig.Instance.BoosterCfgs.GetPropCfg(ID);

    public int Num { get; protected set; }

    public bool Use()
    {
        if (Num < 1)
            return false;

        Num--;
        DataChanged();
        return true;
    }

    /// <summary>Tells the screens even when nothing is added.</summary>
    public virtual void Add(int num)
    {
        Num += Math.Max(0, num);
        DataChanged();
        TLEventCenter.Instance.PostEvent(GameEvents.BoosterAdded, ID);
    }

    public void AddUnlimitedTime(int seconds)
    {
        _unlimited.Add(seconds);
        DataChanged();
    }

    public int GetUnlimitedRemainTime() => _unlimited.RemainTime;

    public bool IsUnlimited() => _unlimited.IsRunning;

    public virtual void DidUnlock()
    {
        if (Cfgs.UnlockBonus > 0)
            Add(Cfgs.UnlockBonus);
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIfPositive(Num, "a");
        coder.EncodeObjectForKey(_unlimited.Countor, "b");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        Num = decoder.DecodeIntForKey("a");
        _unlimited.Countor = decoder.DecodeObjectForKey<TimeCountor>("b");
    }
}
