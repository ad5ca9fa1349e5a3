namespace Game.Puzzle;

/// <summary>The grass on a tile, under its piece.</summary>
public sealed class TileCoverNode : TLNode
{
    public TileCover TileCover { get; private set; } = null!;

    /// <summary>The level shown, which follows the model's as each hit plays.</summary>
    public int DisplayLevel { get; private set; }

    public TLSprite TileCoverSprite { get; private set; } = null!;

    public TilePos TilePos => TileCover.TilePos;

    public void Init(TileCover cover)
    {
        TileCover = cover;
        DisplayLevel = cover.Level;
        TileCoverSprite = this.AddChild<TLSprite>();
        UpdateSprite();
    }

    public void SetDisPlayLevel() => DisplayLevel = Math.Max(DisplayLevel - 1, 0);

    public void UpdateSprite()
    {
        if (DisplayLevel > 0 && !TileCover.IsEmpty)
            TileCoverSprite.AtlasName = ElementRes.TileGrassArt(DisplayLevel);
    }

    public void Destory() => Entity.DestroyNow();
}
