namespace Game.Puzzle;

/// <summary>A bomb. Any bombs that touch go off together.</summary>
public sealed class ElementBomb(ElementBase source) : Element(source)
{
    /// <summary>The bomb that <paramref name="element"/> turns into. It keeps the colour.</summary>
    public ElementBomb(BombType type, Element element)
        : this(element)
    {
        Type = ElementType.Bomb;
        BombType = type;
    }

    public override bool IsBomb => true;

    public override bool IsEmpty => BombType == BombType.None;

    public override bool IsMatch(Element? other) => other is { IsBomb: true };
}
