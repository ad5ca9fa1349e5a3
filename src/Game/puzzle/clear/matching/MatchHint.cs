namespace Game.Puzzle;

/// <summary>One move that the board offers: a group of one colour, a bomb, or a cluster of bombs.</summary>
public sealed class MatchHint
{
    /// <summary>The pieces by the cell key that they had when found, the one that the search began at first.</summary>
    public OrderedDictionary<int, Element> MatchElements { get; } = [];

    /// <summary>The bomb that a tap on the group would make.</summary>
    public BombType HintBomb { get; set; }

    public int MatchCount => MatchElements.Count;

    public bool IsEmpty => MatchCount < 1;

    /// <summary>The bomb for a group of this size. A group of six keeps the direction that it already shows.</summary>
    public static BombType CombineBomb(int count, BombType hintBombType = BombType.None) => count switch
    {
        < 5 => BombType.None,
        5 => BombType.Single,
        6 when hintBombType is BombType.Row or BombType.Col => hintBombType,
        6 => TLRandom.RandomInt(0, 2) == 0 ? BombType.Row : BombType.Col,
        7 or 8 => BombType.Area,
        _ => BombType.Rainbow,
    };

    public void AddToMatchElement(Element element) => MatchElements[element.Key] = element;

    public bool Contains(Element element) => MatchElements.ContainsKey(element.Key);

    /// <summary>Whether all of its pieces have landed.</summary>
    public bool CheckAllEndMove() => MatchElements.Values.All(element => element.Status.MoveStatus == MoveStatus.None);

    public void CheckHintBomb() => HintBomb = CombineBomb(MatchCount, HintBomb);
}
