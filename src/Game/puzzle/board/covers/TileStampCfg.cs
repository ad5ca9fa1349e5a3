namespace Game.Puzzle;

/// <summary>A stamp that lies under a block of tiles, with its pivot at the top left.</summary>
public sealed class TileStampCfg : BoardItem
{
    public TileStampCfg(string text, TilePos pos)
        : base(pos)
    {
        foreach (var item in CellItem.ReadNested(text))
            ReadSize(item);
    }
}
