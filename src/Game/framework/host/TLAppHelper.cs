namespace Tamblor3D;

/// <summary>The running version, and the ways out of the game: links, mail, the store and other apps.</summary>
public static class TLAppHelper
{
    public static string AppVersion { get; } = typeof(TLAppHelper).Assembly.GetName().Version!.ToString(3);

    public static void OpenUrl(string? urlString)
    {
        if (!string.IsNullOrEmpty(urlString))
            HostCall.Tell<IUrlOpener>(opener => opener.Open(urlString));
    }

    public static void ShowEmail(string contactEmail, string title, string emailContent) =>
        TLUtil.QuickEMail(contactEmail, title, emailContent);

    public static void ShowStoreRate() => HostCall.Tell<IAppStore>(store => store.ShowStoreRate());

    public static void ShowStore(string appID, bool openInApp) => HostCall.Tell<IAppStore>(store => store.ShowStore(appID, openInApp));

    public static bool IsInstallApp(string urlScheme) => HostCall.Ask<IAppStore>(store => store.IsInstallApp(urlScheme));

    public static void OpenInstalledApp(string urlScheme) => HostCall.Tell<IAppStore>(store => store.OpenInstalledApp(urlScheme));
}
