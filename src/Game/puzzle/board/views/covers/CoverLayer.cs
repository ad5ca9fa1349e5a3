namespace Game.Puzzle;

/// <summary>The views of the bubbles, honey and grass that lie over the pieces.</summary>
public sealed class CoverLayer : TLNode
{
    private readonly CellViews<CoverNode> _covers = new();

    public void Init(TilePage page)
    {
        ContentSize = page.Size;
        foreach (var cover in page.Covers.Values.Distinct())
        {
            var view = CoverNode.Create(cover);
            view.Position2D = cover.GetCenter(page.Size);
            AddCoverNode(view);
            (view as CoverHoneyNode)?.LoadLeafSkeleton(page.GetTileAt(cover.TilePos)?.TileType == TileType.Enter);
        }
    }

    public void SetCoverNode(CoverNode view) => _covers.Set(view.Cover, view);

    /// <summary>Makes the view a child of the layer, and enters it on its cells.</summary>
    public void AddCoverNode(CoverNode view)
    {
        view.Entity.SetParent(Entity);
        SetCoverNode(view);
    }

    public void RemoveCoverNode(CoverNode view) => _covers.Remove(view.Cover);

    public CoverNode? GetCoverNodeAt(TilePos pos) => _covers.At(pos);

    /// <summary>The bubbles that have not burst yet.</summary>
    public int GetBubbleCoverCount() => OfType(CoverType.Bubble).Count(view => view.Active);

    /// <summary>Lifts the covers of one type over a tutorial's veil, and returns their keys.</summary>
    public List<int> ShowCoverGuideLayer(CoverType type) => ForEach(type, view => view.ReOrderGuide());

    public List<int> HideCoverGuideLayer(CoverType type) => ForEach(type, view => view.ResetOrderGuide());

    private IEnumerable<CoverNode> OfType(CoverType type) => _covers.PerCell.Where(view => view.Cover.Type == type);

    private List<int> ForEach(CoverType type, Action<CoverNode> action)
    {
        var views = OfType(type).ToList();
        views.ForEach(action);
        return views.ConvertAll(view => view.Key);
    }
}
