namespace Desktop;

/// <summary>The game's screen in a window: the whole window, unless that is narrower or wider than any screen is laid out for.</summary>
public static class ScreenShape
{
    /// <summary>A tablet's 4:3; a taller window shows the game at this aspect, with bars above and below.</summary>
    public const float Narrowest = 4f / 3;

    /// <summary>A wide monitor's 21:9; a wider window shows the game at this aspect, with bars at the sides.</summary>
    public const float Widest = 21f / 9;

    public static PixelSize For(PixelSize window)
    {
        var (width, height) = (Math.Max(1, window.Width), Math.Max(1, window.Height));
        var aspect = (float)width / height;
        if (aspect < Narrowest)
            return new PixelSize(width, Math.Max(1, (int)MathF.Round(width / Narrowest)));
        if (aspect > Widest)
            return new PixelSize(Math.Max(1, (int)MathF.Round(height * Widest)), height);
        return new PixelSize(width, height);
    }
}
