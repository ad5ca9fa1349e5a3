namespace Match3D;

/// <summary>The ways in which a level is generated. None leaves the choice to the level's number.</summary>
public enum MLevelRule
{
    None,
    SingleTheme,
    DoudleTheme,
    SingleColor,
    DoubleColor,
    MulColor,
    Size,
    Random,
    ThreeColor,
    ThreeTheme,
}
