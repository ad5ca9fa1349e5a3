/*
 * Animates one store card's scale, opacity and outlines, staggered by its place in the row.
 * SetDelayByDeltaIndex must run before the show or hide that is to use it, since both work from
 * Delay. WillShow and WillHide let the card's owner start its own animations alongside, and are
 * called only for animated changes.
 */
namespace Game;

/// <summary>How a store card pops in and out: from left to right, and back from right to left.</summary>
public sealed class CoinStoreAni : AnimatedUIPanel
{
    private const float FirstDelay = 0.001f;
    private const float Stagger = 0.035f;
    private const float LastToHide = 0.13f;
    private const float HiddenScale = 0.6f;
    private const float Faint = 0.1f;

    public CoinStoreAni() => (AniType, Duration) = (AniHideType.Customize, 0.3f);

    public Action? WillShow { get; set; }

    public Action? WillHide { get; set; }

    /// <summary>The wait before this card starts to hide; it may be negative.</summary>
    public float HideDelay => LastToHide - Delay;

    private List<Shadow> Outlines => Entity.AllInSubtree<Shadow>();

    /// <summary>
    /// Index 0 gives 0.001 seconds and index 2 gives 0.071; a negative index counts as 0.
    /// </summary>
    public void SetDelayByDeltaIndex(int deltaIndex) => Delay = FirstDelay + Stagger * Math.Max(deltaIndex, 0);

    protected override void ShowCustomize(bool ani, bool delay)
    {
        if (!ani)
        {
            Place(scale: 1, opacity: 1, outlines: 1);
            return;
        }

        WillShow?.Invoke();
        var start = delay ? Math.Max(Delay, 0) : 0;
        var sequence = Tween.Sequence().For(Target.Entity)
            .Insert(start, Tween.Float(Faint, 1, 0.15f, alpha => Group.Alpha = alpha).Eased(CurveUtility.OpacityShow))
            .Insert(start, Target.Entity.ScaleTo(1, Duration).Eased(CurveUtility.ScaleShow));
        Outlines.ForEach(outline => sequence.Insert(start + 0.02f, outline.DOFade(1, 0.08f).Eased(Ease.InOutSine)));
    }

    protected override void HideCustomize(bool ani)
    {
        if (!ani)
        {
            Place(HiddenScale, opacity: 0, outlines: Faint);
            return;
        }

        WillHide?.Invoke();
        // Cards far to the right would have a negative start, so they all leave at once at 0.
        var start = Math.Max(HideDelay, 0);
        var sequence = Tween.Sequence().For(Target.Entity)
            .Insert(start + 0.05f, Group.FadeTo(0, 0.25f).Eased(CurveUtility.OpacityHide))
            .Insert(start, Target.Entity.ScaleTo(new Vector2(HiddenScale), 0.3f).Eased(CurveUtility.ScaleHide));
        Outlines.ForEach(outline => sequence.Insert(start + 0.05f, outline.DOFade(Faint, 0.1f).Eased(Ease.InOutSine)));
    }

    private void Place(float scale, float opacity, float outlines)
    {
        Target.SetScale2D(scale);
        Group.Alpha = opacity;
        Outlines.ForEach(outline => outline.SetAlpha(outlines));
    }
}
