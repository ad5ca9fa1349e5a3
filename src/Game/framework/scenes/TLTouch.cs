namespace Tamblor3D;

/// <summary>The finger that a scene is following, from its press to its release.</summary>
public sealed class TLTouch(Touch touch)
{
    public Touch Touch { get; private set; } = touch;

    public int FingerId => Touch.FingerId;

    public Vector3 Location => World.Current.Screen.ScreenToWorld(Touch.Position);

    public Vector2 LocationOnScreen => Touch.Position;

    public void UpdateTouch(Touch touch) => Touch = touch;

    public bool IsSameTouch(TLTouch? other) => other?.FingerId == FingerId;
}
