using System.Text.Json;
using Bake.Output;

namespace Bake.Texts;

/// <summary>Ships tables and levels as they are, once it has seen that their JSON parses.</summary>
internal sealed class ConfigBaker(SourceTree sources, ContentFolder output, Problems problems)
{
    public List<Manifest.Text> Bake() => problems.Map(sources.Files("Configs", "*"), file =>
    {
        var extension = Path.GetExtension(file);
        if (extension == ".json")
            Validate(file);
        return new Manifest.Text(sources.Relative("", file), output.Store(File.ReadAllBytes(file), extension));
    });

    private static void Validate(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            JsonDocument.Parse(stream).Dispose();
        }
        catch (JsonException e)
        {
            throw new BakeException(file, $"line {e.LineNumber + 1} is not valid JSON");
        }
    }
}
