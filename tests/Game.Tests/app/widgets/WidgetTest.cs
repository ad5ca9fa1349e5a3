namespace Game.Tests;

/// <summary>The loaded game with one canvas, on which a design unit is a pixel.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest() => Root = Canvas.OverScreen();

    protected GameDriver Game { get; } = GameDriver.Load();

    protected Entity Root { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The screen point that far from the centre.</summary>
    protected static Vector2 Point(float x, float y) => new(960 + x, 540 + y);

    protected T Place<T>(Entity draft)
        where T : class
    {
        draft.SetParent(Root);
        return draft.GetInSubtree<T>()!;
    }
}
