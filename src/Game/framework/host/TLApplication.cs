namespace Tamblor3D;

/// <summary>The base of the application object, which hears of the launch and of each return to the foreground.</summary>
public abstract class TLApplication
{
    /// <summary>Call on the main thread.</summary>
    public static void Init(TLApplication app)
    {
        TLThreadReal.Initialize();
        Services.Provide(app);
        HostCall.Tell<IAppLifecycle>(lifecycle =>
            lifecycle.WillEnterForeground += () => TLThreadReal.RunOnMainThread(app.ApplicationWillEnterForeground));
    }

    public virtual void ApplicationDidLaunch() => TLThreadReal.ApplicationDidLaunch();

    public abstract void ApplicationWillEnterForeground();
}
