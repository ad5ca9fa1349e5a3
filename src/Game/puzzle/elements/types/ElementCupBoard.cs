namespace Game.Puzzle;

/// <summary>The first hit opens its doors; after that every cleared piece that touches it takes a plate.</summary>
public sealed class ElementCupBoard(ElementBase source) : FixedObstacle(source, 2, 2)
{
    public const int ShutLevel = 9;

    private const int MaxClearCount = 4;

    /// <summary>The levels that the coming hit takes.</summary>
    public int ClearCount { get; private set; } = 1;

    public void AddClearCount()
    {
        if (Level != ShutLevel && ClearCount < MaxClearCount)
            ClearCount++;
    }

    public void ResetCleatCount() => ClearCount = 1;
}
