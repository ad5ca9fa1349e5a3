using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>What the bake made, by address. The bake compiles this same file, so the two cannot drift apart.</summary>
internal sealed record ContentManifest(
    ContentManifest.Page[] Pages,
    ContentManifest.Picture[] Pictures,
    ContentManifest.Sound[] Sounds,
    ContentManifest.Text[] Texts)
{
    public const string FileName = "manifest.json";

    /// <summary>The list in the JSON; null for a JSON null.</summary>
    /// <exception cref="JsonException">The JSON is not such a list, or leaves out a part of it.</exception>
    public static ContentManifest? FromJson(byte[] json) => JsonSerializer.Deserialize(json, ManifestJson.Default.ContentManifest);

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, ManifestJson.Default.ContentManifest);

    public sealed record Page(string File, int Width, int Height, Region[] Sprites);

    /// <summary>A sprite's pixels on its page, from the top left. The border runs left, bottom, right, top.</summary>
    public sealed record Region(string Atlas, string Name, int X, int Y, int Width, int Height, float[] Border, float[] Pivot);

    /// <summary>A picture's address has no extension: it answers to both ".png" and ".bytes".</summary>
    public sealed record Picture(string Address, string File, int Width, int Height, bool IsOpaque, float[] Border, float[] Pivot, float Density = 1);

    public sealed record Sound(string Address, string File, float Seconds);

    public sealed record Text(string Address, string File);
}

// Every part of the list is there in what the bake writes, so one that is missing or null is damage.
[JsonSourceGenerationOptions(RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(ContentManifest))]
internal sealed partial class ManifestJson : JsonSerializerContext;
