namespace Engine;

/// <summary>While enabled, limits where the UI below it shows and can be hit. A canvas that sorts by itself escapes it.</summary>
public abstract class Clipper : Component
{
    /// <summary>Whether the pointer can reach the clipped UI at this screen point.</summary>
    public virtual bool Admits(Vector2 screenPoint) => Entity.Rect!.ContainsScreenPoint(screenPoint);

    /// <summary>Paints the area that is let through.</summary>
    internal abstract void Outline(Painter painter);

    protected override void OnAttach() => Entity.EnsureRect();
}
