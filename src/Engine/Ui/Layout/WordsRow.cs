namespace Engine;

/// <summary>
/// A row, from left to right, in which a label takes up only the width of its words as they are drawn, however narrow they
/// wrap in its box: what stands beside the words, such as a tick before them, stays with them, and the row as a whole keeps
/// to the group's middle. The label's box keeps its size, so its lines stay as they were set.
/// </summary>
public sealed class WordsRow : LayoutGroup
{
    /// <summary>The gap between neighbours.</summary>
    public float Spacing { get; set => Layout.Change(this, ref field, value); }

    protected internal override bool ResizesChildren(Axis axis) => false;

    protected override float MeasureItems(List<Rect> items, Axis axis)
    {
        var (sum, largest) = (0f, 0f);
        foreach (var item in items)
        {
            var length = axis == Axis.Horizontal ? Taken(item) : item.Size.Y * Math.Abs(item.Entity.LocalScale.Y);
            (sum, largest) = (sum + length, Math.Max(largest, length));
        }

        return axis == Axis.Horizontal ? sum + Spacing * Math.Max(0, items.Count - 1) : largest;
    }

    protected override void ArrangeItems(List<Rect> items, Axis axis)
    {
        if (axis != Axis.Horizontal)
            return;

        var next = Aligned(axis, MeasureItems(items, axis));
        foreach (var item in items)
        {
            var (scale, taken) = (Math.Abs(item.Entity.LocalScale.X), Taken(item));

            // The words lie in the box by its alignment; the box goes where that puts them at the row's place for them.
            var bare = item.Entity.Get<Label>() is { } label ? ((item.Size.X * scale) - taken) * label.Alignment.Shares().X : 0;
            Place(item, axis, next - bare, item.Size.X, scale);
            next += taken + Spacing;
        }
    }

    private static float Taken(Rect item)
    {
        var scale = Math.Abs(item.Entity.LocalScale.X);
        return item.Entity.Get<Label>() is { } label ? Math.Min(label.DrawnSizeIn(item.Size).X, item.Size.X) * scale : item.Size.X * scale;
    }
}
