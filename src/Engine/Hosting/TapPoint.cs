namespace Engine;

/// <summary>Finds where a player could tap an entity.</summary>
internal static class TapPoint
{
    // The middle first; a badge, a neighbour or the edge of a list may hide it and leave the rest in reach.
    private static readonly Vector2[] Spots =
    [
        new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f),
        new(0.05f, 0.05f), new(0.95f, 0.05f), new(0.05f, 0.95f), new(0.95f, 0.95f),
    ];

    /// <summary>A screen point where a click reaches the entity; else null, and what is in the way.</summary>
    public static Vector2? On(Entity target, out string? obstacle)
    {
        obstacle = !target.ActiveInHierarchy ? (target.IsDestroyed ? "it is destroyed" : "it is not active")
            : EventSystem.Current is null ? "UI input is switched off"
            : target.Get<IPointerClickHandler>() is not null && !target.Handles<IPointerClickHandler>() ? "it is disabled"
            : null;
        if (obstacle is not null)
            return null;

        Layout.Flush();
        foreach (var graphic in target.AllInSubtree<Graphic>().Where(graphic => graphic.IsHitTarget))
        {
            foreach (var spot in Spots)
            {
                var point = target.World.Screen.WorldToScreen(graphic.Entity.ToWorld(graphic.Rect.Bounds.At(spot)));
                if (ObstacleAt(point, target) is not { } found)
                    return point;
                obstacle ??= found;
            }
        }

        obstacle ??= "it has no touchable graphic";
        return null;
    }

    private static string? ObstacleAt(Vector2 point, Entity target)
    {
        var screen = target.World.Screen;
        if (!new Box(0, 0, screen.Width, screen.Height).Contains(point))
            return "it is off the screen";
        if (HitTest.At(point)?.Entity is not { } hit)
            return "the pointer passes through it";
        if (!hit.IsWithin(target))
            return $"the pointer lands on '{hit.Path}'";

        var handler = hit.NearestHandler<IPointerClickHandler>();
        return handler != target && target.Handles<IPointerClickHandler>() ? $"'{handler?.Path}' takes the click" : null;
    }
}
