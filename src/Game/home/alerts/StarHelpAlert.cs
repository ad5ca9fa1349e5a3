/*
 * Plays the help clip first and the usual show animation after it, or the usual one alone when the
 * player or its clip is absent.
 */
namespace Game;

/// <summary>Shows where stars come from and what they are for.</summary>
public sealed class StarHelpAlert : AlertBase
{
    public const string Address = "Alert/Main/StarHelpAlert.prefab";
    public const string HelpClip = "ShowStarHelpAni";

    private ClipPlayer? _helpAni;

    public static StarHelpAlert? Create() => CreateAlert<StarHelpAlert>(Address);

    public override void Init()
    {
        base.Init();
        _helpAni = Find<ClipPlayer>("PanelBase/ShowStarHelpAni");
    }

    protected override void PlayShowAnimationCustom()
    {
        if (_helpAni is not { } help || !help.Has(HelpClip))
        {
            base.PlayShowAnimationCustom();
            return;
        }

        help.Play(HelpClip);
        // Waits for the clip's full length, so the two animations run in turn and not together.
        this.Invoke(base.PlayShowAnimationCustom, help.LengthOf(HelpClip));
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        // Hidden before the dismissal starts, so that it doesn't show during it.
        _helpAni?.Entity.Find("Star/guang")?.Active = false;
        base.PlayDismissAnimation(animation);
    }
}
