namespace Game.Analysis;

/// <summary>The groups of the second series of A/B tests, all ended.</summary>
public enum ABTestTag2
{
    Unknow = -1,
    None = 0,
    DailyWin_None = 1,
    DailyWin_Have = 2,
    Race_None = 3,
    Race_Have = 4,
    NC_None = 5,
    NC_Have = 6,
    LevelDynamic_None = 7,
    LevelDynamic_Have = 8,
    ExtraStep_None = 9,
    ExtraStep_Have = 10,
}
