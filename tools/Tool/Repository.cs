/*
 * Walks up from the folder of the running program to the first one that holds PlushVortex.slnx,
 * and builds paths from there.
 */
namespace Tool;

/// <summary>The checkout that the tool was built in.</summary>
public static class Repository
{
    /// <summary>
    /// Searched once, when the type is first used; a failure reaches the caller wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string PathTo(params string[] parts) => Path.Combine([Root, .. parts]);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "PlushVortex.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The tool must run from inside the game's repository.");
    }
}
