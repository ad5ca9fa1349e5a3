namespace Engine.Tests;

/// <summary>A headless world with one screen-sized canvas, on which a design unit is a pixel.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest()
    {
        Root = new Entity("Canvas");
        Root.Add<Canvas>().FitScreen();
    }

    protected HeadlessHost Host { get; } = new();

    protected Entity Root { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The screen point that far from the centre.</summary>
    protected static Vector2 Point(float x, float y) => new(960 + x, 540 + y);

    protected Entity Panel(string name, float width, float height, Entity? parent = null) =>
        new Entity(name, parent ?? Root).With<Image>().Sized(width, height);
}
