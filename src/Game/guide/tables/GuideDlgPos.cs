namespace Game;

/// <summary>Where a step's speech bubble sits; with None it has no bubble.</summary>
public enum GuideDlgPos
{
    None,
    Middle,
    Top,
    Bottom,
    Left,
    Right,
    LeftTop,
    LeftBottom,
    RightTop,
    RightBottom,
}
