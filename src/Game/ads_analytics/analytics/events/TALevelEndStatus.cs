namespace Game.Analysis;

/// <summary>How a level ended.</summary>
public enum TALevelEndStatus
{
    Unknow = 0,
    Success = 1,
    Fail = 2,
    Exit = 3,
}
