namespace Game.Puzzle;

/// <summary>How far a piece or a cover is through being hit. Only pieces at <see cref="None"/> fall.</summary>
public enum MatchStatus
{
    None,

    /// <summary>Hit, and the same clear may hit it again.</summary>
    MatchEnable,

    /// <summary>Taken by a clear, and shielded until that has played out.</summary>
    Matching,

    /// <summary>Merging into a bomb, or in flight to its cell.</summary>
    Combining,
    Clearing,
    Cleared,

    /// <summary>Busy with an action of its own.</summary>
    Actioning,
}
