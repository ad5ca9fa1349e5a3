/*
 * Snaps the target to a squashed scale and eases it back to full size, or sets full size at once
 * when ani is false.
 */
namespace Game;

/// <summary>The little stretch of a tab that has just been chosen.</summary>
public sealed class TagSelectedAni : AnimatedUIPanel
{
    private const float HalfwayHeight = 1.02f;

    public TagSelectedAni() => AniType = AniHideType.Customize;

    public Vector2 StartScale { get; set; } = new(0.95f, 1.05f);

    protected override void ShowCustomize(bool ani, bool delay)
    {
        Target.Scale2D = ani ? StartScale : Vector2.One;
        if (!ani)
            return;

        // By default only the height moves first, 1.05 to 1.02, while the width holds at 0.95.
        Tween.Sequence().For(Target.Entity).Eased(Ease.InOutSine)
            .Append(Target.Entity.ScaleTo(StartScale with { Y = HalfwayHeight }, 0.3f * Duration))
            .Wait(0.3f * Duration)
            .Append(Target.Entity.ScaleTo(Vector2.One, 0.7f * Duration));
    }
}
