/*
 * Groups the XML fragments by folder and writes one strings document for each group, at an address
 * worked out from the folder's path. Fragments arrive in ordinal order, so the merged entries keep
 * the same order on every machine. A faulty entry goes to problems instead of the merged file,
 * while XML that does not parse throws.
 */
using System.Text;
using Bake.Output;

namespace Bake.Texts;

/// <summary>Merges the fragments in each texts/Language/Topic folder into the one file that the game loads for them.</summary>
internal sealed class TextBaker(SourceTree sources, ContentFolder output, Problems problems)
{
    /// <summary>
    /// All fragments of a group share a folder, so the first is enough to give the address.
    /// </summary>
    public List<Manifest.Text> Bake() => problems.Map(
        sources.Files("texts", "*.xml").GroupBy(Path.GetDirectoryName),
        fragments => new Manifest.Text(Address(fragments.First()), output.Store(Merge(fragments), ".xml")));

    // En/UIText gives UIText/UIText-En.xml, and En/ScenarioText/1-4 gives ScenarioText/1-4/ScenarioText-En.xml.
    private string Address(string fragment) =>
        sources.Relative("texts", fragment).Split('/') is [var language, .. var topic, _]
        && topic.LastOrDefault(folder => folder.EndsWith("Text")) is { } name
            ? $"{string.Join('/', topic)}/{name}-{language}.xml"
            : throw new BakeException(fragment, "a fragment belongs in a folder such as texts/En/UIText");

    private byte[] Merge(IEnumerable<string> fragments)
    {
        var merged = new XElement("strings");
        // Maps each key to the fragment that used it first, which the message about a duplicate
        // names.
        Dictionary<string, string> owners = [];
        foreach (var file in fragments)
        {
            foreach (var entry in SourceTree.ParseXml(file, File.ReadAllText(file)).Elements())
            {
                // The order matters: a key must be non-empty before it is claimed. Value joins the
                // text of nested tags, so <b>Hi</b> would come out as plain Hi, hence the last
                // check.
                if (entry.Attribute("key")?.Value is not { Length: > 0 } key || entry.Value.Length == 0)
                    problems.Add(new BakeException(file, $"{entry.ToString().ReplaceLineEndings(" ")} needs a key and a text"));
                else if (!owners.TryAdd(key, file))
                    problems.Add(new BakeException(file, $"the key '{key}' is already in {owners[key]}"));
                else if (entry.HasElements)
                    problems.Add(new BakeException(file, $"'{key}' holds XML tags, which would be lost: write &lt; or use CDATA"));
                else
                    merged.Add(new XElement("string", new XAttribute("key", key), entry.Value));
            }
        }

        return Encoding.UTF8.GetBytes(merged.ToString());
    }
}
