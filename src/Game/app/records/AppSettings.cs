/*
 * Holds the switches and the language, and passes every assignment through Change so that the
 * record knows when it needs saving. Values equal to their default are left out of the save, and
 * reading puts the same default back.
 */
namespace Game;

/// <summary>The player's switches and language. Reading them counts as a change, so a run's first save always writes.</summary>
public sealed class AppSettings : TLCoding
{
    public bool IsBackgroundSoundOn { get; set => Change(ref field, value); } = true;

    public bool IsEffectSoundOn { get; set => Change(ref field, value); } = true;

    public bool IsNotificationOn { get; set => Change(ref field, value); } = true;

    /// <summary>None until a language has been chosen.</summary>
    public TLLanguageType LanguageSetting { get; set => Change(ref field, value); }

    public bool IsHintOn { get; set => Change(ref field, value); } = true;

    public bool IsShakeOn { get; set => Change(ref field, value); } = true;

    public override void EncodeWithCoder(TLEncoder coder)
    {
        // The default true stands in three places: the initializer, here and in InitWithCoder.
        // They must agree: sound left on writes no "a" and reads back as true, while sound off
        // writes false.
        coder.EncodeUnlessDefault(IsBackgroundSoundOn, "a", true);
        coder.EncodeUnlessDefault(IsEffectSoundOn, "b", true);
        coder.EncodeUnlessDefault(IsNotificationOn, "c", true);
        coder.EncodeUnlessDefault((int)LanguageSetting, "d");
        coder.EncodeUnlessDefault(IsHintOn, "e", true);
        coder.EncodeUnlessDefault(IsShakeOn, "f", true);
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        IsBackgroundSoundOn = decoder.DecodeBoolForKey("a", true);
        IsEffectSoundOn = decoder.DecodeBoolForKey("b", true);
        IsNotificationOn = decoder.DecodeBoolForKey("c", true);
        // The language is saved as its number, so the enum's members must keep their values for
        // old saves to read correctly.
        LanguageSetting = (TLLanguageType)decoder.DecodeIntForKey("d");
        IsHintOn = decoder.DecodeBoolForKey("e", true);
        IsShakeOn = decoder.DecodeBoolForKey("f", true);
    }
}
