/*
 * Names the remote settings that FirebaseConfig looks up through FirebaseManager, which caches
 * each value under its key. The strings must match the service's names exactly, since a lookup has
 * nothing else to go by. Values arrive as text, and the reader of a key decides how to parse it
 * and what holds before the settings are active.
 */
namespace Game;

/// <summary>The keys of the remote settings.</summary>
public static class FirebaseConstant
{
    /// <summary>
    /// Empty text gives no version, so no update is announced.
    /// </summary>
    public const string LatestVersion = "latest_client_version";
    /// <summary>
    /// Only IronSource's own number selects it; any other value falls back to Admob.
    /// </summary>
    public const string AdMediation = "ad_mediation";
    public const string AdMediationFill = "ad_mediation_fill";
    /// <summary>
    /// In hours. A 0 reads as 72 until the settings are active, and as a real 0 afterwards.
    /// </summary>
    public const string AdANRUserCoolTime = "ad_anr_cool_hours";
    /// <summary>
    /// Parsed as a boolean word: "true" in any case turns it on, while "1" reads as off.
    /// </summary>
    public const string AdConsentDisabled = "ad_consent_disabled";
    public const string AdAutoCacheDisabled = "ad_auto_cache_disabled";
    public const string AdVideoPlayOnCount = "adVideo_dailyCount_playOn";
    public const string AdVideoPlayOnExtraCount = "adVideo_dailyCount_playOnExtra";
    public const string AdVideoPlayOnNCCount = "adVideo_dailyCount_playOn_nc";
    public const string AdVideoPlayOnNCExtraCount = "adVideo_dailyCount_playOnExtra_nc";
    public const string AdVideoPlayOnMSpaceCount = "adVideo_dailyCount_playOn_matchSpace";
    public const string AdVideoPlayOnMTimeCount = "adVideo_dailyCount_playOn_matchTime";
    public const string AdVideoBoosterCount = "adVideo_dailyCount_booster";
    public const string AdVideoBoosterNCCount = "adVideo_dailyCount_booster_nc";
    public const string AdVideoMatchBoosterCount = "adVideo_dailyCount_matchBooster";
    public const string AdVideoMatchEnergyStoreCount = "adVideo_dailyCount_matchEnergyStore";
    public const string AdVideoRouletteCount = "adVideo_dailyCount_roulette";
    public const string AdVideoRouletteCD = "adVideo_cd_roulette";
    public const string AdVideoBalloonCount = "adVideo_dailyCount_balloon";
    public const string AdVideoBalloonShowCount = "adVideo_dailyCount_balloonShow";
    public const string AdVideoExtraCoins = "adVideo_dailyCount_extraCoins";
    public const string AdVideoLifeCount = "adVideo_dailyCount_life";
    public const string AdVideoRoseCount = "adVideo_dailyCount_rose";
    public const string AdVideoCoinStore = "adVideo_dailyCount_coinStore";
    public const string AdVideoLevel = "adVideo_level_common";
    public const string AdVideoBalloonLevel = "adVideo_level_balloon";
    public const string AdVideoExtraCoinsLevel = "adVideo_level_extraCoins";
    public const string InterstitialLevelsCount = "interstitial_count_levels";
    public const string InterstitialWinRate = "interstitial_rate_win";
    public const string InterstitialFailRate = "interstitial_rate_fail";
    public const string InterstitialMatchLevelsCount = "interstitial_match_count_levels";
    public const string InterstitialMatchWinRate = "interstitial_match_rate_win";
    public const string InterstitialMatchFailRate = "interstitial_match_rate_fail";
    /// <summary>
    /// Comma-separated text, version first and date second; with fewer than two parts the reader
    /// returns null.
    /// </summary>
    public const string ULDateEnd = "ul_date_end";
    /// <summary>
    /// Counts as on until the settings are active, after which only "true" keeps it on.
    /// </summary>
    public const string UserIsRateOpen = "user_rate_open";
    public const string UserRateLevel = "user_rate_level";
    /// <summary>
    /// Counts as off until the settings are active, the opposite of the rating switch.
    /// </summary>
    public const string IsDreamPassOpen = "dream_pass_open";
}
