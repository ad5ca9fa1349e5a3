namespace Game.Puzzle;

/// <summary>What a piece's description in the level file and the piece in play have in common.</summary>
public abstract class ElementBase : BoardItem
{
    protected ElementBase(TilePos pos)
        : base(pos) { }

    protected ElementBase(ElementBase source)
        : base(source)
    {
        Type = source.Type;
        Color = source.Color;
        BombType = source.BombType;
        Level = source.Level;
        LockType = source.LockType;
        LockLevel = source.LockLevel;
        ContactElements = source.ContactElements;
        InsideElementCfgs = source.InsideElementCfgs;
    }

    public ElementType Type { get; protected set; } = ElementType.Normal;

    public ElementColor Color { get; protected set; } = ElementColor.Random;

    public BombType BombType { get; protected set; }

    /// <summary>The hits left.</summary>
    public int Level { get; protected set; } = 1;

    public LockType LockType { get; protected set; }

    public int LockLevel { get; protected set; }

    /// <summary>Numbers whose meaning depends on the type: the cell keys of a soil patch, the bombs in a bag.</summary>
    public IReadOnlyList<int> ContactElements { get; init; } = [];

    /// <summary>The coloured items inside a lamp, bulb stand or fan, one to a cell.</summary>
    public IReadOnlyList<InsideElementCfg> InsideElementCfgs { get; protected init; } = [];

    public bool IsRandomColor => Color == ElementColor.Random;

    public override string ToString() => $"{Type} at {TilePos}";
}
