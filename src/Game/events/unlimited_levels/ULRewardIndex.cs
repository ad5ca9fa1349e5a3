namespace Game;

/// <summary>The five boxes of the unlimited levels, smallest first.</summary>
public enum ULRewardIndex
{
    None = 0,
    Box1 = 1,
    Box2 = 2,
    Box3 = 3,
    Box4 = 4,
    Box5 = 5,
}
