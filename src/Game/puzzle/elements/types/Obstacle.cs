namespace Game.Puzzle;

/// <summary>A piece that is in the way. Unless it says otherwise, it falls, and any group cleared next to it hits it.</summary>
public abstract class Obstacle(ElementBase source) : Element(source)
{
    /// <summary>For types that have one size, whatever the level file says.</summary>
    protected Obstacle(ElementBase source, int width, int height)
        : this(source)
    {
        Width = width;
        Height = height;
    }

    public override bool IsMatch(Element? other) => IsColoredPiece(other);
}
