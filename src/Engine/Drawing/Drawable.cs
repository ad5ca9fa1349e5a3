namespace Engine;

/// <summary>A component that paints while it runs. A headless world never asks it to.</summary>
public abstract class Drawable : SortedComponent, ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A special look; null for the plain one.</summary>
    public Material? Material { get; set; }

    /// <summary>How a <see cref="SpriteMask"/> affects it.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>
    /// Whether this is UI: measured in design units, drawn in its canvas's tree order, faded and clipped with it.
    /// Anything else is measured in world units and sorts by its own layer and order.
    /// </summary>
    public virtual bool FlowsWithCanvas => false;

    /// <summary>Paints in the entity's own space, applying <see cref="Color"/> itself. Must not allocate.</summary>
    public abstract void Draw(Painter painter);
}
