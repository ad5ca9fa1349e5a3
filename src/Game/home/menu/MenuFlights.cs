/*
 * Builds tween sequences that carry star and reward nodes across the menu's AniLayer along Bézier
 * curves. SpendStars sends a staggered stream from the star counter to a slot, while FromLevel
 * sends one reward from beside the Play button. Both start a flight through TakeOff, finish it
 * with FlyOver, and destroy the node after a short linger. They return at once with the flight
 * time of a single item, leaving out any delay or stagger.
 */
namespace Game;

/// <summary>The home menu's two flights. Both only show what has already been spent or won.</summary>
public static class MenuFlights
{
    private const float SecondsPerUnit = 0.08f;
    private const float StraightDown = 0.5f;
    private const float FromLevelSeconds = 1;
    private const float Linger = 1;

    private static readonly Vector3 BesidePlay = new(-1.7f, 2.2f, 0);

    public static float SpendStars(MainMenuLayer menu, Vector3 slot, int cost)
    {
        var start = menu.Stars.GetIcon().Position;
        var route = Route.Bezier(StarPath(start, slot));
        // 5 units would take 0.4 s and is raised to 0.6; 9 units take 0.72; from 10 units on it
        // stays at 0.8.
        var seconds = Math.Clamp(Vector3.Distance(start, slot) * SecondsPerUnit, 0.6f, 0.8f);
        // Larger costs leave closer together: 0.16 s apart for a cost of 1, about 0.12 for 4, and
        // the 0.1 floor from 7 on.
        var stagger = Math.Max(0.1f, 0.2f * MathF.Pow(0.8f, (cost - 1) * 0.4f + 1));
        var scale = DeviceHelper.IsPadDevice() ? 0.7f : 1;
        var spin = slot.X > start.X + StraightDown ? -360 : 360;

        for (var i = 0; i < cost && EffectStar.Create(menu.AniLayer) is { } star; i++)
        {
            // Copied out of the loop because the take-off callback runs later, when the shared
            // variable i has already moved on.
            var (at, isFirst, icon) = (i * stagger, i == 0, star.Icon);
            star.Entity.Position = start;
            star.Active = false;
            icon.Scaled(scale);
            // Insert counts from the start of the sequence, so the wait is added in: the star
            // grows for the first half of its flight and shrinks for the second.
            Tween.Sequence().For(star)
                .Wait(at)
                .Call(() => TakeOff(menu, () => star.StartFly(isFirst)))
                .Append(star.Entity.MoveWorldAlong(route, seconds).Eased(menu.CostStarAnimationCurve))
                .Join(icon.SpinTo(spin, seconds).Eased(Ease.Linear))
                .Join(icon.ScaleTo(scale * 1.25f, seconds / 2).Eased(Ease.InSine))
                .Insert(at + seconds / 2, icon.ScaleTo(scale * 0.8f, seconds / 2).Eased(Ease.InSine))
                .Call(star.FlyOver)
                .Call(() => star.Entity.DestroyAfter(Linger));
        }

        return seconds;
    }

    public static float FromLevel(MainMenuLayer menu, IFlyRewardItem item, Entity target, float delay)
    {
        // An item that is not a node cannot be moved, so nothing flies and the caller gets no time
        // to wait.
        if (item is not TLNode { Entity: var entity })
            return 0;

        var start = menu.PlayButton.Entity.Position + BesidePlay;
        entity.SetParent(menu.AniLayer);
        entity.Position = start;
        entity.MoveToFirstSibling();
        // The target's position is read now, not at take-off, so a target that moves during the
        // delay is not followed.
        Tween.Sequence().For(item)
            .Wait(Math.Max(0.01f, delay))
            .Call(() => TakeOff(menu, () => item.StartFly(isShowTail: true)))
            .Append(entity.MoveWorldAlong(Route.Bezier(GetPath(start, target.Position, 0.7f, 0.3f, flip: false)), FromLevelSeconds).Eased(Ease.InCubic))
            .Call(item.FlyOver)
            .Call(() => entity.DestroyAfter(Linger));
        return FromLevelSeconds;
    }

    /// <summary>A Bézier segment (end, near start, near end) that swings out below the straight line, the wider the shorter it is.</summary>
    public static Vector3[] GetPath(Vector3 start, Vector3 end, float handlerStart, float handlerEnd, bool flip)
    {
        const float ShortFlight = 3, LongFlight = 5;

        var length = Vector3.Distance(start, end);
        // Guards the divisions by length below.
        if (length == 0)
            return [end, start, end];

        // The sign keeps the corner below the line in both directions: from (0,0) to (4,0), or
        // back, it is (2,-2). With flip it lies above.
        var half = (end - start).XY() / 2 * (start.X < end.X != flip ? 1 : -1);
        var corner = ((start + end).XY() / 2 + new Vector2(half.Y, -half.X)).WithZ(start.Z);
        // 0 up to 3 units, 1 from 5 on, and 0.5 at 4, mixing the short-flight handles with the
        // long-flight ones.
        var blend = Math.Clamp((length - ShortFlight) / (LongFlight - ShortFlight), 0, 1);
        var first = Vector3.Lerp(Vector3.Lerp(end, corner, 5 / length), Vector3.Lerp(start, corner, handlerStart), blend);
        var second = Vector3.Lerp(Vector3.Lerp(start, corner, 4 / length), Vector3.Lerp(end, first, handlerEnd), blend);
        return [end, first, second];
    }

    /// <summary>
    /// Uses GetPath's order of points. A nearly vertical flight bows 2 units to the left; others
    /// leave level and arrive vertically, so (0,10) to (5,0) has handles (2,10) and (5,4).
    /// </summary>
    private static Vector3[] StarPath(Vector3 start, Vector3 slot) => Math.Abs(slot.X - start.X) <= StraightDown
        ? [slot, new(start.X - 2, float.Lerp(slot.Y, start.Y, 0.7f), 0), new(slot.X - 2, float.Lerp(slot.Y, start.Y, 0.3f), 0)]
        : [slot, new(float.Lerp(start.X, slot.X, 0.4f), start.Y, 0), new(slot.X, float.Lerp(slot.Y, start.Y, 0.4f), 0)];

    private static void TakeOff(MainMenuLayer menu, Action start)
    {
        // Runs at each departure, so sound and counter animation keep step with the stagger.
        SoundManager.PlayEffect(SoundEffect.StarUse, ignoreTime: true);
        start();
        menu.Stars.OnChangePlayAni();
    }
}
