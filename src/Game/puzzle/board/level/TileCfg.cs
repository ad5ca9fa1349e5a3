namespace Game.Puzzle;

/// <summary>One tile of a page: its kind, its refill rule and its portals.</summary>
public class TileCfg
{
    public TileCfg(TileType type, TilePos pos)
    {
        TileType = type;
        TilePos = pos;
    }

    /// <summary>Reads <c>type#rule</c>, or the keyed form <c>1=type#2=rule#3=portal</c>.</summary>
    public TileCfg(string text, TilePos pos)
    {
        TilePos = pos;
        var items = text.Split('#');
        if (items.Length <= 2 && !items[0].Contains('='))
        {
            TileType = CellItem.ToMember(TLString.IntValue(items[0], 0), TileType.None);
            RuleID = items.Length == 2 ? TLString.IntValue(items[1], 0) : 0;
            return;
        }

        foreach (var item in CellItem.Read(text))
        {
            switch (item.Key)
            {
                case "1":
                    TileType = item.Member(TileType);
                    break;
                case "2":
                    RuleID = item.Int();
                    break;
                // A portal is named on the tile that it leads to; one that leads elsewhere would strand its pieces.
                case "3" when item.Value != "" && TilePortalCfg.Parse(item.Value) is var portal:
                    TilePortalEnter = portal.TilePosExit == pos ? portal : null;
                    break;
            }
        }
    }

    protected TileCfg(TileCfg source)
        : this(source.TileType, source.TilePos)
    {
        RuleID = source.RuleID;
        TilePortalEnter = source.TilePortalEnter;
        TilePortalExit = source.TilePortalExit;
    }

    public TileType TileType { get; }

    public TilePos TilePos { get; }

    /// <summary>The position of this tile's refill rule in the level's list.</summary>
    public int RuleID { get; }

    /// <summary>The portal through which pieces arrive on this tile.</summary>
    public TilePortalCfg? TilePortalEnter { get; }

    /// <summary>The portal through which pieces leave this tile.</summary>
    public TilePortalCfg? TilePortalExit { get; internal set; }

    public int Row => TilePos.Row;

    public int Col => TilePos.Col;

    public int Key => TilePos.Key;

    public bool IsEmpty => TileType == TileType.None;
}
