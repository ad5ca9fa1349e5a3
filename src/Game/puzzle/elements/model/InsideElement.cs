namespace Game.Puzzle;

/// <summary>An item inside a holder in play.</summary>
public sealed class InsideElement(InsideElementCfg cfg) : InsideElementCfg(cfg)
{
    public void SetLevel(int level) => Level = level;
}
