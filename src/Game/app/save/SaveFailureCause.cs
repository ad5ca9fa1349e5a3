namespace Game;

/// <summary>Why a save could not be written, told to the player so that they know what to look at.</summary>
public enum SaveFailureCause
{
    Unknown,
    NoSpace,
    ReadOnly,
    InTheWay,
}
