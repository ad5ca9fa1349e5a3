namespace Game.Analysis;

/// <summary>The groups of the first series of A/B tests. Only the last pair is still drawn; saves may hold any.</summary>
public enum ABTestTag
{
    Unknow = -1,
    None = 0,
    NextLevel_Have = 1,
    NextLevel_None = 2,
    VideoBalloon_Have = 3,
    VideoBalloon_None = 4,
    PiggyGrade_None = 5,
    PiggyGrade_Have = 6,
    BuildingSale_None = 7,
    BuildingSale_Have = 8,
    LifeSale_None = 9,
    LifeSale_Have = 10,
    Pig_None = 11,
    Pig_Have = 12,
    StreakWin_None = 13,
    StreakWin_Have = 14,
    DiningCar_None = 15,
    DiningCar_Have = 16,
    DreamPass_None = 17,
    DreamPass_Have = 18,
    Next_None = 19,
    Next_Have = 20,
    Challenge_None = 21,
    Challenge_Have = 22,
    Match3D_None = 23,
    Match3D_Have = 24,
    Match3DNew_None = 25,
    Match3DNew_Have = 26,
}
