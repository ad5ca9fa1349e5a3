namespace Game.Puzzle;

/// <summary>What the in-level boosters of a Match3D level are doing. Normal, Spring and Vacuum refuse another booster; Spring and Vacuum also stop taps.</summary>
public enum MatchBoosterStatus
{
    None,

    /// <summary>A booster's show is running.</summary>
    Normal,

    /// <summary>Frozen seconds remain on the clock.</summary>
    FreezeTime,
    Spring,
    Vacuum,
}
