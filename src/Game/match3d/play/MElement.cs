namespace Match3D;

/// <summary>A kind of toy in a level in play. All the level's toys of that kind share this one object.</summary>
public sealed class MElement(MElementCfg cfg) : MElementBase(cfg.Type, cfg.ColorType, cfg.Size, cfg.Themes)
{
    public MElementCfg ElementCfg => cfg;
}
