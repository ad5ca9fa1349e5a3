using System.Diagnostics;

namespace Game.Tests.Tools;

/// <summary>
/// The check of the toys' goal icons, run as a program the way the full test run runs it, on a copy of the committed icons:
/// it must fail while one of them differs from its model, or the run never hears of it.
/// </summary>
public sealed class IconCheckTests : IDisposable
{
    private const string Icons = "assets/atlases/Match3DTexture/MGoals";

    private readonly DirectoryInfo _checkout = Directory.CreateTempSubdirectory("plush-vortex-icons-");

    public void Dispose() => _checkout.Delete(recursive: true);

    [Theory]
    [InlineData(null, 0)]
    [InlineData("MGoals-Icon-607.svg", 1)]
    public void TheCheckFailsWhileAnIconDiffersFromItsModel(string? changed, int exitCode)
    {
        var tool = ToolIn(_checkout.FullName);
        if (changed is not null)
            File.AppendAllText(Path.Combine(_checkout.FullName, Icons, changed), "\n");

        using var run = Process.Start(new ProcessStartInfo("dotnet", [tool, "icons", "--check"]) { RedirectStandardOutput = true })!;
        var output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Equal(changed is null ? [] : [$"{changed} differs from its model"], output.Split('\n').Where(line => line.EndsWith("differs from its model", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A checkout that holds the committed icons and the built tool, which takes the nearest checkout above it for its own: the
    /// tool's program is copied, as the runtime finds the folder of a linked one through the link, and the rest is linked.
    /// </summary>
    private static string ToolIn(string checkout)
    {
        var built = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Tool", "release"));
        var program = Path.Combine(built, "PlushVortex.Tool.dll");
        Assert.True(File.Exists(program), $"The tool is not built at {program}.");

        var root = new DirectoryInfo(built);
        while (!File.Exists(Path.Combine(root.FullName, "PlushVortex.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tool is built outside the game's repository.");

        File.WriteAllText(Path.Combine(checkout, "PlushVortex.slnx"), "");
        var icons = Directory.CreateDirectory(Path.Combine(checkout, Icons));
        foreach (var icon in Directory.GetFiles(Path.Combine(root.FullName, Icons), "*.svg"))
            File.Copy(icon, Path.Combine(icons.FullName, Path.GetFileName(icon)));

        var folder = Directory.CreateDirectory(Path.Combine(checkout, "tool"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(built))
        {
            var into = Path.Combine(folder.FullName, Path.GetFileName(entry));
            if (Path.GetFileName(entry) == "PlushVortex.Tool.dll")
                File.Copy(entry, into);
            else
                File.CreateSymbolicLink(into, entry);
        }

        return Path.Combine(folder.FullName, "PlushVortex.Tool.dll");
    }
}
