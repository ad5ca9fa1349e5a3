namespace Game.Ads;

/// <summary>The revenue that has not yet gone into a cumulative event, in US dollars.</summary>
public sealed class AdPaidData : FileRecord
{
    private float _unreported;

    public float TaichiTroasCache
    {
        get => _unreported;
        set
        {
            if (value != _unreported)
                Change(ref _unreported, value);
        }
    }

    protected override SaveFile File => FileConfigNew.AdPaidDataFile;

    public override void EncodeWithCoder(TLEncoder coder)
    {
        if (!TLMath.NearlyEqual(_unreported, 0))
            coder.EncodeFloatForKey(_unreported, "1");
    }

    public override void InitWithCoder(TLDecoder decoder) => _unreported = decoder.DecodeFloatForKey("1");
}
