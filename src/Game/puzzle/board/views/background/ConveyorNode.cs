namespace Game.Puzzle;

/// <summary>The carpet of one belt.</summary>
public sealed class ConveyorNode : TLNode
{
    private readonly List<ConveyorTileNode> _cells = [];

    public ConveyorCfg ConveyorCfg { get; private set; } = null!;

    /// <summary>Whether a car on it was hit, so that it jolts with its next step.</summary>
    public bool IsClear { get; set; }

    public void Init(ConveyorCfg belt, TilePage page)
    {
        ConveyorCfg = belt;
        ContentSize = new Vector2(belt.ColCount, belt.RowCount) * LevelConstant.TileSize;
        foreach (var (index, pos) in belt.TilePoints.Index())
        {
            var cell = this.AddChild<ConveyorTileNode>(page.GetTilePosition(pos) - Position2D);
            cell.Init(belt, index);
            _cells.Add(cell);
        }
    }

    public bool ContainTileNode(TilePos pos) => ConveyorCfg.TilePoints.Contains(pos);

    public void DoConveyorShake()
    {
        if (!IsClear)
            return;

        IsClear = false;
        foreach (var cell in _cells)
            cell.ConveyorNodeShakeAni();
    }
}
