namespace Game.Puzzle;

/// <summary>Opens and closes by turns, and can be taken only while open.</summary>
public sealed class ElementIceBox(ElementBase source) : Obstacle(source)
{
    public const int OpenLevel = 1;
    public const int ShutLevel = 2;

    public void UpdateStatus() => Level = Level switch
    {
        OpenLevel => ShutLevel,
        ShutLevel => OpenLevel,
        _ => Level,
    };
}
