/*
 * Stores each file under Configs byte for byte and returns a manifest entry for it, with its path
 * relative to the assets folder. Parse is shared with StoryTable, which reads its pieces through
 * it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Bake.Output;

namespace Bake.Texts;

/// <summary>Ships tables and levels as they are, once it has seen that their JSON parses.</summary>
internal sealed class ConfigBaker(SourceTree sources, ContentFolder output, Problems problems)
{
    public List<Manifest.Text> Bake() => problems.Map(sources.Files("Configs", "*"), Copy);

    internal static JsonNode? Parse(string file)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(file));
        }
        catch (JsonException e)
        {
            throw new BakeException(file, $"line {e.LineNumber + 1} is not valid JSON");
        }
    }

    private Manifest.Text Copy(string file)
    {
        var extension = Path.GetExtension(file);
        // The parsed tree is dropped, since only a failure to parse matters here.
        if (extension == ".json")
            Parse(file);
        return new Manifest.Text(sources.Relative("", file), output.Store(File.ReadAllBytes(file), extension));
    }
}
