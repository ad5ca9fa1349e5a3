using static Tamblor3D.TLLanguageType;

namespace Splash;

/// <summary>
/// Loads the game once, in a fixed order. Every service absorbs its own failures; a step that throws all the same is
/// reported as a fault and the steps after it still run, so that the game always gets past its splash.
/// </summary>
public static class GameStartup
{
    public static void Load()
    {
        var faults = World.Current.Faults;
        faults.Guard(static () => _ = DataManager.Instance);
        faults.Guard(static () => _ = DataConfig.Instance);
        faults.Guard(static () => ChooseLanguage(DataManager.SharedAppSettings));
        faults.Guard(static () => TLLocalizedString.Instance.LoadDefaultTextFile());
        faults.Guard(static () => TLDateOnline.UpdateServerTime());

        faults.Guard(FirebaseManager.Init);
        faults.Guard(OpenStore);

        faults.Guard(static () =>
        {
            if (FirebaseConfig.IsUpdated)
                StartAds();
        });

        faults.Guard(static () => AppDelegate.Instance.ApplicationDidLaunch());
        faults.Guard(static () => DataManager.SharedAppInfo.DeviceLevel = DeviceHelper.GetDeviceLevel());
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
