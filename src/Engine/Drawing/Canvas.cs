namespace Engine;

/// <summary>
/// A sheet of UI: what flows with it is drawn in tree order, at the canvas's place in the sorting order.
/// A canvas inside another is part of that one unless it overrides sorting.
/// </summary>
public sealed class Canvas : SortedComponent
{
    /// <summary>Whether a nested canvas sorts by its own layer and order.</summary>
    public bool OverrideSorting { get; set; }

    private bool _fitsScreen;

    /// <summary>Whether the pointer can hit the graphics on this canvas.</summary>
    public bool ReceivesInput { get; set; } = true;

    /// <summary>The camera that draws this canvas into a texture, leaving it out of the main picture.</summary>
    [field: NotCloned]
    public OffscreenCamera? DrawnBy { get; internal set; }

    /// <summary>A live canvas of its own over the whole screen.</summary>
    public static Entity OverScreen(int order = 0) =>
        new Entity("Canvas").With(new Canvas { SortingOrder = order }).Set<Canvas>(canvas => canvas.FitScreen());

    /// <summary>
    /// Lays the canvas over the whole screen, measured in design units, and keeps it there when the screen changes shape.
    /// For a canvas whose parent is unscaled.
    /// </summary>
    public void FitScreen()
    {
        _fitsScreen = true;
        Entity.EnsureRect().Size = World.Screen.DesignSize;
        Entity.LocalScale = new Vector3(1 / Screen.UnitsPerWorld);
    }

    protected override void OnAttach() => Entity.EnsureRect();

    protected internal override void OnScreenResized()
    {
        if (_fitsScreen)
            FitScreen();
    }
}
