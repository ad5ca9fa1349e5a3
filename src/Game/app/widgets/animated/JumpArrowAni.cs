namespace Game;

/// <summary>An arrow or a badge that fades in and then hops in place.</summary>
public sealed class JumpArrowAni : AnimatedUIPanel
{
    private const float FadeIn = 0.2f;

    private Tween? _entrance;

    public JumpArrowAni() => AniType = AniHideType.Customize;

    public float JumpPower { get; set; } = 10;

    /// <summary>The hops in one cycle.</summary>
    public int JumpNum { get; set; } = 1;

    public float JumpDuration { get; set; } = 2;

    /// <summary>How many cycles play; -1 for no end.</summary>
    public int Loop { get; set; } = -1;

    public override void ClearAni()
    {
        _entrance?.Kill();
        base.ClearAni();
        if (HasParam)
            PositionY = Param;
    }

    protected override void InitParam() => Param = PositionY;

    protected override void HideCustomize(bool ani) => Group.Alpha = 0;

    protected override void ShowCustomize(bool ani, bool delay) =>
        _entrance = Tween.Sequence().Wait(Math.Max(Delay, 0)).Append(Group.FadeTo(1, FadeIn)).Call(Jump);

    protected override void OnDisable() => ClearAni();

    private void Jump() => Target.Entity.JumpTo(Target.Position2D.WithZ(0), JumpPower, JumpDuration, JumpNum).Loop(Loop);
}
