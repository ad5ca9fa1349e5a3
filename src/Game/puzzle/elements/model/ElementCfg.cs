namespace Game.Puzzle;

/// <summary>The description of a piece: a cell of a level file, or something about to be spawned.</summary>
public sealed class ElementCfg : ElementBase
{
    public ElementCfg(
        TilePos pos,
        ElementType type,
        int level = 1,
        ElementColor color = ElementColor.Random,
        BombType bombType = BombType.None,
        int width = 1,
        int height = 1)
        : base(pos)
    {
        Type = type;
        Level = level;
        Color = color;
        BombType = bombType;
        Width = width;
        Height = height;
    }

    /// <summary>Reads a cell such as <c>3=4#6=2</c>. An empty text is a normal piece of a random colour.</summary>
    public ElementCfg(string text, TilePos pos)
        : base(pos)
    {
        var insides = new OrderedDictionary<int, InsideElementCfg>();
        foreach (var item in CellItem.Read(text))
        {
            switch (item.Key)
            {
                case "3":
                    Type = item.Member(Type);
                    break;
                case "4":
                    Color = item.Member(Color);
                    break;
                case "5":
                    BombType = item.Member(BombType);
                    break;
                case "6":
                    Level = item.Level(Level, unreadable: 1);
                    break;
                case "7":
                    LockType = item.Member(LockType);
                    if (LockType != LockType.None && item.Values is [_, var lockLevel, ..])
                        LockLevel = ElementLevel.ValidOr(TLString.IntValue(lockLevel, 0), LockLevel);
                    break;
                case "8":
                    Direction = item.Member(Direction);
                    break;
                case "9":
                    foreach (var inside in item.Values.Select(value => new InsideElementCfg(value)))
                        insides[inside.Key] = inside;
                    break;
                case "10":
                    ContactElements = [.. ContactElements, .. item.Values.Select(value => TLString.IntValue(value, 1))];
                    break;
                default:
                    ReadSize(item);
                    break;
            }
        }

        InsideElementCfgs = [.. insides.Values];

        // Plain pieces fall and match one cell at a time; a size on one would make a block of it.
        if (Type is ElementType.Normal or ElementType.Bomb or ElementType.Coin)
            (Width, Height) = (1, 1);
    }
}
