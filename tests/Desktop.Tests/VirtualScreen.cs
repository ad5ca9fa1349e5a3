using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>An X server of the tests' own, so that their clicks never land on a developer's desktop.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process? _server;

    public VirtualScreen()
    {
        if (!OperatingSystem.IsLinux())
            return;

        _server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var display = $":{_server.StandardOutput.ReadLine()}";

        // Once for the programs that the tests start, and once for the native libraries in this process.
        Environment.SetEnvironmentVariable("DISPLAY", display);
        NativeEnvironment.Set("DISPLAY", display);
    }

    /// <summary>Runs an xdotool command chain on the game's window, which is %1 in it.</summary>
    public void Do(string commands)
    {
        using var tool = Process.Start("xdotool", $"search --sync --onlyvisible --name \"{Window.Title}\" {commands}");
        if (!tool.WaitForExit(TimeSpan.FromSeconds(60)))
            tool.Kill();
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    public void Dispose()
    {
        // Asked, not killed, so that it removes its socket.
        if (_server is not null)
            Process.Start("sh", ["-c", $"kill {_server.Id}"]).WaitForExit();
        _server?.Dispose();
    }
}

/// <summary>The tests that open a window; a process can have only one at a time.</summary>
[CollectionDefinition(nameof(VirtualScreen))]
public sealed class OnVirtualScreen : ICollectionFixture<VirtualScreen>;

/// <summary>A test that needs X11.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb and xdotool.";
}

/// <summary>A theory that needs X11.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb and xdotool.";
}
