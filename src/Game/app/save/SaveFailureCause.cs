namespace Game;

/// <summary>Why a save could not be written, told to the player so that they know what to look at.</summary>
public enum SaveFailureCause
{
    Unknown,
    NoSpace,
    ReadOnly,
    InTheWay,

    /// <summary>Another copy of the game has taken the save folder, and only that copy writes there.</summary>
    InUse,
}
