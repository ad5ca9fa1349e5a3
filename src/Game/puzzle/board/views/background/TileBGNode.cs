/*
 * Stretches a sliced sprite to one tile's size; Init must run before TileData is read, which is
 * null until then.
 */
namespace Game.Puzzle;

/// <summary>The square behind one tile.</summary>
public sealed class TileBGNode : TLSprite
{
    public TileData TileData { get; private set; } = null!;

    public void Init(TileData tile)
    {
        TileData = tile;
        AtlasName = "Elements-TileBG";
        SpriteRenderer.DrawMode = SpriteDrawMode.Sliced;
        SpriteRenderer.Size = ContentSize = new Vector2(LevelConstant.TileSize);
    }
}
