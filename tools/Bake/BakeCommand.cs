/*
 * Works out where content and cache belong, then hands both folders and the located sources to
 * ContentBake, whose report becomes the action's result.
 */
using System.CommandLine;

namespace Bake;

/// <summary>The command that the build runs: brings the content folder up to date with the assets.</summary>
public sealed class BakeCommand : RootCommand
{
    private readonly Option<string> _out = new("--out") { Description = "The content folder; artifacts/content by default." };

    public BakeCommand()
        : base("Turns the assets folder into the content that the game loads.")
    {
        Add(_out);
        SetAction(arguments =>
        {
            var sources = SourceTree.Locate();
            var output = arguments.GetValue(_out) ?? Path.Combine(sources.Root, "..", "artifacts", "content");
            return new ContentBake(sources, Path.GetFullPath(output), CacheFolder()).Run().Report();
        });
    }

    private static string CacheFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The first rule that applies wins. Elsewhere than on Windows, an empty XDG_CACHE_HOME
        // counts as unset, so a home of /home/dev gives /home/dev/.cache/plush-vortex/bake;
        // without a home, the temporary folder serves.
        var caches = OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
            : Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen ? chosen
            : home.Length > 0 ? Path.Combine(home, ".cache")
            : Path.GetTempPath();
        return Path.Combine(caches, "plush-vortex", "bake");
    }
}
