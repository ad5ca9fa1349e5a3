namespace Game.Puzzle;

/// <summary>Collected by falling to an exit. Only its lock can be hit.</summary>
public sealed class ElementDoll(ElementBase source) : Element(source)
{
    public override bool IsClearable => IsLock;

    public override bool IsMatch(Element? other) => IsLock && other is not null;
}

/// <summary>A doll that needs two exits side by side.</summary>
public sealed class ElementLargerDoll(ElementBase source) : Obstacle(source, 2, 2)
{
    public override bool IsClearable => false;

    public override bool IsMatch(Element? other) => false;
}

/// <summary>Takes off when it has fallen to an exit. Only its lock can be hit.</summary>
public sealed class ElementRocket(ElementBase source) : Obstacle(source, 1, 2)
{
    public override bool IsClearable => IsLock;

    public override bool IsMatch(Element? other) => IsLock && other is not null;
}
