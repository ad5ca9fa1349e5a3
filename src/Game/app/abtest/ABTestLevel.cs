namespace Game.Analysis;

/// <summary>The groups of the ended test of two level sets.</summary>
public enum ABTestLevel
{
    Unknow = -1,
    None = 0,
    LevelA_Default = 1,
    LevelB_New = 2,
}
