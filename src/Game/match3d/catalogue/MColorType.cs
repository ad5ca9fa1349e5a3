namespace Match3D;

/// <summary>The colours of the toys. The names are part of their addresses.</summary>
public enum MColorType
{
    None,
    Red,
    Green,
    Yellow,
    Blue,
    Purple,
    Orange,
    Pink,
    Brown,
    Grey,
    Color,
}
