namespace Engine;

/// <summary>Keeps a rectangle at the size that its text, image or layout group asks for.</summary>
public sealed class SizeFitter : LayoutController
{
    public bool FitsWidth { get; set => Layout.Change(this, ref field, value); } = true;

    public bool FitsHeight { get; set => Layout.Change(this, ref field, value); }

    protected internal override void Arrange(Axis axis)
    {
        if (axis == Axis.Horizontal ? FitsWidth : FitsHeight)
            Rect.SetSize(axis, Layout.PreferredSize(Entity, axis));
    }
}
