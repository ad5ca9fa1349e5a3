namespace Game.Puzzle;

/// <summary>Only blasts and boosters chip it.</summary>
public sealed class ElementStatue(ElementBase source) : FixedObstacle(source)
{
    public override bool IsMatch(Element? other) => false;
}

/// <summary>Falls, and only blasts and boosters hit it.</summary>
public sealed class ElementTelephone(ElementBase source) : Obstacle(source)
{
    public override bool IsMatch(Element? other) => false;
}

/// <summary>Only blasts and boosters crack it.</summary>
public sealed class ElementVase(ElementBase source) : FixedObstacle(source, 2, 2)
{
    public override bool IsMatch(Element? other) => false;
}

/// <summary>Only blasts and boosters dent it.</summary>
public sealed class ElementKnight(ElementBase source) : FixedObstacle(source, 2, 2)
{
    public override bool IsMatch(Element? other) => false;
}

/// <summary>A blast must open its shell before a group can take the diamond.</summary>
public sealed class ElementDiamondBox(ElementBase source) : Obstacle(source)
{
    public const int ShutLevel = 2;

    public override bool IsMatch(Element? other) => Level != ShutLevel && base.IsMatch(other);
}

/// <summary>A blast must open it; at its last hit it launches three rockets.</summary>
public sealed class ElementStove(ElementBase source) : FixedObstacle(source, 2, 2)
{
    public const int ShutLevel = 5;

    public override bool IsMatch(Element? other) => Level != ShutLevel && base.IsMatch(other);
}
