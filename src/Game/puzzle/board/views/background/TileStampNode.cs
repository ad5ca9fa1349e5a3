namespace Game.Puzzle;

/// <summary>A stamp that lies under the grass of a block of tiles.</summary>
public sealed class TileStampNode : TLNode
{
    public TileStampCfg TileStamp { get; private set; } = null!;

    public TLSprite ElementSprite { get; private set; } = null!;

    /// <summary>Gives <paramref name="view"/> the picture of a stamp of that size, turned upright if need be.</summary>
    public static TLSprite AddStampSprite(TLNode view, BoardItem stamp)
    {
        var sprite = view.AddSprite((stamp.Width, stamp.Height) switch
        {
            (2, 1) => "Elements-Stamp-1",
            (1, 2) => "Elements-Stamp-1-1",
            (2, _) or (_, 2) => "Elements-Stamp-2",
            (3, _) or (_, 3) => "Elements-Stamp-3",
            _ => "",
        });
        if (stamp.Width < stamp.Height && stamp.Width != 1)
            sprite.Rotation2D = 90;
        return sprite;
    }

    public void Init(TileStampCfg stamp)
    {
        TileStamp = stamp;
        ElementSprite = AddStampSprite(this, stamp);
    }
}
