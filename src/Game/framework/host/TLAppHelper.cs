namespace Tamblor3D;

/// <summary>The running version, and the ways out of the game: links, mail, the store and other apps.</summary>
public static class TLAppHelper
{
    public static string AppVersion { get; } = typeof(TLAppHelper).Assembly.GetName().Version!.ToString(3);

    public static void OpenUrl(string? urlString) => OpenUrl(urlString, null);

    /// <summary>Opens the address outside the game; <paramref name="failed"/> runs on the main thread when nothing could.</summary>
    public static void OpenUrl(string? urlString, Action? failed)
    {
        Action? onMain = failed is null ? null : () => TLThreadReal.RunOnMainThread(failed);
        if (string.IsNullOrEmpty(urlString) || !HostCall.Tell<IUrlOpener>(opener => opener.Open(urlString, onMain)))
            failed?.Invoke();
    }

    public static void ShowEmail(string contactEmail, string title, string emailContent, Action? failed = null) =>
        TLUtil.QuickEMail(contactEmail, title, emailContent, failed);

    public static void ShowStoreRate() => HostCall.Tell<IAppStore>(store => store.ShowStoreRate());

    public static void ShowStore(string appID, bool openInApp) => HostCall.Tell<IAppStore>(store => store.ShowStore(appID, openInApp));

    public static bool IsInstallApp(string urlScheme) => HostCall.Ask<IAppStore>(store => store.IsInstallApp(urlScheme));

    public static void OpenInstalledApp(string urlScheme) => HostCall.Tell<IAppStore>(store => store.OpenInstalledApp(urlScheme));
}
