using System.Diagnostics;

namespace Platform;

/// <summary>Hands web links, mail drafts and the game's own pages to the desktop's opener, and refuses anything else.</summary>
/// <param name="launch">Starts the opener; a test passes its own.</param>
public sealed class DesktopOpener(GameSettings settings, Action<ProcessStartInfo>? launch = null) : IUrlOpener
{
    private readonly Action<ProcessStartInfo> _launch = launch ?? (start => Process.Start(start)?.Dispose());

    public void Open(string url)
    {
        if (Resolve(url) is { } target)
            _launch(OpenerFor(target.AbsoluteUri));
        else
            Log.Warning($"Refused to open '{url}'.");
    }

    private static ProcessStartInfo OpenerFor(string target) => OperatingSystem.IsWindows()
        ? new ProcessStartInfo(target) { UseShellExecute = true }
        : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [target]);

    private Uri? Resolve(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "mailto")
            return link;

        // The pages ship beside the program, so a relative setting starts from there.
        var isOwnPage = url == settings.TermsUrl || url == settings.PrivacyUrl;
        return isOwnPage && Uri.TryCreate(new Uri(AppContext.BaseDirectory), url, out var page) && page.IsFile ? page : null;
    }
}
