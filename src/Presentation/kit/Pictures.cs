namespace Presentation;

/// <summary>The kit's empty nodes and pictures. UI is measured in design units from its parent's centre, y up.</summary>
public static class Pictures
{
    /// <summary>An empty UI node.</summary>
    public static Entity Group(string name, params IEnumerable<Entity?> children) => Group<TLNode>(name, children);

    /// <summary>An empty UI node with a behaviour of its own.</summary>
    public static Entity Group<T>(string name, params IEnumerable<Entity?> children)
        where T : Component, new() => Entity.Draft(name).Sized(100, 100).With<T>().Holding(children);

    /// <summary>An empty node in the world, measured in world units.</summary>
    public static Entity Node(string name, params IEnumerable<Entity?> children) => Node<TLNode>(name, children);

    public static Entity Node<T>(string name, params IEnumerable<Entity?> children)
        where T : Component, new() => Entity.Draft(name).With<T>().Holding(children);

    /// <summary>A sprite in the UI at its own size; without one, an image that code fills in.</summary>
    public static Entity Icon(string name, string? sprite = null) => Icon<TLImage>(name, sprite);

    public static Entity Icon<T>(string name, string? sprite = null)
        where T : Component, new() => Bare(name, sprite, ImageType.Simple).Set<Image>(image => image.SetNativeSize()).With<T>();

    /// <summary>A sprite whose longer side has that length. Unlike <c>Fitted</c>, it leaves the scale at 1.</summary>
    public static Entity Boxed(string name, string? sprite, float size) =>
        Icon(name).Sized(size, size).Set<TLImage>(image => image.ShowFitted(sprite));

    /// <summary>A nine-sliced sprite at any size.</summary>
    public static Entity Slice(string name, string sprite, float width, float height) => Slice<TLImage>(name, sprite, width, height);

    public static Entity Slice<T>(string name, string sprite, float width, float height)
        where T : Component, new() => Bare(name, sprite, ImageType.Sliced).Sized(width, height).With<T>();

    /// <summary>A sprite with two rounded ends, scaled to the height and stretched only between them.</summary>
    public static Entity Capsule(string name, string sprite, float width, float height) => Capsule<TLImage>(name, sprite, width, height);

    public static Entity Capsule<T>(string name, string sprite, float width, float height)
        where T : Component, new() =>
        Slice<T>(name, sprite, width, height).Set<Image>(image => image.BorderScale = height / (image.Sprite?.Size.Y ?? height));

    /// <summary>A large picture by its address, at its own size.</summary>
    public static Entity Picture(string name, string? address = null) => Entity.Draft(name)
        .With<RawImage>(image => image.IsHitTarget = false)
        .With<TLRawImageWebp>(node => node.WebpAssetKey = address);

    /// <summary>A large picture as an image, for code that swaps, fills or clones it.</summary>
    public static Entity WebpImage(string name, string? address = null) =>
        Icon<UIImageWebp>(name).Set<UIImageWebp>(node => node.WebpAssetKey = address);

    /// <summary>Flat colour over the whole parent. It stops the pointer, even when clear.</summary>
    public static Entity Veil(string name, Color color) => Entity.Draft(name).With<Image>(image => image.Color = color).With<TLImage>().Stretched();

    /// <summary>A sprite in the world.</summary>
    public static Entity WorldSprite(string name, string? sprite = null, string layer = Layers.Default, int order = 0) => Entity.Draft(name)
        .With<SpriteRenderer>(renderer => renderer.SetSorting(layer, order))
        .With<TLSprite>(node => node.AtlasName = sprite);

    /// <summary>A rig in the UI, with the node that the game plays it through.</summary>
    public static Entity UiRig(string name, RigData rig) => rig.InUi(name).With<UISpineAni>();

    /// <summary>A rig in the world, with the node that the game plays it through.</summary>
    public static Entity WorldRig(string name, RigData rig) => rig.InWorld(name).With<TLSkeletonAnimation>();

    extension(Entity entity)
    {
        public Entity Tinted(Color color) => entity.Set<Drawable>(drawable => drawable.Color = color);

        /// <summary>Lets the entity's graphic take the pointer, which the kit's pictures otherwise let through.</summary>
        public Entity Touchable() => entity.Set<Graphic>(graphic => graphic.IsHitTarget = true);

        /// <summary>Scales a picture so that its longer side has that length.</summary>
        public Entity Fitted(float size) => entity.Scaled(size / Math.Max(entity.Rect!.Width, entity.Rect.Height));

        /// <summary>Gives a piece of UI its own place in the drawing order.</summary>
        public Entity Lifted(string layer, int order = 0) => entity.With<Canvas>(canvas =>
        {
            canvas.OverrideSorting = true;
            canvas.SetSorting(layer, order);
        });
    }

    private static Entity Bare(string name, string? sprite, ImageType type) => Entity.Draft(name).With(new Image
    {
        Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas(sprite),
        Type = type,
        IsHitTarget = false,
    });
}
