namespace Utility;

/// <summary>Lines up the items of a <see cref="ScrollList"/> about its own centre, and takes their width.</summary>
public sealed class ScrollListContent : TLNode
{
    private readonly List<ScrollListItem> _items = [];

    public float Space { get; set; }

    public float PaddingHead { get; set; }

    public float PaddingTail { get; set; }

    /// <summary>How far outside the view an item may lie and still be switched on.</summary>
    public float Sensitive { get; set; } = 5;

    /// <summary>The items found by the last <see cref="ResetItem"/>, in child order.</summary>
    public IReadOnlyList<ScrollListItem> Items => _items;

    public void ResetItem()
    {
        _items.Clear();
        _items.AddRange(Entity.Children.Select(child => child.Get<ScrollListItem>()).OfType<ScrollListItem>());
        Width = PaddingHead + _items.Sum(item => item.Size.X) + Space * Math.Max(0, _items.Count - 1) + PaddingTail;

        var left = PaddingHead - Width / 2;
        foreach (var item in _items)
        {
            item.PositionX = left + item.Size.X * item.PivotX;
            left += item.Size.X + Space;
        }
    }

    public void CheckItemActiveHorizontal(float viewEdgeMin, float viewEdgeMax)
    {
        foreach (var item in _items)
        {
            var left = item.PositionX - item.Width * item.PivotX;
            if (left < viewEdgeMax + Sensitive && left + item.Width > viewEdgeMin - Sensitive)
                item.Show();
            else
                item.Hide();
        }
    }
}
