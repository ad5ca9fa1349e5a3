using System.ComponentModel;
using System.Diagnostics;

namespace Platform;

/// <summary>Hands web links, mail drafts and the game's own pages to the desktop's opener, and refuses anything else.</summary>
public sealed class DesktopOpener : IUrlOpener
{
    private readonly GameSettings _settings;
    private readonly Func<ProcessStartInfo, Process?> _start;

    public DesktopOpener(GameSettings settings)
        : this(settings, Process.Start)
    {
    }

    /// <param name="launch">Takes the opener's command in place of starting it; a test passes its own.</param>
    public DesktopOpener(GameSettings settings, Action<ProcessStartInfo> launch)
        : this(settings, start =>
        {
            launch(start);
            return null;
        })
    {
    }

    /// <param name="start">Starts the opener; the process it answers tells by its exit whether anything took the address.</param>
    public DesktopOpener(GameSettings settings, Func<ProcessStartInfo, Process?> start) => (_settings, _start) = (settings, start);

    public void Open(string url, Action? failed)
    {
        if (Resolve(url) is not { } target)
        {
            Log.Warning($"Refused to open '{url}'.");
            failed?.Invoke();
            return;
        }

        try
        {
            if (_start(OpenerFor(target.AbsoluteUri)) is { } opener)
                _ = WatchAsync(opener, failed);
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Nothing could open '{url}': {exception.Message}");
            failed?.Invoke();
        }
    }

    // xdg-open and open end at once with a failing code when no browser or mail program takes the address. This runs
    // off the main thread, so it leaves the telling to the caller.
    private static async Task WatchAsync(Process opener, Action? failed)
    {
        using (opener)
        {
            try
            {
                await opener.WaitForExitAsync().ConfigureAwait(false);
                if (opener.ExitCode == 0)
                    return;
            }
            catch (InvalidOperationException)
            {
                return;
            }
        }

        failed?.Invoke();
    }

    private static ProcessStartInfo OpenerFor(string target) => OperatingSystem.IsWindows()
        ? new ProcessStartInfo(target) { UseShellExecute = true }
        : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [target]);

    private Uri? Resolve(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "mailto")
            return link;

        // The pages ship beside the program, so a relative setting starts from there.
        var isOwnPage = url == _settings.TermsUrl || url == _settings.PrivacyUrl;
        return isOwnPage && Uri.TryCreate(new Uri(AppContext.BaseDirectory), url, out var page) && page.IsFile ? page : null;
    }
}
