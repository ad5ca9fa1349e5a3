namespace Game;

/// <summary>Which way a guide's arrow points.</summary>
public enum GuideArrowDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}
