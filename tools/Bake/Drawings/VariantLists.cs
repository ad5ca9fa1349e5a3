using System.Text.Json;

namespace Bake.Drawings;

/// <summary>Named lists of rows of values. A variant that says <c>each="digits signs"</c> is made once for every row of those.</summary>
public sealed class VariantLists(Dictionary<string, Dictionary<string, string>[]> lists)
{
    public static VariantLists Load(string file)
    {
        try
        {
            var json = File.Exists(file) ? File.ReadAllText(file) : "{}";
            return new(JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>[]>>(json) ?? []);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            throw new BakeException(file, e.Message);
        }
    }

    /// <summary>The rows of the named lists in turn; with no names, one empty row.</summary>
    public IEnumerable<Dictionary<string, string>> Rows(string file, string? names) => string.IsNullOrWhiteSpace(names)
        ? [[]]
        : names.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(name => lists.GetValueOrDefault(name) ?? throw new BakeException(file, $"there is no list '{name}'"));
}
