/*
 * Runs two sequences side by side: one moves, grows and steers the rocket, the other shakes the
 * hull inside it, so that the shaking does not fight the main movement. Steering makes a callback
 * for each frame that keeps its own memory between calls.
 */
namespace Game.Puzzle;

/// <summary>The rocket that has reached its exit: it crouches, rattles, and lifts off the board.</summary>
public static class RocketFlight
{
    private const float Crouch = 0.7f;
    private const float FlyingScale = 1.4f;
    private const float GrowSeconds = 0.3f;
    private const float RattleLead = 0.05f;

    /// <summary>
    /// Offsets from the hull's rest position, not from the entry before; the closing zero puts it
    /// back.
    /// </summary>
    private static readonly (float X, float Y, float Seconds)[] Rattle =
    [
        (0.013f, 0, 0.033f), (-0.0174f, -0.0087f, 0.033f), (0.0182f, -0.0364f, 0.33f),
        (0, 0, 0.033f), (-0.0273f, 0.0364f, 0.033f), (0.0364f, -0.0318f, 0.033f),
        (-0.0182f, 0.0045f, 0.033f), (0.0182f, 0.0364f, 0.033f), (0, 0, 0.033f),
    ];

    public static void PlayRocketFlyAnimation(this AnimationController effects, ElementRocketNode node, Vector2 targetPos,
        float pathTime, float delayTime)
    {
        var rocket = node.Entity;
        var start = rocket.Position.XY();
        // The amounts differ by axis, so height runs ahead: from (0, 0) to (10, 10) the controls
        // are (2, 4) and (6, 8).
        var nearStart = Vector2.Lerp(start, targetPos, new Vector2(0.2f, 0.4f));
        var nearEnd = Vector2.Lerp(start, targetPos, new Vector2(0.6f, 0.8f));

        effects.Sound(SoundEffect.EffectClearRow);
        Tween.Sequence().For(rocket).Eased(Ease.InSine)
            .Append(rocket.MoveYTo(node.PositionY - Crouch, delayTime))
            .Call(node.PrepareFly)
            .Append(rocket.ScaleTo(FlyingScale, GrowSeconds))
            .Append(rocket.MoveWorldAlong(GoalFlights.Bezier(targetPos, nearStart, nearEnd), pathTime))
            .OnUpdate(Steering(node, turn: -90, blindFrames: 1));

        var hull = node.Skeleton.Entity;
        var rattle = Tween.Sequence().For(rocket).Wait(delayTime - RattleLead);
        // The targets are worked out here, before the hull has moved, so they share one rest
        // position.
        foreach (var (x, y, seconds) in Rattle)
            rattle.Append(hull.MoveTo(hull.LocalPosition2D + new Vector2(x, y), seconds));
    }

    /// <summary>A step for every frame of a flight, which keeps the node at <paramref name="turn"/> degrees to its course.</summary>
    internal static Action Steering(TLNode node, float turn, int blindFrames)
    {
        // Not a real position yet, so the first difference is no course; one blind frame skips it.
        var last = Vector2.Zero;
        return () =>
        {
            var now = node.Entity.Position.XY();
            // A step along a single axis leaves the angle alone, so the vertical crouch does not
            // turn the rocket.
            if (blindFrames-- <= 0 && now - last is { X: not 0, Y: not 0 } course)
                node.Rotation2D = Angles.Of(course) + turn;
            last = now;
        };
    }
}
