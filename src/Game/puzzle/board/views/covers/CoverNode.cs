namespace Game.Puzzle;

/// <summary>The view of a cover.</summary>
public abstract class CoverNode : TLNode
{
    private const int GuideLift = 8000;

    /// <summary>How far above the cell's centre the art of a piece is centred.</summary>
    protected static readonly Vector2 OverPiece = new(0, 0.08f);

    public Cover Cover { get; private set; } = null!;

    /// <summary>The level shown, which follows the model's as each hit plays.</summary>
    public int DisplayLevel { get; private set; }

    public TLSprite CoverSprite { get; private set; } = null!;

    public TilePos TilePos => Cover.TilePos;

    public int Row => Cover.Row;

    public int Col => Cover.Col;

    public int Key => Cover.Key;

    protected abstract int SortingOrder { get; }

    /// <summary>A view at the top of the scene, for the caller to place.</summary>
    public static CoverNode Create(Cover cover)
    {
        CoverNode view = cover.Type switch
        {
            CoverType.Honey => Create<CoverHoneyNode>(nameof(CoverNode)),
            CoverType.Grass => Create<CoverGrassNode>(nameof(CoverNode)),
            _ => Create<CoverBubbleNode>(nameof(CoverNode)),
        };
        view.Cover = cover;
        view.DisplayLevel = cover.Level;
        view.ContentSize = new Vector2(LevelConstant.TileSize);
        view.CoverSprite = view.AddArt();
        view.ReOrder();
        return view;
    }

    public void SetDisPlayLevel() => DisplayLevel = Math.Max(DisplayLevel - 1, 0);

    /// <summary>Shows <see cref="DisplayLevel"/>. At 0 the last picture stays, and the view is about to be hidden.</summary>
    public virtual void UpdateSprite() { }

    public void ReOrder() => SetSortingOrder(PuzzleLayerOrder.CoverLayer, SortingOrder);

    public void ReOrderGuide() => SetSortingOrder(PuzzleLayerOrder.AnimationLayer, SortingOrder + GuideLift);

    public void ResetOrderGuide() => ReOrder();

    /// <summary>The seconds that a flight to <paramref name="target"/> takes; the caller moves the view.</summary>
    public float RunNormalMoveAction(Vector2 target) => Vector2.Distance(Position2D, target) / 20 + 0.2f;

    /// <summary>The same for a bubble blown by a fish.</summary>
    public float RunFinshBubbleMoveAction(Vector2 target) => Math.Min(Vector2.Distance(Position2D, target) / 18 + 0.3f, 0.85f);

    public void Destory() => Entity.DestroyNow();

    protected abstract TLSprite AddArt();
}
