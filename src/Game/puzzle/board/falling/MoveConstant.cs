namespace Game.Puzzle;

/// <summary>How pieces fall, in board units and seconds.</summary>
public static class MoveConstant
{
    public const float MoveSpeedStart = 6.8f;
    public const float MoveSpeedMax = 25.346f;

    /// <summary>Above <see cref="GravityMax"/> on purpose: it gives the first frame of a fall a kick.</summary>
    public const float GravityStart = 58.696f;

    public const float GravityMax = 43.355f;
}
