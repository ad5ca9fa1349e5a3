namespace Game.Puzzle;

/// <summary>A tile in play.</summary>
public sealed class TileData(TileCfg cfg) : TileCfg(cfg)
{
    /// <summary>The speed that the next piece entering here starts with, so that it keeps up with the one before.</summary>
    public float EnterSpeed { get; private set; } = MoveConstant.MoveSpeedStart;

    public float EnterSpeedGravity { get; private set; } = MoveConstant.GravityStart;

    /// <summary>The stamp that reaches under this tile.</summary>
    public TileStampCfg? TileStampCfg { get; set; }

    public TileCover? TileCover { get; set; }

    public void ResetEnterSpeed(float speed = MoveConstant.MoveSpeedStart, float gravity = MoveConstant.GravityStart)
    {
        EnterSpeed = speed;
        EnterSpeedGravity = gravity;
    }
}
