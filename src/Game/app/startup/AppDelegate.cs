namespace Splash;

/// <summary>The game's application object: it reports the launch and each return to the foreground.</summary>
public sealed class AppDelegate : TLApplication
{
    public AppDelegate() => Init(this);

    public static AppDelegate Instance => Services.Get<AppDelegate>();

    public override void ApplicationDidLaunch()
    {
        base.ApplicationDidLaunch();

        var user = DataManager.CurrentUser;
        var language = (int)TLLanguageManager.CurrentGameLanguage;
        TAManager.AppLaunch(DataManager.SharedAppInfo.IsFirstLaunch, language, user.UnlockedLevelID, user.CoinData.RealCoin);
    }

    public override void ApplicationWillEnterForeground() => TAManager.AppResume();
}
