namespace Game.Puzzle;

/// <summary>What lies on one tile under its piece: grass, the corner of a stamp, or both.</summary>
public sealed class TileElementCfg : BoardItem
{
    public TileElementCfg(string text, TilePos pos)
        : base(pos)
    {
        foreach (var item in CellItem.Read(text))
        {
            if (item.Key == "1")
                TileCoverCfg = new TileCoverCfg(item.Value, pos);
            else if (item.Key == "2")
                TileStampCfg = new TileStampCfg(item.Value, pos);
        }
    }

    public TileCoverCfg? TileCoverCfg { get; }

    public TileStampCfg? TileStampCfg { get; }
}
