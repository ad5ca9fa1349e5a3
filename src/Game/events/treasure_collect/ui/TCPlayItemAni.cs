/*
 * Replaces the vertical move on showing with a chain of short moves around the resting place;
 * hiding keeps the base class's move.
 */
namespace Game;

/// <summary>The progress widget's entrance: it drops to its place and bounces there.</summary>
public sealed class TCPlayItemAni : AnimatedUIPanel
{
    /// <summary>
    /// Each At equals the sum of the times before it, so the moves follow without overlap; offset 0
    /// ends the bounce at rest after 0.66 seconds.
    /// </summary>
    private static readonly (float At, float Offset, float Time)[] Bounce =
        [(0, -8, 0.16f), (0.16f, 17, 0.1f), (0.26f, -8, 0.14f), (0.4f, 2, 0.13f), (0.53f, 0, 0.13f)];

    public TCPlayItemAni() => AniType = AniHideType.MoveTop;

    protected override Tween MoveY(bool toHide)
    {
        if (toHide)
            return base.MoveY(toHide);

        var shown = GetMoveToY(toHide: false);
        var bounce = Tween.Sequence().For(Target);
        foreach (var (at, offset, time) in Bounce)
            bounce.Insert(at, Target.Entity.MoveYTo(shown + offset, time).Eased(Ease.InOutSine));
        return bounce;
    }
}
