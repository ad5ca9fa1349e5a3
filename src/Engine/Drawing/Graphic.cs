namespace Engine;

/// <summary>A piece of UI that fills its entity's rectangle and can be hit by the pointer.</summary>
public abstract class Graphic : Drawable
{
    public sealed override bool FlowsWithCanvas => true;

    public Rect Rect => Entity.Rect!;

    /// <summary>A second alpha on top of the colour's, so that two pieces of code can fade the graphic apart.</summary>
    public float RendererAlpha { get; set; } = 1;

    public bool IsHitTarget { get; set; } = true;

    /// <summary>Shrinks the area that the pointer can hit; negative edges grow it.</summary>
    public Edges HitPadding { get; set; }

    /// <summary>The size that a layout gives the graphic when it may choose.</summary>
    public virtual Vector2 PreferredSize => Vector2.Zero;

    /// <summary>Whether a screen point lies on the graphic, whatever covers or clips it.</summary>
    public virtual bool IsHitAt(Vector2 screenPoint) =>
        Rect.ScreenToLocal(screenPoint) is { } local && HitPadding.Inside(Rect.Bounds).Contains(local);

    protected override void OnAttach() => Entity.EnsureRect();
}
