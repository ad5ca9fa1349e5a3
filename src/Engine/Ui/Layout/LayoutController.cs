namespace Engine;

/// <summary>A component that sets rectangles whenever its entity is laid out.</summary>
public abstract class LayoutController : Component
{
    public Rect Rect => Entity.Rect!;

    protected internal abstract void Arrange(Axis axis);

    protected override void OnAttach() => Entity.EnsureRect();

    protected override void OnEnable() => MarkDirty();

    protected override void OnRectChanged() => MarkDirty();

    protected void MarkDirty()
    {
        if (IsRunning)
            Layout.MarkDirty(Entity);
    }
}
