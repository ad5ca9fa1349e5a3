/*
 * Runs the entrance, scene cues and exit shared by the event help pop-ups; subclasses supply a
 * HelpStyle and may override the cue mapping. PlayShowAnimationCustom hides the lines, picture and
 * hint, drops the title and starts ShowAni at once or after Style.AniDelay. ShowAni plays the
 * skeleton and subscribes OnCue, which fades in what LineOf picks. AlertDidShow ends the entrance
 * a second after ShowAni, or earlier through a tap in OnPointerClick. Parts are looked up by path,
 * and a step whose part is absent is skipped.
 */
namespace Game;

/// <summary>
/// The rules of a live event, told by a little scene: the title drops in, the scene plays and, as it reaches each of
/// its cues "first", "second" and "third", lights one line; a tap anywhere closes it.
/// </summary>
public abstract class EventHelpAlert : AlertBase
{
    private const float TitleDelay = 0.15f;
    private const float TitleDrop = 0.3f;
    private const float SceneFadeIn = 0.03f;
    private const float ContinueDelay = 0.8f;
    private const float ContinueFade = 0.2f;
    /// <summary>
    /// ContinueDelay plus ContinueFade, 0.8 + 0.2, so the entrance ends just as the hint is fully
    /// visible. It counts from ShowAni, so an AniDelay of 0.5 puts the end 1.5 seconds after the
    /// show began.
    /// </summary>
    private const float ShownAfter = 1;
    private const float LineFade = 0.4f;
    private const float LineDrop = 10;
    private const float PictureFade = 0.23f;
    private const float SceneFadeOut = 0.22f;
    private const float ShadowHideDelay = 0.2f;
    private const float ShadowHide = 0.1f;
    private const float ShadowShow = 0.2f;
    private const float SubtitleDelay = 0.3f;
    private const float SubtitleFade = 0.16f;

    protected abstract HelpStyle Style { get; }

    protected UISpineAni? HelpAni => Find<UISpineAni>("PanelCenter/HelpAni");

    /// <summary>The picture that the scene's last cue brings in.</summary>
    protected TLNode? LevelComplete => HelpAni?.Entity.Find<TLNode>("Gua/LevelComplete");

    protected LocalizedUIText? TxtContinue => Find<LocalizedUIText>("TxtContinue");

    /// <summary>Only some events have one.</summary>
    protected LocalizedUIText? SubTitle => Find<LocalizedUIText>("PanelBase/TxtSubTitle");

    protected override bool IsFullScreen => true;

    protected override float ScaleWithPad => DeviceHelper.PadFullScreenScale();

    /// <summary>Whether the scene stays active, only transparent, until it starts.</summary>
    protected virtual bool KeepsSceneActive => false;

    public override void Init()
    {
        Animation = AlertAnimation.None;
        base.Init();
    }

    /// <summary>A help line, 1 to 3.</summary>
    public LocalizedUIText? Line(int number) => Find<LocalizedUIText>($"PanelCenter/TxtHelp{number}");

    protected override float AlertShadowOpacity() => 0.9f;

    protected override void PlayShowAnimationCustom()
    {
        ShowShadow(ShadowShow, reset: true);
        DropTitle();
        if (HelpAni is { } scene)
        {
            if (KeepsSceneActive)
                scene.Opacity = 0;
            else
                scene.Active = false;
        }

        foreach (var part in Faded())
            part.Opacity = 0;
        if (SubTitle is { } subtitle)
        {
            subtitle.RendererAlpha = 0;
            Tween.Float(0, 1, SubtitleFade, alpha => subtitle.RendererAlpha = alpha).Delayed(SubtitleDelay).Eased(Ease.Linear).For(subtitle);
        }

        if (Style.AniDelay > 0)
            this.Invoke(ShowAni, Style.AniDelay);
        else
            ShowAni();
    }

    /// <summary>Which line, if any, a cue of the scene lights; a cue that lights none brings in the picture.</summary>
    protected virtual int LineOf(string cue) => cue switch
    {
        "first" => 1,
        "second" => 2,
        "third" => 3,
        _ => 0,
    };

    protected override void OnAlertClicked(bool insideContainer)
    {
        SoundManager.PlayButtonEffect();
        CloseAction();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        // The title is still dropping: a tap ends the entrance and closes at once.
        if (IsShowing && !IsDismissing)
        {
            // Left pending, ShowAni would start the scene during the exit and schedule
            // AlertDidShow again, and a pending AlertDidShow would run a second time after the
            // direct call.
            this.CancelInvoke(ShowAni);
            this.CancelInvoke(AlertDidShow);
            AlertDidShow();
        }

        base.OnPointerClick(pointer);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        // A tap during AniDelay can dismiss before ShowAni has run; a scene still inactive has
        // nothing to fade and is passed over.
        if (HelpAni is { Skeleton: { } rig } scene && scene.Active)
        {
            if (Style.FadesToWhite)
                Tween.Color(rig.Color, Color.White with { A = 0 }, SceneFadeOut, color => rig.Color = color).For(scene);
            else
                scene.DoFadeOut(SceneFadeOut);
        }

        HideShadow(ShadowHide, delay: ShadowHideDelay);
        AlertMotion.PopOut(this).Call(AlertDidDismiss);
    }

    protected override void OnDestroy()
    {
        if (HelpAni?.Skeleton is { } rig)
            rig.Cued -= OnCue;
        base.OnDestroy();
    }

    /// <summary>
    /// OfType drops the parts a prefab lacks, so the caller needs no null checks.
    /// </summary>
    private IEnumerable<TLNode> Faded() =>
        new[] { LevelComplete, Line(1), Line(2), Line(3), TxtContinue }.OfType<TLNode>();

    private void DropTitle()
    {
        if (GetTextTitle() is not { } title)
            return;

        // Half the container's height is its top edge seen from the centre; dividing by the scale
        // turns it into the container's own units. With height 1200, scale 1.2 and rise 260 the
        // start is 600 / 1.2 + 260 = 760.
        var start = Container.Height / 2 / (Style.TitleScalesWithPad ? Container.Scale : 1) + Style.TitleRise;
        foreach (var part in new[] { title.Entity, Find<TLNode>("PanelBase/TitleBG")?.Entity }.OfType<Entity>())
        {
            var rest = part.LocalPosition2D.Y;
            part.LocalPosition2D = part.LocalPosition2D with { Y = start + rest - title.PositionY };
            part.MoveYTo(rest, TitleDrop).Delayed(TitleDelay).Eased(Ease.OutBack);
        }
    }

    private void ShowAni()
    {
        if (HelpAni is { } scene)
        {
            scene.Active = true;
            scene.DoFadeIn(SceneFadeIn);
            scene.Play("Show");
            scene.AddAnimation("Idle", loop: true);
            if (scene.Skeleton is { } rig)
            {
                // Removing first keeps a single subscription when the pop-up is shown again, so
                // one cue does not start the fades twice.
                rig.Cued -= OnCue;
                rig.Cued += OnCue;
            }
        }

        if (TxtContinue is { } hint)
        {
            hint.Opacity = 0;
            hint.DOFade(1, ContinueFade).Delayed(ContinueDelay);
        }

        // Scheduled outside the scene check, so a pop-up without a scene still finishes its
        // entrance.
        this.Invoke(AlertDidShow, ShownAfter);
    }

    private void OnCue(string cue)
    {
        if (LineOf(cue) is > 0 and var number)
        {
            // A cue that has a number but finds no such line ends here; it does not bring in the
            // picture instead.
            if (Line(number) is not { } line)
                return;

            line.Opacity = 0;
            line.DOFade(1, LineFade).Eased(Ease.InOutSine);
            if (!Style.LinesDrop)
                return;

            // The resting height is read before the line is lifted by 10, because the tween needs
            // it as its target.
            var rest = line.PositionY;
            line.PositionY = rest + LineDrop;
            line.Entity.MoveYTo(rest, LineFade).Eased(Ease.InOutSine);
        }
        else if (LevelComplete is { } picture)
        {
            picture.DOFade(1, PictureFade);
        }
    }
}
