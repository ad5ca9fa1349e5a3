namespace Engine;

/// <summary>Places the active children that have rectangles, anchoring them to its upper-left corner.</summary>
public abstract class LayoutGroup : LayoutController
{
    [NotCloned]
    private readonly List<Rect> _items = [];

    public Edges Padding { get; set => Layout.Change(this, ref field, value); }

    /// <summary>Where the children sit when they do not fill the group, or overflow it.</summary>
    public Alignment ChildAlignment { get; set => Layout.Change(this, ref field, value); } = Alignment.MiddleCenter;

    /// <summary>The size that holds the children and the padding exactly.</summary>
    public float Measure(Axis axis) => PaddingBefore(axis) + MeasureItems(FindItems(), axis) + PaddingAfter(axis);

    protected internal abstract bool ResizesChildren(Axis axis);

    protected internal override void Arrange(Axis axis) => ArrangeItems(FindItems(), axis);

    protected abstract float MeasureItems(List<Rect> items, Axis axis);

    protected abstract void ArrangeItems(List<Rect> items, Axis axis);

    protected override void OnChildrenChanged() => MarkDirty();

    protected float Room(Axis axis) => Rect.Size.Along(axis) - PaddingBefore(axis) - PaddingAfter(axis);

    /// <summary>How far from the left or top edge something of that length starts.</summary>
    protected float Aligned(Axis axis, float length) => PaddingBefore(axis) + (Room(axis) - length) * ChildAlignment.Shares().Along(axis);

    /// <summary>Puts an item's left or top edge at <paramref name="start"/>, given the scale it is drawn at.</summary>
    protected static void Place(Rect item, Axis axis, float start, float size, float scale = 1f)
    {
        var anchor = axis == Axis.Horizontal ? 0f : 1f;
        item.AnchorMin = item.AnchorMin.With(axis, anchor);
        item.AnchorMax = item.AnchorMax.With(axis, anchor);
        item.SetSize(axis, size);

        var toPivot = size * scale * (item.Pivot.Along(axis) - anchor);
        item.AnchoredPosition = item.AnchoredPosition.With(axis, toPivot + (axis == Axis.Horizontal ? start : -start));
    }

    private float PaddingBefore(Axis axis) => axis == Axis.Horizontal ? Padding.Left : Padding.Top;

    private float PaddingAfter(Axis axis) => axis == Axis.Horizontal ? Padding.Right : Padding.Bottom;

    private List<Rect> FindItems()
    {
        _items.Clear();
        for (var i = 0; i < Entity.Children.Count; i++)
        {
            var child = Entity.Children[i];
            if (child is { Active: true, Rect: { } rect } && child.Get<ILayoutIgnorer>() is not { IgnoreLayout: true })
                _items.Add(rect);
        }

        return _items;
    }
}
