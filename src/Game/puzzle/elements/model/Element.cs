using static Game.Puzzle.ElementType;

namespace Game.Puzzle;

/// <summary>A piece in play, with the rules that the matchers and the refill ask of it.</summary>
public abstract class Element : ElementBase
{
    /// <param name="source">
    /// A description, or a piece that is changing its class. The new piece then shares that one's status, fall,
    /// match record and inside items, so that whatever is under way carries on.
    /// </param>
    protected Element(ElementBase source)
        : base(source)
    {
        var original = source as Element;
        Status = original?.Status ?? new ElementStatus();
        MoveInfo = original?.MoveInfo ?? new MoveInfo();
        MatchInfo = original?.MatchInfo ?? new MatchInfo();
        InsideElements = original?.InsideElements
            ?? new(InsideElementCfgs.Select(cfg => KeyValuePair.Create(cfg.Key, new InsideElement(cfg))));
    }

    public ElementStatus Status { get; }

    public MoveInfo MoveInfo { get; }

    public MatchInfo MatchInfo { get; }

    /// <summary>The items still inside, by cell key.</summary>
    public OrderedDictionary<int, InsideElement> InsideElements { get; }

    public virtual bool IsNormal => false;

    public virtual bool IsBomb => false;

    public virtual bool IsEmpty => Type == None;

    /// <summary>Whether it falls.</summary>
    public virtual bool IsMovable => !IsLock;

    /// <summary>Whether a blast or a booster can hit it.</summary>
    public virtual bool IsClearable => true;

    public bool IsLock => LockType != LockType.None;

    public bool IsClearRainbow => IsBomb && BombType == BombType.Rainbow && !IsLock;

    /// <summary>Whether it has a level or a lock left for another hit to take.</summary>
    public bool IsClearLevel => Level >= (IsSpentAtZero || Type == Car ? 1 : 2) || LockLevel > 0;

    /// <summary>Whether a single bomb may fly to it.</summary>
    public bool IsSingleClearLevel => !IsSpentAtZero || Level >= 1 || LockLevel > 0;

    private bool IsSpentAtZero => Type is Cup or Doll or ElementType.Box or Statue or Telephone or Planters or Popcorn or CryStal;

    /// <summary>Whether it joins the group of its neighbour <paramref name="other"/>, or is hit when that clears.</summary>
    public abstract bool IsMatch(Element? other);

    public void SetTilePos(TilePos pos) => TilePos = pos;

    public void SetType(ElementType type) => Type = type;

    public void SetColor(ElementColor color) => Color = color;

    public void SetBombType(BombType bombType) => BombType = bombType;

    public void SetLevel(int level) => Level = Math.Max(level, 0);

    public void SetLock(LockType lockType, int lockLevel)
    {
        LockType = lockType;
        LockLevel = Math.Max(lockLevel, 0);
    }

    public bool IsContainInsideElements(ElementColor color) => InsideElements.Values.Any(item => item.Color == color);

    public void SetMatchStatus(MatchStatus status) => Status.MatchStatus = status;

    /// <summary>After a hit: the same clear may hit it again while it has something left to lose.</summary>
    public void SetMatchStatus()
    {
        var hasMoreToLose = Type switch
        {
            Camera or Nest or Kite or Fish or Stamp => true,
            DeskLamp or Fan or ColorBulb => InsideElements.Count > 0,
            _ => Level != 0,
        };
        SetMatchStatus(hasMoreToLose ? MatchStatus.MatchEnable : MatchStatus.Matching);
    }

    /// <summary>Whether <paramref name="other"/> is a normal piece whose colour has been drawn.</summary>
    protected static bool IsColoredPiece(Element? other) => other is { Type: Normal, IsRandomColor: false };

    protected bool IsPieceOfOwnColor(Element? other) => other is { Type: Normal } && other.Color == Color;
}
