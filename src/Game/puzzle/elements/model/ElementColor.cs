namespace Game.Puzzle;

/// <summary>The colour of a piece. <see cref="Random"/> asks for one to be drawn when the piece is placed.</summary>
public enum ElementColor
{
    None = -1,
    Random = 0,
    Red = 1,
    Green = 2,
    Yellow = 3,
    Blue = 4,
    Purple = 5,
    Orange = 6,
    Rainbow = 10,
}
