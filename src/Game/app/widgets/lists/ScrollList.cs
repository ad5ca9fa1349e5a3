namespace Utility;

/// <summary>A row of <see cref="ScrollListItem"/>s that scrolls sideways, and switches off those that are out of view.</summary>
public sealed class ScrollList : ScrollView
{
    /// <summary>The parent of the items.</summary>
    public ScrollListContent ListContent => field ??= Content!.Entity.GetOrAdd<ScrollListContent>();

    /// <summary>Call after adding or removing items.</summary>
    public void ResetItem() => ListContent.ResetItem();

    protected override void OnCreate() => ValueChanged.Add(_ => ShowItemsInView());

    private void ShowItemsInView()
    {
        var start = Viewport.Bounds.Min.X - ListContent.PositionX;
        ListContent.CheckItemActiveHorizontal(start, start + Viewport.Width);
    }
}
