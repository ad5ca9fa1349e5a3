using System.Diagnostics;
using System.Runtime.Versioning;
using Platform;

namespace Desktop.Tests;

[Collection(nameof(VirtualScreen))]
public sealed class ProgramTests(VirtualScreen screen)
{
    [LinuxFact]
    public void TheGameOpensItsWindowAndKeepsRunning()
    {
        using var game = new GameProcess("--size 640x360");

        screen.Do("sleep 3 mousemove --window %1 320 180 click 1 sleep 0.5");

        Assert.False(game.HasExited);
        Assert.DoesNotContain(
            File.ReadAllLines(Path.Combine(game.DataFolder, "files", "game.log")), line => line.Contains("Error"));
    }

    [LinuxFact]
    public void QuitAfterShowsThatManyFramesAndTellsWhenTheFirstWasShown()
    {
        using var game = new GameProcess("--size 640x360 --quit-after 3");
        var (code, output, errors) = game.WaitForExit();

        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Matches(@"^first frame \d+ ms after start\npeak resident \d+ MB\n$", output);
    }

    [LinuxFact]
    public void NoDisplayIsOneLineAndAFailure()
    {
        using var game = new GameProcess(hasDisplay: false);
        var (code, output, errors) = game.WaitForExit();

        Assert.Equal((1, ""), (code, output));
        Assert.Contains("no display", Assert.Single(errors));
    }

    /// <summary>Every start that the game refuses says why on the terminal and in a dialog, and none is logged as a crash.</summary>
    [LinuxTheory]
    [InlineData("held", "is already running with the saves in")]
    [InlineData("read-only", "as it is not allowed to write there")]
    [InlineData("no settings", "There is no settings file")]
    [InlineData("pipe content", "manifest.json is not a regular file")]
    [InlineData("device content", "manifest.json is not a regular file")]
    [InlineData("bad content", "manifest.json is damaged")]
    [InlineData("incomplete content", "manifest.json is damaged")]
    [SupportedOSPlatform("linux")]
    public void ARefusedStartSaysWhyInADialogToo(string obstacle, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("plush-vortex-").FullName;
        var dialogs = Directory.CreateTempSubdirectory("dialogs-").FullName;
        var said = Path.Combine(dialogs, "said");
        var dialog = Path.Combine(dialogs, "zenity");

        // A dialog stays until it is closed, and may write to what it was given; the game's own output ends with the game.
        File.WriteAllText(dialog, $"#!/bin/sh\necho $$ > '{said}.pid'\nprintf '%s\\n' \"$@\" > '{said}.part' && mv '{said}.part' '{said}'\necho shown\nexec sleep 60\n");
        File.SetUnixFileMode(dialog, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var held = obstacle == "held" ? new DataFolderLock(folder) : null;
        if (obstacle == "read-only")
            RefuseWrites(folder, refuses: true);
        var program = obstacle.EndsWith(" content", StringComparison.Ordinal)
            ? ProgramBeside(Path.Combine(dialogs, "game"), obstacle[..^" content".Length])
            : null;

        try
        {
            using var game = new GameProcess(
                obstacle == "no settings" ? $"--settings \"{Path.Combine(dialogs, "none.json")}\"" : "", dataFolder: folder, searchFirst: dialogs, program: program);
            var (code, _, errors) = game.WaitForExit();
            Assert.Equal(1, code);
            Assert.Contains(reason, Assert.Single(errors));

            // The dialog is not waited for, so that a terminal has its prompt back at once.
            for (var wait = Stopwatch.StartNew(); !File.Exists(said) && wait.Elapsed < TimeSpan.FromSeconds(10);)
                Thread.Sleep(50);
            Assert.Equal(["--error", "--no-markup", "--title", Window.Title, "--text", errors[0]], File.ReadAllLines(said));
            var log = Path.Combine(folder, "files", "game.log");
            Assert.DoesNotContain(File.Exists(log) ? File.ReadAllLines(log) : [], line => line.Contains("Crashed"));
        }
        finally
        {
            if (File.Exists($"{said}.pid"))
                Process.Start("kill", [File.ReadAllText($"{said}.pid").Trim()]).WaitForExit();
            held?.Dispose();
            if (obstacle == "read-only")
                RefuseWrites(folder, refuses: false);
            Directory.Delete(folder, recursive: true);
            Directory.Delete(dialogs, recursive: true);
        }
    }

    [Theory]
    [InlineData("--size 12", "not a size")]
    [InlineData("--quit-after -1", "--quit-after")]
    public void ABadValueIsOneLine(string arguments, string complaint)
    {
        using var game = new GameProcess(arguments);
        var (code, _, errors) = game.WaitForExit();

        Assert.NotEqual(0, code);
        Assert.Contains(complaint, Assert.Single(errors));
    }

    [Fact]
    public void AnUnknownOptionGetsTheUsage()
    {
        using var game = new GameProcess("--frobnicate");
        var (code, output, _) = game.WaitForExit();

        Assert.NotEqual(0, code);
        Assert.Contains("--size <WxH>", output);
    }

    /// <summary>
    /// The game's program in a folder of its own, whose content's list is a pipe, a link to a device, JSON cut short, or
    /// JSON without the lists. The program is copied, as the runtime finds the folder of a linked one through the link;
    /// the rest is linked.
    /// </summary>
    [SupportedOSPlatform("linux")]
    private static string ProgramBeside(string folder, string manifestKind)
    {
        var built = typeof(Window).Assembly.Location;
        Directory.CreateDirectory(folder);
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(built)!))
        {
            var copy = Path.Combine(folder, Path.GetFileName(entry));
            if (entry == built)
                File.Copy(entry, copy);
            else
                File.CreateSymbolicLink(copy, entry);
        }

        var manifest = Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "content")).FullName, "manifest.json");
        switch (manifestKind)
        {
            case "pipe":
                Process.Start("mkfifo", [manifest]).WaitForExit();
                break;
            case "device":
                File.CreateSymbolicLink(manifest, "/dev/zero");
                break;
            default:
                File.WriteAllText(manifest, manifestKind == "bad" ? """{"Pages": [""" : "{}");
                break;
        }

        return Path.Combine(folder, Path.GetFileName(built));
    }

    /// <summary>As a read-only folder would, for whoever runs the test: the system's manager writes through a folder's mode.</summary>
    [SupportedOSPlatform("linux")]
    private static void RefuseWrites(string folder, bool refuses)
    {
        if (!refuses && Environment.UserName == "root")
            Process.Start("chattr", ["-i", folder]).WaitForExit();
        File.SetUnixFileMode(folder, refuses ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        if (refuses && Environment.UserName == "root")
            Process.Start("chattr", ["+i", folder]).WaitForExit();
    }
}
