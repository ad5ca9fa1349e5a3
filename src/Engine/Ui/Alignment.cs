namespace Engine;

/// <summary>Where text or laid-out children sit in their box.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Alignments as numbers.</summary>
public static class AlignmentExtensions
{
    /// <summary>The share of the spare room that goes to the left (x) and above (y): 0, 0.5 or 1.</summary>
    public static Vector2 Shares(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2f;
}
