namespace Match3D;

/// <summary>A Match3D booster. It remembers its unlock gift, which either the free use or the win of that level brings.</summary>
public sealed class MBooster : Booster
{
    public bool HasUnLocked { get; private set; }

    public void SetNum(int value)
    {
        Num = value;
        DataChanged();
    }

    public override void Add(int num)
    {
        if (num < 1)
            Log.Warning("num should > 0");
        base.Add(num);
    }

    public override void DidUnlock()
    {
        HasUnLocked |= Cfgs.UnlockBonus > 0;
        base.DidUnlock();
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        base.EncodeWithCoder(coder);
        coder.EncodeUnlessDefault(HasUnLocked, "c");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        base.InitWithCoder(decoder);
        HasUnLocked = decoder.DecodeBoolForKey("c");
    }
}
