/*
 * Collects the stage's draw order anew for each query and walks it backwards, so the first graphic
 * to pass is the topmost. A graphic that fails any test does not block; the search goes on to what
 * was drawn before it.
 */
namespace Engine;

/// <summary>Finds the graphic that a finger would land on: of those under it, the one drawn last.</summary>
public static class HitTest
{
    public static Graphic? At(Vector2 screenPoint)
    {
        var order = Services.Get<DrawOrder>();
        order.Collect(World.Current.Stage);
        for (var i = order.Entries.Length - 1; i >= 0; i--)
        {
            if (order.Entries[i] is { Drawable: Graphic { IsHitTarget: true } graphic } entry
                && graphic.IsHitAt(screenPoint)
                && TakesInput(graphic.Entity)
                && !IsClippedAway(order, entry.Clipper, screenPoint))
            {
                return graphic;
            }
        }

        return null;
    }

    private static bool TakesInput(Entity entity)
    {
        // One running group that lets input through, or one stopped canvas, rules out its whole
        // subtree; without any canvas above, the answer is also no.
        for (var above = entity; above is not null; above = above.Parent)
        {
            if (above.Get<CanvasGroup>() is { IsRunning: true, BlocksInput: false } || above.Get<Canvas>() is { IsRunning: false })
                return false;
        }

        return entity.GetInParents<Canvas>() is { ReceivesInput: true };
    }

    /// <summary>
    /// Climbs from the innermost clipper outwards until a negative index ends the chain; each one
    /// must admit the point.
    /// </summary>
    private static bool IsClippedAway(DrawOrder order, int clipper, Vector2 screenPoint) =>
        clipper >= 0
        && (!order.Clippers[clipper].Clipper.Admits(screenPoint) || IsClippedAway(order, order.Clippers[clipper].Outer, screenPoint));
}
