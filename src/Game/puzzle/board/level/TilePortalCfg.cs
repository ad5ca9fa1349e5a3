/*
 * Reads one portal from its text form: Parse walks the numbered items, gathers the two cells and
 * the colour in locals, and builds the record from them at the end.
 */
namespace Game.Puzzle;

/// <summary>A portal: pieces go in at one cell and come out at another.</summary>
public sealed record TilePortalCfg(TilePos TilePosEnter, TilePos TilePosExit, ElementColor PortalColor)
{
    public static TilePortalCfg Parse(string text)
    {
        TilePos enter = default;
        TilePos exit = default;
        var color = ElementColor.None;
        // Each "with" replaces one coordinate and keeps the other, so items may come in any order;
        // a missing item leaves its default.
        foreach (var item in CellItem.ReadNested(text))
        {
            switch (item.Key)
            {
                case "1":
                    enter = enter with { Row = item.Int() };
                    break;
                case "2":
                    enter = enter with { Col = item.Int() };
                    break;
                case "3":
                    exit = exit with { Row = item.Int() };
                    break;
                case "4":
                    exit = exit with { Col = item.Int() };
                    break;
                case "5":
                    color = item.Member(color, unreadable: -1);
                    break;
            }
        }

        return new TilePortalCfg(enter, exit, color);
    }
}
