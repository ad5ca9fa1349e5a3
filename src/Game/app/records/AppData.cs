/*
 * Nests the version, settings and purchase records in one save, each under its own key. Whether a
 * save is due is worked out from the parts, so a change in one of them gets all three written.
 */
namespace Game;

/// <summary>What belongs to the installation and not to the player's progress. It has changed when any part has.</summary>
public sealed class AppData : TLCoding
{
    public AppInfo AppInfo { get; private set; } = new();

    public AppSettings AppSettings { get; private set; } = new();

    public AppPurchase AppPurchase { get; private set; } = new();

    public override bool IsCoderNeed
    {
        get => AppInfo.IsCoderNeed || AppSettings.IsCoderNeed || AppPurchase.IsCoderNeed;
        // One write stores all three parts, so the flag is set or cleared on them together.
        set => AppInfo.IsCoderNeed = AppSettings.IsCoderNeed = AppPurchase.IsCoderNeed = value;
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeObjectForKey(AppInfo, "a");
        coder.EncodeObjectForKey(AppSettings, "b");
        coder.EncodeObjectForKey(AppPurchase, "c");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        AppInfo = decoder.DecodeObjectForKey("a", AppInfo);
        AppSettings = decoder.DecodeObjectForKey("b", AppSettings);
        AppPurchase = decoder.DecodeObjectForKey("c", AppPurchase);
    }
}
