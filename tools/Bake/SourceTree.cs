using System.Xml;

namespace Bake;

/// <summary>The assets folder, and how its files are found and read.</summary>
public sealed class SourceTree(string root)
{
    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>The assets folder of the checkout that this program was built in.</summary>
    public static SourceTree Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "assets", "defs")))
                return new SourceTree(Path.Combine(folder.FullName, "assets"));
        }

        throw new BakeException(AppContext.BaseDirectory, "there is no assets folder above this one");
    }

    /// <summary>The matching files under a folder, in an order that is the same on every machine.</summary>
    public IEnumerable<string> Files(string folder, string pattern, SearchOption depth = SearchOption.AllDirectories)
    {
        var path = Path.Combine(Root, folder);
        return Directory.Exists(path) ? Directory.EnumerateFiles(path, pattern, depth).Order(StringComparer.Ordinal) : [];
    }

    /// <summary>A path relative to one of the top folders, with the forward slashes that addresses use.</summary>
    public string Relative(string folder, string path) =>
        Path.GetRelativePath(Path.Combine(Root, folder), path).Replace('\\', '/');

    public static XElement ParseXml(string file, string text)
    {
        try
        {
            return XElement.Parse(text, LoadOptions.PreserveWhitespace);
        }
        catch (XmlException e)
        {
            throw new BakeException(file, e.Message);
        }
    }
}
