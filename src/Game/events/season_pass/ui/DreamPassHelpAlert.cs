/*
 * Init binds the scene's cues, and the show animation then hides the picture and lines, drops the
 * title and starts the scene. From there the skeleton drives the play: OnCue fades in a part for
 * each cue it sends. The overrides for showing and dismissing replace the base animations, so they
 * call AlertDidShow and AlertDidDismiss themselves.
 */
namespace Game;

/// <summary>
/// How the pass works, in a little play: the title drops in, a scene acts out the season while its cues bring in three lines,
/// and a tap anywhere closes it.
/// </summary>
public sealed class DreamPassHelpAlert : AlertBase
{
    public const string Address = "DreamPassPrefab/DreamPassHelpAlert.prefab";

    private const float TitleRise = 260;
    private const float HalfScreen = 540;
    private const float TitleDelay = 0.15f;
    private const float TitleTime = 0.3f;
    private const float LineFade = 0.4f;
    private const float PictureFade = 0.23f;
    private const float ContinueDelay = 0.8f;
    private const float ContinueFade = 0.2f;
    private const float ShownAfter = 1;
    private const float AniOut = 0.22f;

    private UISpineAni _helpAni = null!;

    protected override bool IsFullScreen => true;

    private TLNode Title => FindNode("TxtTitle");

    private TLNode[] Lines => [FindNode("PanelCenter/TxtHelp1"), FindNode("PanelCenter/TxtHelp2"), FindNode("PanelCenter/TxtHelp3")];

    private TLNode Picture => FindNode("PanelCenter/HelpAni/Gua/LevelComplete");

    private TLNode Continue => FindNode("TxtContinue");

    public static DreamPassHelpAlert? Create() => CreateAlert<DreamPassHelpAlert>(Address);

    public override void Init()
    {
        base.Init();
        _helpAni = Need<UISpineAni>("PanelCenter/HelpAni");
        // Without a skeleton nothing is subscribed, and the picture and lines stay at the zero
        // opacity set when the pop-up shows.
        _helpAni.Skeleton?.Cued += OnCue;
    }

    protected override float ScaleWithPad => DeviceHelper.IsPadDevice() ? World.Screen.Aspect / DeviceHelper.PadAspectRate : 1;

    protected override float AlertShadowOpacity() => 0.9f;

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        InitAlertScale();
        ShowShadow(AlertMotion.ShadowIn);
        PlayShowAnimationCustom();
    }

    protected override void PlayShowAnimationCustom()
    {
        // The laid-out position is read before the title is moved, as it is where the drop ends.
        var rest = Title.PositionY;
        // Dividing by the container's scale turns half a screen into the container's own units. At
        // scale 1 the title starts at 540 + 260 = 800, at 0.9 at 600 + 260 = 860.
        Title.PositionY = (HalfScreen / AlertContainerScale()) + TitleRise;
        Tween.Sequence().For(Title).Wait(TitleDelay).Append(Title.Entity.MoveYTo(rest, TitleTime).Eased(Ease.OutBack));
        _helpAni.Active = false;
        foreach (var part in (TLNode[])[Picture, Continue, .. Lines])
            part.Opacity = 0;
        ShowAni();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        _helpAni.DoFadeOut(AniOut);
        HideShadow(0.1f, delay: 0.2f);
        // AlertDidDismiss waits for the pop-out to end, so what hangs on the dismissal runs after
        // the motion.
        AlertMotion.PopOut(this).Call(AlertDidDismiss);
    }

    protected override void OnAlertClicked(bool insideContainer)
    {
        SoundManager.PlayButtonEffect();
        CloseAction();
    }

    private void ShowAni()
    {
        _helpAni.Active = true;
        _helpAni.DoFadeIn(0.03f);
        _helpAni.Play("Show");
        _helpAni.AddAnimation("Idle", loop: true);
        Continue.Opacity = 0;
        Tween.Sequence().For(Continue).Wait(ContinueDelay).Append(Continue.DOFade(1, ContinueFade));

        // It takes a tap from the start, even while its title is still dropping in; a guide hears of it once the play is under way.
        AlertDidShow();
        this.Invoke(CheckGuideShow, ShownAfter);
    }

    private void OnCue(string name)
    {
        // "second" gives 1 and so fades in TxtHelp2. A name outside the three gives -1, which
        // brings in the picture instead.
        var line = name switch
        {
            "first" => 0,
            "second" => 1,
            "third" => 2,
            _ => -1,
        };
        if (line >= 0)
            Lines[line].DOFade(1, LineFade).Eased(Ease.InOutSine);
        else
            Picture.DOFade(1, PictureFade);
    }
}
