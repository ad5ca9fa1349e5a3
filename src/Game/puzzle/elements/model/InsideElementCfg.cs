namespace Game.Puzzle;

/// <summary>A coloured item inside a holder: a lamp's shade, a column of bulbs or a fan's blade.</summary>
public class InsideElementCfg
{
    /// <summary>Reads <c>1_row,col&amp;2_colour&amp;3_level</c>.</summary>
    public InsideElementCfg(string text)
    {
        foreach (var item in CellItem.ReadNested(text))
        {
            switch (item.Key)
            {
                case "1":
                    TilePos = TilePos.Parse(item.Value);
                    break;
                case "2":
                    Color = item.Member(Color);
                    break;
                case "3":
                    Level = item.Level(Level, unreadable: 1);
                    break;
            }
        }
    }

    protected InsideElementCfg(InsideElementCfg source)
    {
        TilePos = source.TilePos;
        Color = source.Color;
        Level = source.Level;
    }

    /// <summary>The board cell that identifies the item.</summary>
    public TilePos TilePos { get; }

    public ElementColor Color { get; }

    public int Level { get; protected set; } = 1;

    public int Row => TilePos.Row;

    public int Col => TilePos.Col;

    public int Key => TilePos.Key;
}
