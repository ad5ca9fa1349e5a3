namespace Engine;

/// <summary>Runs layout groups and size fitters: at the end of a frame in which something changed, or at once on request.</summary>
public static class Layout
{
    /// <summary>Lays out the entity and every active thing below it now.</summary>
    public static void Rebuild(Entity entity) => Rebuild(entity, isDeep: true);

    /// <summary>Does now everything that is waiting for the end of the frame.</summary>
    public static void Flush() => Services.Find<LayoutQueue>()?.Run();

    /// <summary>Says that the size the entity asks for, or the way it arranges its children, may have changed.</summary>
    public static void MarkDirty(Entity entity)
    {
        if (!entity.ActiveInHierarchy)
            return;

        while (entity.Parent?.Get<LayoutGroup>() is { IsRunning: true })
            entity = entity.Parent;
        if (entity.Get<LayoutController>() is not null)
            Services.Get<LayoutQueue>().Add(entity);
    }

    /// <summary>What the entity asks for: its <see cref="LayoutElement"/>'s wish, else its group's, else its graphic's.</summary>
    public static float PreferredSize(Entity entity, Axis axis)
    {
        var element = entity.Get<LayoutElement>() is { Enabled: true } found ? found : null;
        var size = element?.Preferred(axis)
            ?? (entity.Get<LayoutGroup>() is { Enabled: true } group ? group.Measure(axis) : null as float?)
            ?? (entity.Get<Graphic>() is { Enabled: true } graphic ? graphic.PreferredSize.Along(axis) : 0);
        return Math.Max(size, element?.MinSize.Along(axis) ?? 0);
    }

    /// <summary>Stores a setting that layout depends on.</summary>
    public static void Change<T>(Component owner, ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        if (owner.IsRunning)
            MarkDirty(owner.Entity);
    }

    // Widths come first, because the height of wrapped text depends on them.
    internal static void Rebuild(Entity entity, bool isDeep)
    {
        Apply(entity, Axis.Horizontal, isDeep);
        Apply(entity, Axis.Vertical, isDeep);
    }

    private static void Apply(Entity entity, Axis axis, bool isDeep)
    {
        if (!isDeep && entity.Get<LayoutController>() is null)
            return;

        // A group measures its children as they are, so those that size themselves go first.
        ApplyToChildren(entity, axis, isDeep);
        if (entity.Get<SizeFitter>() is { Enabled: true } fitter)
            fitter.Arrange(axis);
        if (entity.Get<PlateFit>() is { Enabled: true } plate)
            plate.Arrange(axis);
        if (entity.Get<LayoutGroup>() is not { Enabled: true } group)
            return;

        group.Arrange(axis);
        if (group.ResizesChildren(axis))
            ApplyToChildren(entity, axis, isDeep);
    }

    private static void ApplyToChildren(Entity entity, Axis axis, bool isDeep)
    {
        for (var i = 0; i < entity.Children.Count; i++)
        {
            if (entity.Children[i].Active)
                Apply(entity.Children[i], axis, isDeep);
        }
    }
}
