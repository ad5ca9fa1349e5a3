/*
 * Plays the three motions of a plot's phone call: ringing in, being answered and dropping away.
 * Init binds the children that the motions animate, so it has to run before any of them. A press
 * only raises the callback; the picked-up look comes from a separate call to AnswerAni. Each
 * motion starts its tweens and returns without waiting, with its times scaled from the durations
 * passed in. RingAni resets what an answer changed, so one node can serve several calls.
 */
namespace Game;

/// <summary>The phone of a plot's call: it rings in from below, the player answers it by its button or its tap hint, and it leaves.</summary>
public sealed class PlotPhoneNode : TLNode
{
    public const string Address = "Plot/PlotPhoneNode.prefab";
    public const string CallerPicture = "PlotRoles/10/PhoneHead.bytes";
    public const string CallingClip = "PanelCalling";
    public const string AnswerClip = "PhoneAnswerStop";

    /// <summary>
    /// The answer button turns from 0 to -118 while the hang-up image turns from 118 to 0, so the
    /// two keep the same angle between them and read as one turning button.
    /// </summary>
    private const float AnswerTurn = -118;

    private LocalizedUIText _textCalling = null!;
    private TLImage _phone = null!;
    private TLRawImageWebp _imgHeadIcon = null!;
    private CanvasGroup _phoneGroup = null!;
    private ClipPlayer _panelCalling = null!;
    private ClipPlayer _panelAnswer = null!;
    private UIButton _btnAnswer = null!;
    private TLImage _imgHungUp = null!;
    private LocalizedUIText _textTap = null!;
    private UIButton _tapPlate = null!;
    private PlotStepCfg _plotStepCfg = null!;
    private WebpUnloader _webpUnloader = null!;

    /// <summary>Runs when the player presses the answer button.</summary>
    public Action? OnPhoneAnswered { get; set; }

    public UIButton AnswerButton => _btnAnswer;

    public LocalizedUIText CallingText => _textCalling;

    public TLImage HungUpImage => _imgHungUp;

    /// <summary>
    /// Null when the prefab yields no node; Init is then skipped.
    /// </summary>
    public static PlotPhoneNode? Create(PlotStepCfg plotStepCfg, WebpUnloader webpUnloader)
    {
        var phone = TLAddressableUtil.InstantiatePrefab<PlotPhoneNode>(Address);
        phone?.Init(plotStepCfg, webpUnloader);
        return phone;
    }

    public void Init(PlotStepCfg plotStepCfg, WebpUnloader webpUnloader)
    {
        (_plotStepCfg, _webpUnloader) = (plotStepCfg, webpUnloader);
        _textCalling = Entity.Need<LocalizedUIText>("Phone/TextCalling");
        _phone = Entity.Need<TLImage>("Phone");
        _phoneGroup = _phone.CanvasGroup;
        _imgHeadIcon = Entity.Need<TLRawImageWebp>("Phone/ImgHeadIcon");
        _panelCalling = Entity.Need<ClipPlayer>("Phone/PanelCalling");
        _panelAnswer = Entity.Need<ClipPlayer>("Phone/PanelAnswer");
        _btnAnswer = Entity.Need<UIButton>("Phone/PanelAnswer/BtnAnswer");
        _imgHungUp = Entity.Need<TLImage>("Phone/PanelAnswer/ImgHungUp");
        _textTap = Entity.Need<LocalizedUIText>("TapPlate/TextTap");
        _tapPlate = Entity.Need<UIButton>("TapPlate");
        // The callback is read at the press, so it may be set or replaced after Init.
        _btnAnswer.OnClickedEvent.Set(() => OnPhoneAnswered?.Invoke());
        _tapPlate.OnClickedEvent.Set(_btnAnswer.Activate);
        _imgHeadIcon.ReloadWebpTextureSync(CallerPicture);
        _webpUnloader.AddRes(CallerPicture);
    }

    /// <summary>Rings in from below the screen, with the caller's name.</summary>
    public void RingAni(float moveDuration, RoleCfg? roleCfg)
    {
        var m = moveDuration;
        // Comes before the resets, or a tween left from an earlier motion could go on changing the
        // values set below.
        StopAllActions();
        _textTap.Active = true;
        _textTap.Opacity = 1;
        _tapPlate.Opacity = 1;
        _textCalling.LocalizedKey = roleCfg is null ? "" : $"RoleName_{roleCfg.ID}";
        if (roleCfg is null)
            _textCalling.TextStringWithClearKey = "";

        // A second call in the same plot must be answerable again: undo what the last answer did to the button.
        _btnAnswer.Active = true;
        _btnAnswer.SetTouchEnable(true);
        _tapPlate.SetTouchEnable(true);
        _btnAnswer.Rotation2D = 0;
        _btnAnswer.Image?.Color = Color.White;
        _imgHungUp.Active = false;
        _imgHungUp.Rotation2D = 0;
        _imgHeadIcon.Active = true;
        _imgHeadIcon.RawImage.Color = Color.White;
        _panelCalling.Stop();
        _panelCalling.Entity.Active = false;

        _phoneGroup.Alpha = 0;
        _phoneGroup.FadeTo(1, 0.5f * m);
        Scale = 0.9f;
        Entity.ScaleTo(1.2f, 0.6f * m).Eased(Ease.InOutSine);
        PositionY = -0.5f * ScreenHeight;
        // The target is the phone child's own offset negated: a child at 100 sends the node to
        // -100. With m = 1 the fade ends at 0.5, the growth at 0.6 and this move at 0.8.
        Entity.MoveYTo(-_phone.PositionY, 0.8f * m).Eased(Ease.OutBack);
    }

    /// <summary>The call is picked up: the button turns into the hang-up one and the call's loop starts.</summary>
    public void AnswerAni(float duration)
    {
        var d = duration;
        _textCalling.LocalizedKey = "PlotAlert_Calling";
        _textTap.DOFade(0, 0.6f * d);
        _tapPlate.DOFade(0, 0.6f * d);
        _panelAnswer.Play(AnswerClip);

        Entity.ScaleTo(0.76f, d).Eased(Ease.InOutSine);
        Entity.MoveYTo(0, d);

        // Fading does not block touches, so both buttons are shut here against a second answer
        // until RingAni opens them again.
        _btnAnswer.SetTouchEnable(false);
        _tapPlate.SetTouchEnable(false);
        _btnAnswer.Entity.RotateTo(AnswerTurn, d);
        if (_btnAnswer.Image is { } answer)
        {
            answer.Color = Color.White;
            // With d = 1 the button stays opaque until 0.5 and is gone at 1, just as the hang-up
            // image fades in over the same half.
            answer.FadeTo(0, 0.5f * d).Delayed(0.5f * d).OnComplete(() => _btnAnswer.Active = false);
        }

        _imgHeadIcon.RawImage.FadeTo(0, d);

        _imgHungUp.Active = true;
        _imgHungUp.Image.Color = Color.White with { A = 0 };
        _imgHungUp.Image.FadeTo(1, 0.5f * d).Delayed(0.5f * d);
        _imgHungUp.Rotation2D = -AnswerTurn;
        _imgHungUp.Entity.RotateTo(0, d);

        // RingAni leaves this panel inactive, so it is switched on before its clip plays.
        _panelCalling.Entity.Active = true;
        _panelCalling.Play(CallingClip);
    }

    /// <summary>Drops away below the screen, where it waits for the next call.</summary>
    public void HideAni(float moveDuration, float scaleDuration)
    {
        var (m, s) = (moveDuration, scaleDuration);
        _phoneGroup.Alpha = 1;
        // With m = 1 and s = 0.5 the fade runs from 1 to 1.5, while the drop and the last shrink
        // both end at 1.3. The node stays active at zero alpha.
        _phoneGroup.FadeTo(0, 0.5f * m).Delayed(0.5f * m + s);
        Tween.Sequence().For(Entity)
            .Append(Entity.ScaleTo(0.9f, s).Eased(Ease.InOutSine))
            .Wait(0.2f * m)
            .Append(Entity.ScaleTo(0.7f, 0.6f * m).Eased(Ease.InOutSine));
        PositionY = 0;
        Entity.MoveYTo(-0.5f * ScreenHeight, 0.8f * m).Delayed(s).Eased(Ease.InBack);
    }

    /// <summary>
    /// The null checks let this run before Init has bound the children. A child given a new tween
    /// needs its own line here.
    /// </summary>
    public override void StopAllActions()
    {
        base.StopAllActions();
        _phoneGroup?.KillTweens();
        _textTap?.StopAllActions();
        _tapPlate?.StopAllActions();
        _btnAnswer?.Entity.KillTweens();
        _btnAnswer?.Image?.KillTweens();
        _imgHungUp?.StopAllActions();
        _imgHeadIcon?.StopAllActions();
    }

    /// <summary>
    /// Measured on the parent, or the design height when it has no rect. RingAni and HideAni share
    /// it, so the phone leaves to the depth it came from: a height of 1000 gives -500.
    /// </summary>
    private float ScreenHeight => Entity.Parent?.Rect?.Height ?? DeviceHelper.DesignWinHeight;
}
