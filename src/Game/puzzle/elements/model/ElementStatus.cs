namespace Game.Puzzle;

/// <summary>What a piece or a cover is busy with.</summary>
public sealed class ElementStatus
{
    public MoveStatus MoveStatus { get; set; }

    public MatchStatus MatchStatus { get; set; }

    public bool IsMovable => MatchStatus == MatchStatus.None;

    /// <summary>Whether a search may take it. One that was hit and is still there may be taken, moving or not.</summary>
    public bool IsMatchable(bool includeMove) =>
        MatchStatus == MatchStatus.None ? includeMove || MoveStatus == MoveStatus.None : MatchStatus == MatchStatus.MatchEnable;
}

/// <summary>Whether a piece rests, drops in at an entry tile or falls.</summary>
public enum MoveStatus
{
    None,
    Entering,
    Moving,
}
