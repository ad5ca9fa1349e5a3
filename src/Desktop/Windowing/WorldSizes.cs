namespace Desktop;

public static class WorldSizes
{
    /// <summary>The same options on a screen of that size.</summary>
    public static WorldOptions At(this WorldOptions options, PixelSize size) => options with { ScreenWidth = size.Width, ScreenHeight = size.Height };
}
