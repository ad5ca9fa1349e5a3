/*
 * Animates a rectangle through accessors that capture it, while its entity is handed over as the
 * subject and so becomes the target. Killing the entity's tweens therefore covers these too.
 */
namespace Engine;

/// <summary>Tweens of a UI rectangle. Their target is its entity.</summary>
public static class RectTweens
{
    extension(Rect rect)
    {
        /// <summary>Moves the anchored position.</summary>
        public ValueTween SlideTo(Vector2 end, float seconds) =>
            Drive(rect, end, seconds, r => r.AnchoredPosition, (r, v) => r.AnchoredPosition = v);

        // The setter keeps the current X, so a sideways change made meanwhile survives.
        public ValueTween SlideYTo(float y, float seconds) =>
            Drive(rect, new(y), seconds, r => r.AnchoredPosition, (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v.Y });

        // The whole size is read, but only the width is written.
        public ValueTween WidthTo(float width, float seconds) =>
            Drive(rect, new(width), seconds, r => r.Size, (r, v) => r.Width = v.X);
    }

    private static PropertyTween<Entity> Drive(
        Rect rect, Vector2 end, float seconds, Func<Rect, Vector2> get, Action<Rect, Vector2> set) =>
        new(rect.Entity, end.AsVector4(), seconds, _ => get(rect).AsVector4(), (_, v) => set(rect, v.AsVector2()));
}
