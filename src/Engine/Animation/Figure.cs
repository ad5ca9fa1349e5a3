namespace Engine;

/// <summary>
/// A drawable authored in design units that can stand among world sprites or on a canvas, at the same size on screen.
/// </summary>
public abstract class Figure : Drawable
{
    /// <summary>
    /// Whether it is part of a canvas. Otherwise it takes its parent's units for world units, and sorts by itself.
    /// </summary>
    public bool IsUi { get; set; }

    public sealed override bool FlowsWithCanvas => IsUi;

    /// <summary>The length of a design unit in the entity's own space.</summary>
    private protected float Unit => IsUi ? 1 : 1 / Screen.UnitsPerWorld;

    internal static Entity Draft<T>(string name, T figure, Action<T>? configure)
        where T : Figure
    {
        var entity = Entity.Draft(name);
        if (figure.IsUi)
            entity.EnsureRect();
        entity.Add(figure, configure);
        return entity;
    }
}
