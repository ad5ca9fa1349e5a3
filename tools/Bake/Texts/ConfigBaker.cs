using System.Text.Json;
using System.Text.Json.Nodes;
using Bake.Output;

namespace Bake.Texts;

/// <summary>Ships tables and levels as they are, once it has seen that their JSON parses. A story's folder becomes one table.</summary>
internal sealed class ConfigBaker(SourceTree sources, ContentFolder output, Problems problems)
{
    public List<Manifest.Text> Bake()
    {
        var stories = Path.Combine(sources.Root, StoryTable.Folder);
        var plainFiles = sources.Files("Configs", "*").Where(file => !sources.Relative("", file).StartsWith($"{StoryTable.Folder}/"));
        var storyFolders = Directory.Exists(stories) ? Directory.GetDirectories(stories) : [];
        return [.. problems.Map(plainFiles, Copy), .. problems.Map(storyFolders.Order(StringComparer.Ordinal), Assemble)];
    }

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
        if (extension == ".json")
            Parse(file);
        return new Manifest.Text(sources.Relative("", file), output.Store(File.ReadAllBytes(file), extension));
    }

    private Manifest.Text Assemble(string folder) =>
        new($"{sources.Relative("", folder)}.json", output.Store(StoryTable.Assemble(folder), ".json"));
}
