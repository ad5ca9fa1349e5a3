namespace Game.Puzzle;

/// <summary>Grass under a piece as the level file lays it out.</summary>
public class TileCoverCfg : LayerCfg<TileCoverType>
{
    public TileCoverCfg(string text, TilePos pos)
        : base(CellItem.ReadNested(text), pos) { }

    protected TileCoverCfg(TileCoverCfg source)
        : base(source) { }
}
