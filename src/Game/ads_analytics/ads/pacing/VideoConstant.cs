/*
 * Supplies the fallbacks that VideoPlacement and AdData pass to FirebaseConfig.GetInt, so a change
 * here reaches only players for whom the settings give no value of their own.
 */
namespace Game;

/// <summary>The limits and levels of the video offers, until remote settings say otherwise.</summary>
public static class VideoConstant
{
    public const int VideoUnlockLevel = 30;
    public const int BalloonUnlockLevel = 35;
    public const int ExtraCoinsUnlockLevel = 51;
    public const int RouletteVideoCD = 300;
    public const int DailyLimitWithPlayOn = 5;
    public const int DailyLimitWithPlayOnExtra = 1;
    public const int DailyLimitWithStartBooster = 5;
    public const int DailyLimitWithCoinStoreVideo = 2;
    /// <summary>
    /// Counts spins, and SpinLimit cuts it down to whole packs, so the limit in force can be lower
    /// than this number.
    /// </summary>
    public const int DailyLimitWithRouletteVideo = 5;
    public const int DailyLimitWithStartNCBooster = 5;
    public const int DailyLimitWithPlayOnNC = 5;
    public const int DailyLimitWithPlayOnNCExtra = 1;
    public const int DailyLimitWithPlayOnMatchSpace = 5;
    public const int DailyLimitWithPlayOnMatchTime = 5;
    public const int DailyLimitWithStartMatchBooster = 5;
    public const int DailyLimitWithMatchEnergyStore = 2;
    public const int DailyLimitWithBalloonVideo = 5;
    public const int DailyLimitWithExtraCoinsVideo = 5;
}
