namespace Game;

/// <summary>Points between the world, the screen and UI rectangles.</summary>
public static class CoordinateUtility
{
    public static Vector2 WorldToScreenPoint(Vector3 worldPoint) => World.Current.Screen.WorldToScreen(worldPoint);

    public static Vector3 ScreenToWorldPoint(Vector2 screenPoint) => World.Current.Screen.ScreenToWorld(screenPoint);

    public static Vector2 ScreenToLocalPoint(Entity space, Vector2 screenPoint) => space.ToLocal(ScreenToWorldPoint(screenPoint)).XY();

    public static Vector2 RectPosToScreenPoint(Entity entity) => WorldToScreenPoint(entity.Position);

    /// <summary>Where <paramref name="from"/> lies in the local space of <paramref name="to"/>.</summary>
    public static Vector2 TransferPoint(Entity from, Entity to) => to.ToLocal(from.Position).XY();
}
