namespace Game;

/// <summary>Two marks that saves of older versions hold. The user record reads them and never writes them back.</summary>
public sealed class MarkData : ITLCoding
{
    public bool IsNeedShowGDPR { get; private set; } = true;

    public bool IsNeedShowCoinVideoTip => true;

    public void EncodeWithCoder(TLEncoder coder) => coder.EncodeBoolForKey(IsNeedShowCoinVideoTip, "b");

    public void InitWithCoder(TLDecoder decoder) => IsNeedShowGDPR = decoder.DecodeBoolForKey("a");
}
