namespace Engine;

/// <summary>
/// Draws one canvas into a <see cref="RenderTexture"/> instead of onto the screen. The main picture leaves that canvas
/// out whether the camera runs or not: a <see cref="RawImage"/> shows the texture in its place. While the camera runs,
/// the texture is drawn again in every frame; once it stops, the texture keeps its last picture.
/// </summary>
/// <remarks>
/// It sees its own rectangle: the texture holds the part of the world that the rectangle covers. A canvas inside the
/// drawn one that sorts on its own is not part of the picture and stays on screen.
/// </remarks>
public sealed class OffscreenCamera : Component
{
    [field: NotCloned]
    public RenderTexture? Target
    {
        get;
        set
        {
            if (field?.Camera == this)
                field.Camera = null;
            if ((field = value) is not null)
                value!.Camera = this;
        }
    }

    /// <summary>The canvas that it draws.</summary>
    [field: NotCloned]
    public Canvas? Canvas
    {
        get;
        set
        {
            if (field?.DrawnBy == this)
                field.DrawnBy = null;
            if ((field = value) is not null)
                value!.DrawnBy = this;
        }
    }

    /// <summary>The part of the world that the texture shows.</summary>
    public Box View => Entity.Rect!.WorldBounds;

    /// <summary>Whether there is something to draw, and somewhere to draw it.</summary>
    public bool CanDraw => Target is not null && Canvas is { IsDestroyed: false } && !IsDestroyed;

    protected override void OnAttach() => Entity.EnsureRect();

    protected override void OnEnable() => Target?.MarkChanged();

    protected internal override void OnLateUpdate()
    {
        if (IsRunning)
            Target?.MarkChanged();
    }

    protected override void OnDestroy() => (Target, Canvas) = (null, null);
}
