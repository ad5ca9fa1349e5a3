namespace Game.Puzzle;

/// <summary>The range of a hit level: how many hits a piece, a cover or a lock still takes.</summary>
public static class ElementLevel
{
    public const int Max = 12;

    public static int ValidOr(int level, int otherwise) => level is >= 0 and <= Max ? level : otherwise;
}
