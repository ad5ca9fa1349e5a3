namespace Game;

/// <summary>A menu panel that is switched off while it is out of sight, so that its buttons refresh when it returns.</summary>
public sealed class MainMenuAni : AnimatedUIPanel
{
    protected override void DoShow(bool ani, bool reset, bool delay)
    {
        base.DoShow(ani, reset, delay);
        Active = true;
    }

    protected override void DoHide(bool ani, bool reset)
    {
        base.DoHide(ani, reset);
        if (!ani)
            Active = false;
    }

    protected override Tween MoveY(bool toHide) => SwitchOffAfter(base.MoveY(toHide), toHide);

    protected override Tween MoveX(bool toHide) => SwitchOffAfter(base.MoveX(toHide), toHide);

    private Tween SwitchOffAfter(Tween slide, bool toHide) => toHide ? slide.OnComplete(() => Active = false) : slide;
}
