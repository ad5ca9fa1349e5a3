using System.Collections.Concurrent;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Desktop.Tests;

/// <summary>
/// Whatever lands in the program's folder from someone else has its licence in the notices beside the program. What ships
/// is found in the folder itself and in the list of packages that the build wrote for the program, never in the notices.
/// </summary>
public sealed class NoticesTests
{
    private const string Notices = "NOTICES.txt";

    // The game's own files beside the program and inside its assemblies; anything else that is not a package's is data
    // from elsewhere, and needs an entry of its own.
    private static readonly string[] OwnFiles = ["remote-settings.json", "pages/"];
    private static readonly string[] OwnResources = [".glsl", "settings.json"];

    // The program's own folder, built beside this one, and not this test's, which holds the test runner's packages too.
    private static string ProgramFolder => Path.GetFullPath(Path.Combine(
        AppContext.BaseDirectory, "..", "..", "Desktop", Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory))));

    // The notices, split at the rule between entries, and the list of packages that the build wrote for the program: each
    // read once, for every check.
    private static readonly Lazy<string[]> NoticesEntries = new(() => File.ReadAllText(Path.Combine(ProgramFolder, Notices)).Split(new string('=', 80) + "\n"));

    private static readonly Lazy<JsonElement> Deps = new(() =>
    {
        using var deps = JsonDocument.Parse(File.ReadAllText(Path.Combine(ProgramFolder, "PlushVortex.Desktop.deps.json")));
        return deps.RootElement.Clone();
    });

    // Each line of the notices, with the entries that hold it.
    private static readonly Lazy<ILookup<string, string>> EntriesByLine = new(() => NoticesEntries.Value
        .SelectMany(entry => entry.Split('\n').Distinct().Select(line => (Line: line, Entry: entry)))
        .ToLookup(pair => pair.Line, pair => pair.Entry));

    [Fact]
    public void EveryPackageThatShipsHasItsEntry()
    {
        var packages = ShippedPackageFolders().Select(package => package.Name).ToList();
        Assert.Contains("Raylib-cs 7.0.2", packages);

        var named = Entries().SelectMany(entry => entry.Heads).ToHashSet();
        Assert.DoesNotContain(packages, package => !named.Contains($"Package: {package}"));
    }

    [Fact]
    public void EveryDataFileFromElsewhereHasItsEntry()
    {
        var data = ForeignFiles().Concat(ForeignResources()).ToList();
        Assert.Contains("phrases-ja.json", data);

        var named = Entries().SelectMany(entry => entry.Heads).ToHashSet();
        Assert.DoesNotContain(data, file => !named.Contains($"Data: {file}"));
    }

    [Fact]
    public void EachEntryCarriesItsLicenceWithCopyrightLines()
    {
        var entries = Entries();
        Assert.NotEmpty(entries);
        foreach (var (heads, _, body) in entries)
        {
            // A line that says who holds it, not the word in a licence's own text ("Grant of Copyright License").
            Assert.True(CopyrightLines(body).Any(), $"{heads[0]} has no copyright line.");
            Assert.True(body.Contains("Permission is") || body.Contains("Licensed under") || body.Contains("Apache License"), $"{heads[0]} has no licence text.");
        }
    }

    [Fact]
    public void NoEntryNamesWhatNoLongerShips()
    {
        var shipped = ShippedPackageFolders().Select(package => $"Package: {package.Name}")
            .Concat(ForeignFiles().Concat(ForeignResources()).Select(file => $"Data: {file}"))
            .Concat(Directory.EnumerateFiles(ProgramFolder, "*", SearchOption.AllDirectories)
                .Select(path => $"Part of: {Path.GetRelativePath(ProgramFolder, path).Replace('\\', '/')}"))
            .ToHashSet();

        Assert.DoesNotContain(Entries().SelectMany(entry => entry.Heads), head => !shipped.Contains(head));
    }

    [Fact]
    public void EachPackageLicenceFileIsInItsEntryWhole()
    {
        var checkedFiles = 0;
        foreach (var package in ShippedPackageFolders())
        {
            var entry = EntryOf($"Package: {package.Name}");
            foreach (var licence in LicenceFiles(package.Folder))
            {
                Assert.True(Normal(entry).Contains(Normal(File.ReadAllText(licence)), StringComparison.Ordinal),
                    $"The entry of {package.Name} does not hold {Path.GetFileName(licence)} whole.");
                checkedFiles++;
            }
        }

        Assert.True(checkedFiles > 0);
    }

    // The Apache License asks for a copy of itself with the work: an entry under it holds its terms whole, word for word
    // as the licence file of a package that ships under it carries them, whether or not what the entry covers came in a
    // package.
    [Fact]
    public void EachEntryUnderTheApacheLicenceHoldsItsTermsWhole()
    {
        var terms = ShippedPackageFolders().SelectMany(package => LicenceFiles(package.Folder)).Select(File.ReadAllText)
            .Where(text => text.TrimStart().StartsWith("Apache License", StringComparison.Ordinal)).Select(ApacheTerms).First(text => text is not null)!;
        var entries = Entries().Select(entry => EntryOf(entry.Heads[0]))
            .Where(entry => entry.Split('\n').Any(line => line.StartsWith("Licence: Apache-2.0", StringComparison.Ordinal))).ToList();

        Assert.True(entries.Count >= 3);
        Assert.All(entries, entry => Assert.True(ApacheTerms(entry) == terms, $"{entry.Split('\n')[0]} does not hold the Apache terms whole."));

        static string? ApacheTerms(string text)
        {
            var (start, end) = (text.IndexOf("TERMS AND CONDITIONS FOR USE", StringComparison.Ordinal), text.IndexOf("END OF TERMS AND CONDITIONS", StringComparison.Ordinal));
            return start >= 0 && end > start ? Regex.Replace(text[start..end], @"\s+", " ") : null;
        }
    }

    [Fact]
    public void EachCopyrightLineIsOneThatWhatItCoversCarries()
    {
        var packages = ShippedPackageFolders().ToDictionary(package => package.Name);
        var (judged, unfounded) = (0, new List<string>());
        foreach (var (heads, sources, body) in Entries())
        {
            // Who holds what an entry covers is said by the packages that it names: their licence files and metadata, and
            // the libraries that ship from them; for a data file, by the package that it was taken from, where that is at
            // hand. The part of a file that another made has no package of its own to say so.
            var carried = heads.Where(head => head.StartsWith("Package: ", StringComparison.Ordinal))
                .Select(head => packages[head["Package: ".Length..]])
                .Select(package => Carried(package.Folder, package.Files))
                .Concat(sources.Select(PackageFolder).Where(Directory.Exists).Select(folder => Carried(folder, null)))
                .ToList();
            if (carried.Count == 0)
                continue;

            foreach (var line in CopyrightLines(body))
            {
                if (!carried.Any(package => package.Lines.Contains(line) || package.Letters.Contains(line, StringComparison.Ordinal)))
                    unfounded.Add($"{heads[0]}: {line}");
                judged++;
            }
        }

        Assert.True(judged > 0);
        Assert.True(unfounded.Count == 0, "Nothing that they cover carries these:\n" + string.Join('\n', unfounded));
    }

    [Fact]
    public void EachPackageNamesItsHolderAsItsMetadataDoes()
    {
        var unsaid = new List<string>();
        foreach (var package in ShippedPackageFolders())
        {
            var entry = EntryOf($"Package: {package.Name}");
            var metadata = XDocument.Load(Directory.EnumerateFiles(package.Folder, "*.nuspec").Single()).Root!;
            var copyright = metadata.Descendants().FirstOrDefault(element => element.Name.LocalName == "copyright")?.Value;
            var authors = metadata.Descendants().First(element => element.Name.LocalName == "authors").Value;
            var said = copyright ?? (LicenceFiles(package.Folder).Any() ? null : authors);
            if (said is not null && !entry.Contains(said, StringComparison.Ordinal))
                unsaid.Add($"{package.Name}: {said}");
        }

        Assert.True(unsaid.Count == 0, "These do not say what their packages say of who holds them:\n" + string.Join('\n', unsaid));
    }

    /// <summary>
    /// Every package that the program depends on, as name and version, from the list that the build wrote for it, with the
    /// folder that it was restored to and the files of it that ship.
    /// </summary>
    private static List<(string Name, string Folder, string[] Files)> ShippedPackageFolders()
    {
        var targets = Deps.Value.GetProperty("targets").EnumerateObject().Single().Value;
        return [.. Deps.Value.GetProperty("libraries").EnumerateObject()
            .Where(library => library.Value.GetProperty("type").GetString() == "package")
            .Select(library => (library.Name.Replace('/', ' '), Path.Combine(PackagesRoot, library.Value.GetProperty("path").GetString()!),
                targets.GetProperty(library.Name).EnumerateObject()
                    .Where(group => group.Name is "runtime" or "native" or "runtimeTargets")
                    .SelectMany(group => group.Value.EnumerateObject().Select(asset => asset.Name))
                    .ToArray()))];
    }

    // Where packages are restored to, by the rule that the restore itself follows.
    private static string PackagesRoot => Environment.GetEnvironmentVariable("NUGET_PACKAGES")
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");

    /// <summary>The folder of a package given as name and version, restored or not.</summary>
    private static string PackageFolder(string package)
    {
        var (id, version) = (package[..package.LastIndexOf(' ')], package[(package.LastIndexOf(' ') + 1)..]);
        return Path.Combine(PackagesRoot, id.ToLowerInvariant(), version.ToLowerInvariant());
    }

    /// <summary>The licence and notice files at the top of a package.</summary>
    private static IEnumerable<string> LicenceFiles(string folder) =>
        Directory.EnumerateFiles(folder).Where(file => Path.GetFileName(file).ToUpperInvariant() is var name
            && (name.StartsWith("LICENSE", StringComparison.Ordinal) || name.StartsWith("LICENCE", StringComparison.Ordinal)
                || name.StartsWith("THIRD-PARTY-NOTICES", StringComparison.Ordinal) || name.StartsWith("NOTICE", StringComparison.Ordinal)));

    /// <summary>
    /// What a package carries: the lines of its metadata and licence files, and the letters in the libraries of it that
    /// ship (all of them, for a package that a data file was taken from), read both as UTF-8 and as UTF-16, as a library's
    /// version block is.
    /// </summary>
    private static (HashSet<string> Lines, string Letters) Carried(string folder, string[]? shipped) => CarriedBy.GetOrAdd(folder, _ =>
    {
        var texts = Directory.EnumerateFiles(folder, "*.nuspec").Concat(LicenceFiles(folder)).Select(File.ReadAllText);
        var libraries = (shipped ?? [.. Directory.EnumerateFiles(folder, "*.dll", SearchOption.AllDirectories)])
            .Select(file => File.ReadAllBytes(Path.Combine(folder, file)))
            .Select(bytes => Encoding.UTF8.GetString(bytes) + Encoding.Unicode.GetString(bytes));
        return ([.. texts.SelectMany(CopyrightLines)], string.Concat(libraries));
    });

    private static readonly ConcurrentDictionary<string, (HashSet<string>, string)> CarriedBy = [];

    /// <summary>The lines that say who holds a copyright, without the marks of the comment that a source file put them in.</summary>
    private static IEnumerable<string> CopyrightLines(string text) =>
        text.Split('\n').Select(line => line.Trim().TrimStart('#', '*', '/', ' ').TrimEnd('*', ' ', '\r'))
            .Where(line => CopyrightLine.IsMatch(line));

    private static readonly Regex CopyrightLine = new(@"^(Copyright\s+(\([cC]\)|©|\d)|©)");

    /// <summary>The text of a licence with its line ends, blanks at line ends and byte order mark made alike.</summary>
    private static string Normal(string text) => string.Join('\n', text.Replace("\r\n", "\n").Trim('\uFEFF').Split('\n').Select(line => line.TrimEnd())).Trim();

    /// <summary>The whole entry, heads and text, that has the given head.</summary>
    private static string EntryOf(string head) => EntriesByLine.Value[head].Single();

    /// <summary>The files beside the program that are neither a package's assets, nor the game's own, nor notices.</summary>
    private static IEnumerable<string> ForeignFiles()
    {
        var assets = Deps.Value.GetProperty("targets").EnumerateObject().Single().Value.EnumerateObject()
            .SelectMany(library => library.Value.EnumerateObject())
            .Where(group => group.Name is "runtime" or "native" or "resources" or "runtimeTargets")
            .SelectMany(group => group.Value.EnumerateObject())
            .Select(asset => Path.GetFileName(asset.Name))
            .ToHashSet();

        return Directory.EnumerateFiles(ProgramFolder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(ProgramFolder, path).Replace('\\', '/'))
            .Where(file => !assets.Contains(Path.GetFileName(file)))
            .Where(file => !Path.GetFileName(file).StartsWith("PlushVortex.", StringComparison.Ordinal))
            .Where(file => !OwnFiles.Any(own => file == own || (own.EndsWith('/') && file.StartsWith(own, StringComparison.Ordinal))))
            .Where(file => file != Notices && !Path.GetFileName(file).StartsWith("NOTICE", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>What the game's own assemblies carry inside them that is not the game's own.</summary>
    private static IEnumerable<string> ForeignResources()
    {
        foreach (var assembly in Directory.EnumerateFiles(ProgramFolder, "PlushVortex.*.dll"))
        {
            using var file = File.OpenRead(assembly);
            using var pe = new PEReader(file);
            var metadata = pe.GetMetadataReader();
            foreach (var handle in metadata.ManifestResources)
            {
                var name = metadata.GetString(metadata.GetManifestResource(handle).Name);
                if (!OwnResources.Any(own => name.EndsWith(own, StringComparison.Ordinal)))
                    yield return name;
            }
        }
    }

    /// <summary>
    /// The notices' entries: the lines that name what each covers (a package, a data file, or the part of a file that ships
    /// which another made), the packages that a data file was taken from, and the text under them.
    /// </summary>
    private static List<(string[] Heads, string[] Sources, string Body)> Entries()
    {
        var thin = new string('-', 80);
        return [.. NoticesEntries.Value.Skip(1).Select(entry =>
        {
            var parts = entry.Split(thin + "\n", 2);
            var lines = parts[0].Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var heads = lines.Where(line => Heads.Any(head => line.StartsWith(head, StringComparison.Ordinal))).ToArray();
            var sources = lines.Where(line => line.StartsWith("From: ", StringComparison.Ordinal)).Select(line => line["From: ".Length..]).ToArray();
            return (heads, sources, parts.Length > 1 ? parts[1] : "");
        })];
    }

    private static readonly string[] Heads = ["Package: ", "Data: ", "Part of: "];
}
