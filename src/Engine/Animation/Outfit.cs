namespace Engine;

/// <summary>A skin worked out for each part of one rig.</summary>
internal sealed record Outfit(string Key, string?[] Sprites, Color[] Colors, bool[] IsShown)
{
    public string? Resolve(string? sprite) => sprite?.Replace("{skin}", Key, StringComparison.Ordinal);
}
