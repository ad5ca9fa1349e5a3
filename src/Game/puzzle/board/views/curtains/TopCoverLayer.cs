namespace Game.Puzzle;

/// <summary>The views of the curtains. Only those of the lowest level that is still shut take pieces.</summary>
public sealed class TopCoverLayer : TLNode
{
    private const int LevelWhenAllOpen = 9;

    private readonly CellViews<TopCoverCurtainNode> _curtains = new();

    private IEnumerable<TopCoverCurtainNode> Shut => _curtains.PerCell.Where(view => view.TopCover.Count > 0);

    public void Init(TilePage page)
    {
        ContentSize = page.Size;
        foreach (var curtain in page.TopCovers.Values.Distinct())
        {
            var view = this.AddChild<TopCoverCurtainNode>(curtain.GetCenter(page.Size), "TopCoverNode");
            view.Init(curtain);
            _curtains.Set(curtain, view);
        }
    }

    public void RemoveCoverNode(TopCoverCurtainNode view) => _curtains.Remove(view.TopCover);

    public TopCoverCurtainNode? GetTopCoverNodeAt(TilePos pos) => _curtains.At(pos);

    public int GetCurrentLevel() => Shut.Min(view => (int?)view.TopCover.Level) ?? LevelWhenAllOpen;

    /// <summary>The curtain that takes a collected piece of this goal now.</summary>
    public TopCoverCurtainNode? CheckGoalID(GoalID goalID) => Collecting().FirstOrDefault(view => view.TopCover.GoalID == goalID);

    /// <summary>The first curtain that is taking pieces now.</summary>
    public TopCoverCurtainNode? GetCoverCurtainNode() => Collecting().FirstOrDefault();

    /// <summary>Lifts the counts over the booster overlay, or puts them back.</summary>
    public void ChangeTopCoverCurtainOrder(bool isTop)
    {
        foreach (var view in _curtains.PerCell)
            view.SetLabelLayer(isTop ? PuzzleLayerOrder.Top : PuzzleLayerOrder.TopCoverLayer);
    }

    public void ShowTopCoverGuideLayer() => MoveTo(PuzzleLayerOrder.AnimationLayer);

    public void HideTopCoverGuideLayer() => MoveTo(PuzzleLayerOrder.TopCoverLayer);

    private IEnumerable<TopCoverCurtainNode> Collecting()
    {
        var level = GetCurrentLevel();
        return Shut.Where(view => view.TopCover.Level == level);
    }

    private void MoveTo(string layer)
    {
        foreach (var view in _curtains.PerCell)
        {
            view.SortingLayerName = layer;
            view.SetLabelLayer(layer);
        }
    }
}
