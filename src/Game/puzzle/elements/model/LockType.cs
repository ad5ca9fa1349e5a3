namespace Game.Puzzle;

/// <summary>What holds a piece in place until it is hit.</summary>
public enum LockType
{
    None = 0,
    CobWeb = 1,
}
