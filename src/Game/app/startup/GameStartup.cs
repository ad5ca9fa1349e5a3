using static Tamblor3D.TLLanguageType;

namespace Splash;

/// <summary>Loads the game once, in a fixed order. Every service absorbs its own failures.</summary>
public static class GameStartup
{
    public static void Load()
    {
        var settings = DataManager.SharedAppSettings;
        _ = DataConfig.Instance;
        ChooseLanguage(settings);
        TLLocalizedString.Instance.LoadDefaultTextFile();
        TLDateOnline.UpdateServerTime();

        FirebaseManager.Init();
        OpenStore();

        if (FirebaseConfig.IsUpdated)
            StartAds();

        AppDelegate.Instance.ApplicationDidLaunch();
        DataManager.SharedAppInfo.DeviceLevel = DeviceHelper.GetDeviceLevel();
    }

    private static void ChooseLanguage(AppSettings settings)
    {
        var languages = TLLanguageManager.Instance;
        languages.SupportLanguages = TLLanguageManager.Shipped;

        // A stored language that this build lacks is kept, for a build that has it again.
        var isFirstRun = settings.LanguageSetting == None;
        var wanted = isFirstRun ? languages.SystemLanguage : settings.LanguageSetting;
        languages.GameLangauge = languages.IsSupportLanguage(wanted) ? wanted : English;
        if (isFirstRun)
            settings.LanguageSetting = languages.GameLangauge;
    }

    private static void StartAds()
    {
        if (!AdMgr.IsAdVideoEnabledForLevel && !AdMgr.IsAdVideoEnabledForMatchLevel)
            return;

        var ads = AdManager.Instance;
        ads.Init();
        if (AdMgr.IsAdVideoEnabledForLevel)
            ads.PrepareVideo();
        if (AdMgr.IsInterstitakAdsForPrepare)
            ads.PrepareInterstitial();
    }

    private static void OpenStore()
    {
        var store = IAPManager.Instance;
        store.Init();
        store.SetSystemAlert(TLIAPSystemAlert.Failure);
        store.RequestAllPrices();
    }
}
