namespace Game.Analysis;

/// <summary>The dining car's state as a level began.</summary>
public enum TADiningCarType
{
    Unknow = -1,
    None = 0,
    Normal = 1,
    High1 = 2,
    High2 = 3,
    High3 = 4,
}
