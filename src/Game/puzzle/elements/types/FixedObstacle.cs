namespace Game.Puzzle;

/// <summary>An obstacle that never falls, and holds up everything above it.</summary>
public abstract class FixedObstacle : Obstacle
{
    protected FixedObstacle(ElementBase source)
        : base(source) { }

    protected FixedObstacle(ElementBase source, int width, int height)
        : base(source, width, height) { }

    public sealed override bool IsMovable => false;
}
