namespace Game.Puzzle;

/// <summary>A bubble, honey or grass as the level file lays it out.</summary>
public class CoverCfg : LayerCfg<CoverType>
{
    public CoverCfg(string text, TilePos pos)
        : base(CellItem.Read(text), pos) { }

    public CoverCfg(TilePos pos, CoverType type)
        : base(pos, type) { }

    protected CoverCfg(CoverCfg source)
        : base(source) { }
}
