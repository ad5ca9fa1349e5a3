namespace Game;

/// <summary>The fixed numbers of the Match3D mode.</summary>
public static class MatchConstant
{
    /// <summary>The mode opens once this puzzle level is passed.</summary>
    public const int OpenLevel = 11;

    /// <summary>A video buys a start booster once this Match3D level is passed.</summary>
    public const int WatchVideoLevel = 12;

    public const int TripleSize = 3;
    public const int BarSlots = 7;
}
