using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Desktop;

/// <summary>
/// Says why the game cannot start in a window of the desktop's own as well as on the terminal: a player who starts it from
/// a launcher has no terminal, and would see nothing happen.
/// </summary>
public static class StartRefusal
{
    private const UnixFileMode Runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>Shows the reason in the first of the desktop's dialog programs that is there; without a display, none.</summary>
    /// <param name="launch">Starts a program, false when there is none of that name.</param>
    public static void Show(string reason, Func<ProcessStartInfo, bool>? launch = null)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return;

        launch ??= Launch;
        foreach (var dialog in DialogsSaying(reason))
        {
            if (launch(dialog))
                return;
        }
    }

    /// <summary>Each a program and its arguments, the reason one of them as it stands: no shell reads it.</summary>
    public static IEnumerable<ProcessStartInfo> DialogsSaying(string reason)
    {
        yield return new("zenity", ["--error", "--no-markup", "--title", Window.Title, "--text", reason]);
        yield return new("kdialog", ["--title", Window.Title, "--error", reason]);
        yield return new("xmessage", ["-center", "-title", Window.Title, "-buttons", "OK:0", "-default", "OK", InLines(reason)]);
    }

    // The plainest of them keeps a line as long as it is, past the edge of the screen.
    private static string InLines(string reason, int width = 64)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in reason.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line);
                line = "";
            }

            line = line.Length == 0 ? word : $"{line} {word}";
        }

        lines.Add(line);
        return string.Join('\n', lines);
    }

    // Not waited for: the terminal, if there is one, has its line at once, and the dialog stays until it is closed. Nor
    // given the game's own streams, which it would hold open after the game: whatever reads the game's output to its end
    // would wait for the dialog. The shell only points the dialog's streams away and hands it the reason as it stands.
    private static bool Launch(ProcessStartInfo dialog)
    {
        if (OperatingSystem.IsWindows() || Installed(dialog.FileName) is not { } program)
            return false;

        try
        {
            Process.Start("/bin/sh", ["-c", "exec \"$0\" \"$@\" </dev/null >/dev/null 2>&1", program, .. dialog.ArgumentList]).Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Where the program of that name is on the search path, as the shell would find it; null when it is not.</summary>
    [UnsupportedOSPlatform("windows")]
    private static string? Installed(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, name))
        .FirstOrDefault(path => File.Exists(path) && (File.GetUnixFileMode(path) & Runnable) != 0);
}
