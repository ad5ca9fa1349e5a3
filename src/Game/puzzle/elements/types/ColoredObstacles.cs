namespace Game.Puzzle;

/// <summary>Hit only by groups of its own colour; three fly off at its last hit.</summary>
public sealed class ElementButterfly(ElementBase source) : Obstacle(source)
{
    public override bool IsMatch(Element? other) => IsPieceOfOwnColor(other);
}

/// <summary>Hit only by groups of its own colour, which changes with every move.</summary>
public sealed class ElementColorCup(ElementBase source) : Obstacle(source)
{
    public override bool IsMatch(Element? other) => IsPieceOfOwnColor(other);
}
