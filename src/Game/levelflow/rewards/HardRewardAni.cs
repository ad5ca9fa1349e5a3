/*
 * Hiding without animation parks the target at -60 degrees and a tenth of its width. Showing plays
 * the Swings one after another, each joining a width change to a rotation.
 */
namespace Game;

/// <summary>A hanging tag that swings into view.</summary>
public sealed class HardRewardAni : AnimatedUIPanel
{
    /// <summary>
    /// Beats multiply Duration, so the whole run takes 6 times Duration. The last entry must stay
    /// at width 1 and angle 0, or the tag comes to rest crooked.
    /// </summary>
    private static readonly (float Width, float Angle, float Beats)[] Swings =
        [(1.1f, 30, 1), (0.9f, -20, 1), (1, 10, 1), (1, -5, 1.5f), (1, 0, 1.5f)];

    public HardRewardAni() => AniType = AniHideType.Customize;

    protected override void HideCustomize(bool ani)
    {
        if (!ani)
            Target.Entity.Rotated(-60).Scaled(0.1f, 1);
    }

    protected override void ShowCustomize(bool ani, bool delay)
    {
        var tag = Target.Entity;
        var sequence = Tween.Sequence().For(tag).Wait(delay ? Math.Max(Delay, 0) : 0);
        foreach (var (width, angle, beats) in Swings)
        {
            sequence.Append(tag.ScaleXTo(width, beats * Duration).Eased(Ease.InOutSine))
                .Join(tag.RotateTo(angle, beats * Duration).Eased(Ease.InOutSine));
        }
    }
}
