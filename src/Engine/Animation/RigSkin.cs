namespace Engine;

/// <summary>A look of a rig. Its key replaces "{skin}" in sprite names; single parts can be given another sprite or tint.</summary>
public sealed record RigSkin(string Name, string Key) : IRigItem
{
    internal (string Part, string? Sprite)[] Swaps { get; private init; } = [];

    internal (string Part, Color Color)[] Tints { get; private init; } = [];

    public RigSkin Swap(string part, string? sprite) => this with { Swaps = [.. Swaps, (part, sprite)] };

    public RigSkin Tint(string part, Color color) => this with { Tints = [.. Tints, (part, color)] };
}
