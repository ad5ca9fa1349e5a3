/*
 * Holds one saved flag that starts true, and is cleared and saved at once when its tip has been
 * shown.
 */
namespace Game;

/// <summary>Tips that each player sees once.</summary>
public sealed class ExtraData : FileRecord
{
    public bool IsShowExtraCoinsTip { get; private set; } = true;

    protected override SaveFile File => FileConfigNew.ExtraDataFile;

    public void DidShowExtraCoinsTip()
    {
        IsShowExtraCoinsTip = false;
        DataChanged();
        Save();
    }

    public override void EncodeWithCoder(TLEncoder coder) => coder.EncodeBoolForKey(IsShowExtraCoinsTip, "1");

    /// <summary>
    /// The current value serves as the fallback when the key is absent.
    /// </summary>
    public override void InitWithCoder(TLDecoder decoder) => IsShowExtraCoinsTip = decoder.DecodeBoolForKey("1", IsShowExtraCoinsTip);
}
