using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text.Json;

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

    private static string NoticesText => File.ReadAllText(Path.Combine(ProgramFolder, Notices));

    [Fact]
    public void EveryPackageThatShipsHasItsEntry()
    {
        var packages = ShippedPackages().ToList();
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
        foreach (var (heads, body) in entries)
        {
            Assert.True(body.Contains("Copyright", StringComparison.Ordinal) || body.Contains('©'), $"{heads[0]} has no copyright line.");
            Assert.True(body.Contains("Permission is") || body.Contains("Licensed under") || body.Contains("Apache License"), $"{heads[0]} has no licence text.");
        }
    }

    [Fact]
    public void NoEntryNamesWhatNoLongerShips()
    {
        var shipped = ShippedPackages().Select(package => $"Package: {package}")
            .Concat(ForeignFiles().Concat(ForeignResources()).Select(file => $"Data: {file}"))
            .ToHashSet();

        Assert.DoesNotContain(Entries().SelectMany(entry => entry.Heads), head => !shipped.Contains(head));
    }

    /// <summary>Every package that the program depends on, as name and version, from the list that the build wrote for it.</summary>
    private static IEnumerable<string> ShippedPackages()
    {
        using var deps = JsonDocument.Parse(File.ReadAllText(Path.Combine(ProgramFolder, "PlushVortex.Desktop.deps.json")));
        return [.. deps.RootElement.GetProperty("libraries").EnumerateObject()
            .Where(library => library.Value.GetProperty("type").GetString() == "package")
            .Select(library => library.Name.Replace('/', ' '))];
    }

    /// <summary>The files beside the program that are neither a package's assets, nor the game's own, nor notices.</summary>
    private static IEnumerable<string> ForeignFiles()
    {
        using var deps = JsonDocument.Parse(File.ReadAllText(Path.Combine(ProgramFolder, "PlushVortex.Desktop.deps.json")));
        var assets = deps.RootElement.GetProperty("targets").EnumerateObject().Single().Value.EnumerateObject()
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

    /// <summary>The notices' entries: the lines that name what each covers, and the text under them.</summary>
    private static List<(string[] Heads, string Body)> Entries()
    {
        var rule = new string('=', 80);
        var thin = new string('-', 80);
        return [.. NoticesText.Split(rule + "\n").Skip(1).Select(entry =>
        {
            var parts = entry.Split(thin + "\n", 2);
            var heads = parts[0].Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Where(line => line.StartsWith("Package: ", StringComparison.Ordinal) || line.StartsWith("Data: ", StringComparison.Ordinal))
                .ToArray();
            return (heads, parts.Length > 1 ? parts[1] : "");
        })];
    }
}
