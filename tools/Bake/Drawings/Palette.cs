/*
 * Loads named colours from a JSON file, turning parse and read failures into a BakeException for
 * that file, and gives Variant the shade that a placeholder names.
 */
using System.Text.Json;

namespace Bake.Drawings;

/// <summary>The four shades of one named colour: lit top, body, shaded base and outline.</summary>
public sealed record Palette(string Light, string Main, string Dark, string Line)
{
    public static Dictionary<string, Palette> LoadAll(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Palette>>(File.ReadAllText(file), JsonSerializerOptions.Web) ?? [];
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            throw new BakeException(file, e.Message);
        }
    }

    /// <summary>
    /// Names match in lower case only; null leaves it to Variant.Value to report the missing key.
    /// </summary>
    public string? Shade(string name) => name switch
    {
        "light" => Light,
        "main" => Main,
        "dark" => Dark,
        "line" => Line,
        _ => null,
    };
}
