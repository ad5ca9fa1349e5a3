namespace Splash;

/// <summary>The game's application object: it reports the launch and each return to the foreground.</summary>
public sealed class AppDelegate : TLApplication
{
    public AppDelegate() => Init(this);

    public static AppDelegate Instance => Services.Get<AppDelegate>();

    public override void ApplicationDidLaunch()
    {
        base.ApplicationDidLaunch();

        // TODO(analytics): TAManager.AppLaunch(first launch, game language, unlocked level, coins)
    }

    public override void ApplicationWillEnterForeground()
    {
        // TODO(analytics): TAManager.AppResume()
    }
}
