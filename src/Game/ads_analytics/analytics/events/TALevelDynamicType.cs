namespace Game.Analysis;

/// <summary>What dynamic difficulty did to a level: fewer moves after wins, easing after failures, or both.</summary>
public enum TALevelDynamicType
{
    Unknow = -1,
    None = 0,
    StreakWin = 1,
    CountFail = 2,
    TimeFail = 3,
    SWAndCountFail = 4,
    SWAndTimeFail = 5,
}
