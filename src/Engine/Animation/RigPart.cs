namespace Engine;

/// <summary>
/// A piece of a rig at rest, in design units from its parent's pivot. Parts draw in the order written, parents first.
/// One without a sprite is a bone: it only carries others.
/// </summary>
/// <param name="Name">What clips, skins and followers know it by.</param>
/// <param name="Sprite">A sprite name or picture address, in which "{skin}" stands for the current skin's key.</param>
public sealed record RigPart(string Name, string? Sprite) : IRigItem
{
    internal RigPart[] Children { get; init; } = [];

    internal Vector2 Offset { get; private init; }

    internal Vector2? PivotPoint { get; private init; }

    internal Vector2? DrawnSize { get; private init; }

    internal Vector2 RestScale { get; private init; } = Vector2.One;

    internal float Rotation { get; private init; }

    internal Color Color { get; private init; } = Color.White;

    internal int Order { get; private init; }

    internal bool IsAdditive { get; private init; }

    internal bool IsHidden { get; private init; }

    internal string[] Skins { get; private init; } = [];

    public RigPart At(float x, float y) => this with { Offset = new(x, y) };

    /// <summary>
    /// The point of the sprite, (0, 0) being its lower left, that sits at the offset and that it turns and scales about.
    /// </summary>
    public RigPart Pivot(float x, float y) => this with { PivotPoint = new(x, y) };

    /// <summary>Draws the sprite at this size, sliced if it has a border. Unlike a scale, it leaves the children alone.</summary>
    public RigPart Size(float width, float height) => this with { DrawnSize = new(width, height) };

    public RigPart Scale(float scale) => Scale(scale, scale);

    public RigPart Scale(float x, float y) => this with { RestScale = RestScale * new Vector2(x, y) };

    public RigPart FlipX() => Scale(-1, 1);

    public RigPart Rotate(float degrees) => this with { Rotation = degrees };

    public RigPart Tint(Color color) => this with { Color = color };

    public RigPart Alpha(float alpha) => this with { Color = Color with { A = alpha } };

    /// <summary>Adds its light to what is behind it.</summary>
    public RigPart Additive() => this with { IsAdditive = true };

    /// <summary>Draws it and its children in front of (positive) or behind (negative) their place in the tree.</summary>
    public RigPart Layer(int order) => this with { Order = order };

    public RigPart Behind() => Layer(-1);

    /// <summary>Shown, with its children, only during clips that name it.</summary>
    public RigPart Hidden() => this with { IsHidden = true };

    public RigPart OnlyIn(params string[] skins) => this with { Skins = skins };

    public RigPart With(params IEnumerable<RigPart> children) => this with { Children = [.. Children, .. children] };

    internal bool IsIn(RigSkin skin) => Skins.Length == 0 || Skins.Contains(skin.Name);
}
