/*
 * Holds one saved value for each reported property, under the keys "1" to "9", for comparison with
 * the player's present state. EventLastAppStartTime stands outside both coder methods; TAManager
 * sets it at each reported start and reads it on resume.
 */
namespace Game.Analysis;

/// <summary>The user properties as last reported, so that only changes are sent.</summary>
public sealed class TAData : FileRecord
{
    /// <summary>When this run last reported a start. Not saved.</summary>
    public double EventLastAppStartTime { get; set; }

    public bool IsFirstLaunched { get; set => Change(ref field, value); } = true;

    public int GameLanguage { get; set => Change(ref field, value); }

    public int UnlockLevel { get; set => Change(ref field, value); }

    public int Coins { get; set => Change(ref field, value); }

    public double LastGameTime { get; set => Change(ref field, value); }

    public bool IsVideoCompleted { get; set => Change(ref field, value); }

    public ABTestTag ABTestTag { get; set => Change(ref field, value); }

    public ABTestLevel ABTestLevel { get; set => Change(ref field, value); }

    public ABTestTag2 ABTestTag2 { get; set => Change(ref field, value); }

    protected override SaveFile File => FileConfigNew.TADataFile;

    public override void EncodeWithCoder(TLEncoder coder)
    {
        // The default of true must match the one in InitWithCoder: only false is written, and a
        // missing key reads back as true.
        coder.EncodeUnlessDefault(IsFirstLaunched, "1", defaultValue: true);
        coder.EncodeUnlessDefault(GameLanguage, "2");
        coder.EncodeUnlessDefault(UnlockLevel, "3");
        coder.EncodeUnlessDefault(Coins, "4");
        coder.EncodeIfPositive(LastGameTime, "5");
        coder.EncodeUnlessDefault(IsVideoCompleted, "6");
        // Written even when it is 0, unlike the two test values below. Enums are stored as
        // numbers, so renumbering their members would change the meaning of existing saves.
        coder.EncodeIntForKey((int)ABTestTag, "7");
        coder.EncodeUnlessDefault((int)ABTestLevel, "8");
        coder.EncodeUnlessDefault((int)ABTestTag2, "9");
    }

    /// <summary>
    /// Each key must be read with the type it was written with. The assignments run through the
    /// setters, and so through Change, which is why CoderCompleted comes last.
    /// </summary>
    public override void InitWithCoder(TLDecoder decoder)
    {
        IsFirstLaunched = decoder.DecodeBoolForKey("1", true);
        GameLanguage = decoder.DecodeIntForKey("2");
        UnlockLevel = decoder.DecodeIntForKey("3");
        Coins = decoder.DecodeIntForKey("4");
        LastGameTime = decoder.DecodeDoubleForKey("5");
        IsVideoCompleted = decoder.DecodeBoolForKey("6");
        ABTestTag = (ABTestTag)decoder.DecodeIntForKey("7");
        ABTestLevel = (ABTestLevel)decoder.DecodeIntForKey("8");
        ABTestTag2 = (ABTestTag2)decoder.DecodeIntForKey("9");
        CoderCompleted();
    }
}
