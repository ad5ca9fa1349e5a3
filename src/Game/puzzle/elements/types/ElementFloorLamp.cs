namespace Game.Puzzle;

/// <summary>A hit lights it, and it must be hit again before it goes dark.</summary>
public sealed class ElementFloorLamp(ElementBase source) : FixedObstacle(source)
{
    public const int LitLevel = 1;
    public const int DarkLevel = 2;

    public void UpdateStatus()
    {
        if (Level == LitLevel)
            Level = DarkLevel;
    }
}
