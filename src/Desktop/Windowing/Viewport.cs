namespace Desktop;

/// <summary>Where the game's picture lies in the window, in pixels from its lower-left corner.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    /// <summary>The largest centred area of the game's aspect; the rest of the window is bars.</summary>
    public static Viewport Fit(Screen game, PixelSize window)
    {
        var scale = Math.Min((float)window.Width / game.Width, (float)window.Height / game.Height);
        var width = Math.Max(1, (int)MathF.Round(game.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(game.Height * scale));
        return new Viewport((window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }

    /// <summary>The game's screen point under a point of the window.</summary>
    public Vector2 ToGame(Vector2 point, Screen game) => new((point.X - X) * game.Width / Width, (point.Y - Y) * game.Height / Height);
}
