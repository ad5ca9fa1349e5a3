namespace Game;

/// <summary>The pirate's panel, which slides in from its side and fades away as it goes.</summary>
public sealed class TCGirlEnterAni : AnimatedUIPanel
{
    private const float MoveTime = 0.3f;
    private const float FadeDelay = 0.07f;
    private const float FadeTime = 0.18f;

    public TCGirlEnterAni() => AniType = AniHideType.Customize;

    /// <summary>The ease of the slide in.</summary>
    public Ease GirlMoveCurve { get; set; } = Ease.OutBack;

    /// <summary>How far off its place it waits, outwards.</summary>
    public float Offset { get; set; } = -600;

    private float ShownX => Param;

    protected override void InitParam() => Param = Target.PositionX;

    protected override void ShowCustomize(bool ani, bool delay)
    {
        if (!ani)
        {
            Target.PositionX = ShownX;
            return;
        }

        StartAniWithDelay(toHide: false, delay, () =>
        {
            Target.Entity.MoveXTo(ShownX, MoveTime).Eased(GirlMoveCurve);
            Group.Alpha = 1;
            Entity.AllInSubtree<Rig>().ForEach(rig => rig.Color = rig.Color with { A = 1 });
        });
    }

    protected override void HideCustomize(bool ani)
    {
        if (!ani)
        {
            Target.PositionX = ShownX + Offset;
            return;
        }

        Target.Entity.MoveXTo(ShownX + Offset, MoveTime).Eased(Ease.InOutSine);
        Group.FadeTo(0, FadeTime).Delayed(FadeDelay);
    }
}
