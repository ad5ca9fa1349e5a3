namespace Engine;

/// <summary>Lines its children up along one axis.</summary>
public abstract class LinearLayoutGroup(Axis direction) : LayoutGroup
{
    /// <summary>The gap between neighbours; a negative one overlaps them.</summary>
    public float Spacing { get; set => Layout.Change(this, ref field, value); }

    /// <summary>Whether the group sets its children's widths: along the line to what they ask for, across it to its own.</summary>
    public bool ControlsWidth { get; set => Layout.Change(this, ref field, value); }

    /// <summary>As <see cref="ControlsWidth"/>, for heights.</summary>
    public bool ControlsHeight { get; set => Layout.Change(this, ref field, value); }

    /// <summary>Whether a scaled child takes up its scaled size. A change of scale alone does not redo the layout.</summary>
    public bool UsesChildScale { get; set => Layout.Change(this, ref field, value); }

    /// <summary>
    /// Whether a label takes up along the line only what its words take as drawn, however narrow they wrap in its box:
    /// what stands beside the words, such as a tick before them, stays with them. The label's box keeps its size, so its
    /// lines stay as they were set.
    /// </summary>
    public bool FitsWords { get; set => Layout.Change(this, ref field, value); }

    protected internal override bool ResizesChildren(Axis axis) => axis == Axis.Horizontal ? ControlsWidth : ControlsHeight;

    protected override float MeasureItems(List<Rect> items, Axis axis)
    {
        var (sum, largest) = (0f, 0f);
        foreach (var item in items)
        {
            var length = Taken(item, axis, SizeOf(item, axis)) * ScaleOf(item, axis);
            (sum, largest) = (sum + length, Math.Max(largest, length));
        }

        return axis == direction ? sum + Spacing * Math.Max(0, items.Count - 1) : largest;
    }

    protected override void ArrangeItems(List<Rect> items, Axis axis)
    {
        var next = Aligned(axis, MeasureItems(items, axis));
        for (var i = 0; i < items.Count; i++)
        {
            var size = axis != direction && ResizesChildren(axis) ? Room(axis) : SizeOf(items[i], axis);
            var (scale, taken) = (ScaleOf(items[i], axis), Taken(items[i], axis, size));

            // Words that take less than their box lie in it by its alignment: the box goes where that puts them in line.
            var bare = taken < size && items[i].Entity.Get<Label>() is { } label ? (size - taken) * scale * label.Alignment.Shares().Along(axis) : 0;
            Place(items[i], axis, axis == direction ? next - bare : Aligned(axis, size * scale), size, scale);
            next += taken * scale + Spacing;
        }
    }

    private float SizeOf(Rect item, Axis axis) => ResizesChildren(axis) ? Layout.PreferredSize(item.Entity, axis) : item.Size.Along(axis);

    private float Taken(Rect item, Axis axis, float size) => FitsWords && axis == direction && item.Entity.Get<Label>() is { } label
        ? Math.Min(label.DrawnSize.Along(axis), size)
        : size;

    private float ScaleOf(Rect item, Axis axis) => UsesChildScale ? Math.Abs(item.Entity.LocalScale.XY().Along(axis)) : 1f;
}

/// <summary>A row, from left to right.</summary>
public class HorizontalLayoutGroup() : LinearLayoutGroup(Axis.Horizontal);

/// <summary>A column, from top to bottom.</summary>
public class VerticalLayoutGroup() : LinearLayoutGroup(Axis.Vertical);
