namespace Game.Puzzle;

/// <summary>A stamp. It lies under grass and is collected by uncovering it, never by a hit.</summary>
public sealed class ElementMine : FixedObstacle
{
    public ElementMine(ElementBase source)
        : base(source) => Level = 1;

    public override bool IsMatch(Element? other) => false;
}
