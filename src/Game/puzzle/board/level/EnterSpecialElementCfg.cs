using Special = Game.Puzzle.EnterSpecialElementType;

namespace Game.Puzzle;

/// <summary>One kind of special piece that a refill rule drops, with its chance, its cap and its budget.</summary>
public sealed class EnterSpecialElementCfg
{
    public EnterSpecialElementCfg(string text)
    {
        foreach (var item in CellItem.Read(text))
        {
            switch (item.Key)
            {
                case "1":
                    EnterElementType = item.Member(EnterElementType);
                    break;
                case "2":
                    Prob = item.Int();
                    break;
                case "3":
                    LimitCount = item.Int();
                    break;
                case "4":
                    Level = item.Level(Level, unreadable: 0);
                    break;
                case "5":
                    RemainCount = item.Int();
                    break;
                case "8":
                    Color = item.Member(Color, unreadable: -1);
                    break;
            }
        }
    }

    public Special EnterElementType { get; }

    /// <summary>The chance of each try, in percent.</summary>
    public int Prob { get; }

    /// <summary>None drops while this many of its kind are on the board; 0 is no cap.</summary>
    public int LimitCount { get; }

    public int Level { get; }

    /// <summary>How many may still drop.</summary>
    public int RemainCount { get; private set; }

    public ElementColor Color { get; } = ElementColor.None;

    public EnterSpecialElementCfg Copy() => (EnterSpecialElementCfg)MemberwiseClone();

    public void ReduceRemainCount() => RemainCount = Math.Max(RemainCount - 1, 0);

    /// <summary>The piece that this entry drops, of type None when it drops nothing. A rainbow bomb has no colour yet.</summary>
    public ElementCfg GetSpecialElementCfg(TilePos pos)
    {
        return EnterElementType switch
        {
            Special.Single => Bomb(BombType.Single),
            Special.Row => Bomb(BombType.Row),
            Special.Col => Bomb(BombType.Col),
            Special.Area => Bomb(BombType.Area),
            Special.Rainbow => Bomb(BombType.Rainbow),
            Special.Cup => Piece(ElementType.Cup),
            Special.Doll => Piece(ElementType.Doll),
            Special.Planters => Piece(ElementType.Planters, 2),
            Special.DiamondBoxClose => Piece(ElementType.DiamondBox, 2),
            Special.DiamondBoxOpen => Piece(ElementType.DiamondBox),
            Special.Telephone => Piece(ElementType.Telephone),
            Special.Peach => Piece(ElementType.Peach, 3),
            Special.LeafBuilder => Piece(ElementType.LeafBuilder, 2),
            Special.IceBox => Piece(ElementType.IceBox),
            Special.IceBoxClose => Piece(ElementType.IceBox, 2),
            Special.CakeBox => Piece(ElementType.CakeBox, 3),
            Special.Shoes => Piece(ElementType.Shoes, Level < 1 ? 2 : Level),
            Special.ShoesEmpty => Piece(ElementType.ShoesEmpty, Level < 1 ? 2 : Level),
            Special.Coconut => Piece(ElementType.Coconut),
            Special.Plane => Piece(ElementType.Plane, Level == 1 ? 1 : 2),
            Special.Fudge3 => Fudge(3),
            Special.Fudge2 => Fudge(2),
            Special.Butterfly => Piece(ElementType.Butterfly, Level is 1 or 2 ? Level : 3, Color),
            Special.JukeBox => Piece(ElementType.JukeBox, Level),
            Special.ColorCup => Piece(ElementType.ColorCup, 1, Color),
            Special.Coin => Piece(ElementType.Coin),
            _ => Piece(ElementType.None),
        };

        ElementCfg Bomb(BombType bomb) => new(pos, ElementType.Bomb, bombType: bomb);

        ElementCfg Piece(ElementType type, int level = 1, ElementColor color = ElementColor.Random) => new(pos, type, level, color);

        // A fudge entry uses its level field for the kind of bomb inside.
        ElementCfg Fudge(int level) => new(pos, ElementType.Fudge, level) { ContactElements = Level is >= 1 and <= 5 ? [Level] : [] };
    }
}
