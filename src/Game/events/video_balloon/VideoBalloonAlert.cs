/*
 * Trades a video for the balloon's prize and stages the opening of its box. OpenAction asks for
 * the video, and ClaimVideoAdReward grants and saves the prize before anything moves. PlayClaimAni
 * then builds the reward pop-up and starts the box animation, whose cue brings that pop-up into
 * view; dismissing it dismisses this alert too. _claimed, _showReward and _rewardAlert record how
 * far this has gone, and the tap, back-key and dismiss handlers choose their behaviour by them.
 */
namespace Game;

/// <summary>
/// The balloon, tapped out of the sky: a video opens its gift box, and the prize comes out in the reward pop-up, shown
/// inside this one. Closing it before the video gives nothing; the flight was counted when it was tapped.
/// </summary>
public sealed class VideoBalloonAlert : VideoAdAlert
{
    public const string Address = "VideoBalloonPrefabs/VideoBalloonAlert.prefab";

    public const string ShowRewardCue = "ShowReward";

    private const float TallScriptTipDrop = 16;
    private const float BackgroundIn = 0.2f;
    private const float ButtonsAfter = 0.5f;
    private const float ButtonOvershoot = 1.2f;
    private const float ButtonGrow = 0.21f;
    private const float ButtonSettle = 0.2f;
    private const float ShowTime = 0.5f;
    private const float BoxOpensAfter = 0.6f;
    private const float TipsOut = 0.167f;
    private const float ShadowOut = 0.1f;
    private const float PartsOut = 0.25f;
    private const float PartsOutDelay = 0.1f;
    /// <summary>
    /// Equals PartsOutDelay + PartsOut, 0.1 + 0.25 = 0.35 s. If it were shorter, the alert would be
    /// dismissed in the middle of the fades.
    /// </summary>
    private const float DismissTime = 0.35f;

    private VideoBalloonData _videoBalloonData = null!;
    /// <summary>
    /// Set after the prize is saved and never reset, so a second claim returns early and the open
    /// button does nothing more.
    /// </summary>
    private bool _claimed;
    private bool _showReward;
    /// <summary>
    /// Built at the claim but left without a parent until the cue, so it can be alive and still not
    /// on screen.
    /// </summary>
    private MainRewardAlert? _rewardAlert;

    /// <summary>Brings the opener's menu back, for the prize to fly to its counter.</summary>
    public Action? ShowMainUI { get; set; }

    public bool IsClaimed => _claimed;

    protected override float ScaleWithPad => 1;

    protected override bool IsFullScreen => true;

    private UISpineAni Balloon => Need<UISpineAni>("BalloonAni");

    private UIButton BtnOpen => FindBtn("BtnOpen");

    private ClipPlayer BtnOpenAni => BtnOpen.Entity.Need<ClipPlayer>();

    private TLNode BtnClose => GetBtnClose()!.Entity.Need<TLNode>();

    private LocalizedUIText TxtTips => FindText("TxtTips");

    private TLNode Background => FindNode("BG");

    public static VideoBalloonAlert? Create() => CreateAlert<VideoBalloonAlert>(Address);

    public override TLButton? GetBtnClose() => Find<TLButton>("BtnClose");

    public override void Init()
    {
        _videoBalloonData = DataManager.CurrentUser.VideoBalloonData;
        base.Init();
        Animation = AlertAnimation.None;
        BtnOpen.OnClickedEvent.Set(OpenAction);
        BtnOpen.Text?.Reload();
        // The shift is relative to the current position, so a second Init on the same instance
        // would lower the tip by 32 instead of 16.
        if (TLLanguageManager.CurrentGameLanguage is TLLanguageType.SimpleChinese or TLLanguageType.TraditionalChinese)
            TxtTips.PositionY -= TallScriptTipDrop;
        Balloon.Skeleton!.Cued += OnBalloonCue;
    }

    public void OpenAction()
    {
        if (!IsAnimating && !_claimed)
            ShowVideoAd();
    }

    protected override void FitToScreen()
    {
        base.FitToScreen();
        StretchToCover(Background);
    }

    protected override void PlayShowAnimationCustom()
    {
        ShowShadow();
        Background.Opacity = 0;
        Background.DOFade(1, BackgroundIn);
        Balloon.Play("Show");
        Balloon.AddAnimation("Idle", loop: true);
        BtnClose.Active = true;
        BtnOpenAni.Rewind();
        // Both buttons start at scale 0, wait 0.5 s, overshoot to 1.2 at 0.71 s and settle at 1 at
        // 0.91 s.
        foreach (var button in new[] { BtnOpen.Entity, BtnClose.Entity })
        {
            button.LocalScale = Vector3.Zero;
            Tween.Sequence().For(this).Wait(ButtonsAfter)
                .Append(button.ScaleTo(ButtonOvershoot, ButtonGrow).Eased(Ease.Linear))
                .Append(button.ScaleTo(1, ButtonSettle).Eased(Ease.Linear));
        }

        // Sums the same three times as the scale tweens, so the loop begins only once the button
        // has settled.
        Tween.Sequence().For(this).Wait(ButtonsAfter + ButtonGrow + ButtonSettle).Call(() => BtnOpenAni.Play("Loop"));
        Tween.After(ShowTime, () =>
        {
            AlertDidShow();
            CheckGuideShow();
        }).For(this);
    }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        // Listens from the end of the show until PlayDismissAnimation, which unregisters the same
        // handler.
        RegisterEvent(GameEvents.MainClaimReward, OnMainClaimReward);
    }

    protected override void ClaimVideoAdReward()
    {
        if (_claimed)
            return;

        // Held in a local because DidClaimReward clears the drawn prize. Calling GetReward again
        // after that would draw afresh, and the pop-up could show a different prize from the one
        // granted.
        var reward = _videoBalloonData.GetReward();
        var user = DataManager.CurrentUser;
        user.AddReward(reward, TACoinBonus.VideoBalloon);
        _videoBalloonData.DidClaimReward();
        DataManager.SaveUserData();
        // Read after DidClaimReward, so the count includes this video; without a counter it is 0.
        EventVideo = new TAEventVideoAd(TAVideoAdScene.VideoBalloon, _videoBalloonData.VideoCountor?.Count ?? 0);
        PlayClaimAni(reward);
    }

    /// <summary>
    /// Between the claim and the cue the key is swallowed; once the reward pop-up shows, the key is
    /// passed on to it. The base handles it only before a claim and with no video running.
    /// </summary>
    protected override bool OnAlertBackAction()
    {
        if (_rewardAlert.IsAlive())
        {
            if (_showReward)
                _rewardAlert!.OnKeyBackAction();
            return true;
        }

        return _claimed || IsVideoAdRunning || base.OnAlertBackAction();
    }

    protected override void OnAlertClicked(bool insideContainer)
    {
        // The reward pop-up takes its own taps once it shows.
        if (!_claimed && !_rewardAlert.IsAlive())
            base.OnAlertClicked(insideContainer);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        UnregisterEvent(GameEvents.MainClaimReward, OnMainClaimReward);
        // PlayClaimAni has already faded the background and tip and switched off the buttons, so
        // only the shadow's 0.1 s is waited for.
        if (_claimed)
        {
            HideShadow(ShadowOut);
            Tween.After(ShadowOut, AlertDidDismiss).For(this);
            return;
        }

        HideShadow();
        Background.DOFade(0, PartsOut).Delayed(PartsOutDelay);
        Balloon.Play("Hide");
        Balloon.DoFadeOut(PartsOut, PartsOutDelay);
        TxtTips.DOFade(0, PartsOut).Delayed(PartsOutDelay);
        BtnOpen.Active = BtnClose.Active = false;
        Tween.After(DismissTime, AlertDidDismiss).For(this);
    }

    protected override void OnDestroy()
    {
        Balloon.Skeleton?.Cued -= OnBalloonCue;

        // A prize that never came out has no parent to go with.
        if (_rewardAlert is { Entity.Parent: null } unshown)
            unshown.Entity.Destroy();
        base.OnDestroy();
    }

    private void PlayClaimAni(RewardCfg reward)
    {
        _claimed = true;
        Background.DOFade(0, BackgroundIn);
        // Must exist before the box opens, because OnBalloonCue does nothing without it.
        _rewardAlert = MainRewardAlert.Create([reward], MainRewardAlert.RewardType.VideoBalloon);
        _rewardAlert?.OnAlertDidDismiss += _ => DismissAlert();
        Tween.After(BoxOpensAfter, () =>
        {
            SoundManager.PlayEffect(SoundEffect.BuildingGiftDown);
            Balloon.Play("OpenBox");
            TxtTips.DOFade(0, TipsOut);
            BtnOpen.Active = BtnClose.Active = false;
        }).For(this);
    }

    private void OnBalloonCue(string name)
    {
        if (name != ShowRewardCue)
        {
            Log.Info($"VideoBalloonAlert hears {name}");
            return;
        }

        // A repeated cue is ignored, so the pop-up is placed only once.
        if (_showReward || _rewardAlert is not { } reward)
            return;

        _showReward = true;
        reward.ShowInNode(Container);
        reward.Entity.SiblingIndex = Balloon.Entity.SiblingIndex + 1;
    }

    /// <summary>
    /// Runs while this alert is still open, so the menu is back before the dismissal.
    /// </summary>
    private void OnMainClaimReward()
    {
        HideShadow(ShadowOut);
        ShowMainUI?.Invoke();
    }
}
