/*
 * Expands one source file into a Drawing for each variant it declares. Read fills in the variant's
 * values, parses the result and lets InjectDefinitions copy in the shared markup that it refers
 * to. Definitions come from a chain of scopes, one for each folder, cached because files are read
 * in parallel.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Bake.Drawings;

/// <summary>Turns an SVG source into self-contained drawings: one for each variant, holding the shared definitions it uses.</summary>
public sealed class DrawingReader(SourceTree sources)
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Group 1 is the bare id: url('#glow') gives glow.
    /// </summary>
    private static readonly Regex UrlReference = new("""url\(\s*['"]?#([^)'"\s]+)""");

    private readonly Dictionary<string, Palette> _palettes = Palette.LoadAll(Path.Combine(sources.Root, "defs", "palettes.json"));
    private readonly VariantLists _lists = VariantLists.Load(Path.Combine(sources.Root, "defs", "lists.json"));
    private readonly DefinitionScope _common = new(sources.Files("defs", "*.svg"), null);
    /// <summary>
    /// GetOrAdd may run its factory twice when threads race, but only the stored Lazy is ever
    /// evaluated, so a folder's definitions are parsed once.
    /// </summary>
    private readonly ConcurrentDictionary<string, Lazy<DefinitionScope>> _scopes = [];

    /// <summary>Reads the files on all cores, passing over those that hold only definitions.</summary>
    public List<Drawing> ReadAll(IEnumerable<string> files, Problems problems) =>
        [.. problems.Map(files.Where(file => !Path.GetFileName(file).StartsWith('_')), Read).SelectMany(drawings => drawings)];

    public List<Drawing> Read(string file)
    {
        var text = File.ReadAllText(file);
        var body = Variant.WithoutInstructions(text);
        return Variant.Declared(file, text, _palettes, _lists).ConvertAll(variant =>
        {
            // Each variant gets a tree of its own, since the injection below changes it.
            var root = SourceTree.ParseXml(file, variant.Fill(body).TrimEnd());
            if (root.Name != Svg + "svg")
                throw new BakeException(file, $"the root must be <svg xmlns=\"{Svg}\">");
            InjectDefinitions(file, root, variant);
            return new Drawing(file, variant.Name, root);
        });
    }

    private void InjectDefinitions(string file, XElement root, Variant variant)
    {
        var scope = ScopeOf(Path.GetDirectoryName(Path.GetFullPath(file)));
        // Ids already in the drawing count as known, so its own definition wins over a shared one
        // of the same name.
        var known = Ids(root).Select(id => id.Value).ToHashSet();
        var wanted = new Queue<string>(References(root));
        var defs = new XElement(Svg + "defs");
        while (wanted.TryDequeue(out var id))
        {
            // This also ends cycles: two definitions that refer to each other are each added once.
            if (known.Contains(id))
                continue;
            var markup = scope.Find(id) ?? throw new BakeException(file, $"{variant.Name}: nothing defines #{id}");
            var definition = SourceTree.ParseXml(file, variant.Fill(markup));
            // Add does two jobs here: it records each new id and picks out those already taken,
            // whose attributes are removed so that no id occurs twice. An id nested in this
            // definition is known from now on and is not fetched again.
            Ids(definition).Where(inner => !known.Add(inner.Value)).Remove();
            defs.Add(definition);
            foreach (var reference in References(definition))
                wanted.Enqueue(reference);
        }

        root.AddFirst(defs);
    }

    private DefinitionScope ScopeOf(string? folder)
    {
        // The climb ends just above the source root. A file in atlases/Toys thus searches Toys,
        // atlases, the root and last the common definitions.
        if (folder is null || folder == Path.GetDirectoryName(sources.Root))
            return _common;
        return _scopes.GetOrAdd(folder, _ => new(() => new DefinitionScope(
            sources.Files(folder, "_*.svg", SearchOption.TopDirectoryOnly), ScopeOf(Path.GetDirectoryName(folder))))).Value;
    }

    private static IEnumerable<XAttribute> Ids(XElement tree) => tree.DescendantsAndSelf().Attributes("id");

    private static IEnumerable<string> References(XElement tree)
    {
        foreach (var attribute in tree.DescendantsAndSelf().Attributes())
        {
            // The local name also matches xlink:href. Only references within the document count,
            // so links to other files are passed over.
            if (attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#'))
                yield return attribute.Value[1..];
            else if (attribute.Value.Contains("url(") && UrlReference.Match(attribute.Value) is { Success: true } url)
                for (; url.Success; url = url.NextMatch())
                    yield return url.Groups[1].Value;
        }
    }
}
