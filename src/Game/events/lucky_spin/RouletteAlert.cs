/*
 * Runs the lucky spin from the video to the prize's flight. WatchAction asks for a video,
 * ClaimVideoAdReward calls StartRoll, and OnRollOver pushes the prize pop-up. The MainClaimReward
 * event then brings the items to OnClaimRewardsPlayAni, whose flight ends in OnFlightLanded and
 * OnClaimOver. The rolling and claiming flags feed IsBusy and must cover that whole stretch,
 * because BtnWatchUpdate does nothing while it is true. Between spins a half-second timer moves
 * the watch button and the girl's message between ready, loading and cooldown.
 */
namespace Game;

/// <summary>
/// The lucky spin: a prize wheel under a carnival awning, turned by a video. The prize is granted and saved as the
/// spin starts, so the turning wheel, the prize pop-up and the flight to the bar only show what is already the player's.
/// </summary>
public sealed class RouletteAlert : VideoAdAlert
{
    public const string Address = "RoulettePrefabs/RouletteAlert.prefab";
    public const string Atlas = "Alert/RouletteAlert.png";
    public const float RewardDAlpha = 45;
    public const string MsgColor = "#0A7409";

    private const float ShowTime = 0.4f;
    private const float ConsentDelay = 1;
    private const float ConsentRecheck = 0.1f;
    private const float WatchUpdateEvery = 0.5f;
    private const float ProgressUpdateEvery = 1;
    private const float GirlSlide = 600;
    private const float WideGirlShare = 0.8f * 0.5f;
    private const float TabletGirlScale = 1.2f;
    private const float TabletGirlShift = 30;
    private const float TabletPanelScale = 1.23f;
    private const float CurtainOut = 300;
    private const float Jitter = 10;
    private const float ArrowTilt = 10;
    private const float ArrowStep = 0.2f;
    /// <summary>
    /// 22 steps of 0.2 seconds last 4.4 seconds, so the arrow rests well before a 7-second roll
    /// ends. The count must stay even: odd steps return to 0, and the last step is number 21.
    /// </summary>
    private const int ArrowSteps = 22;

    /// <summary>
    /// Prizes waiting to fly. The claim event fills it, StartClaimAni empties it, and whatever
    /// arrives while the alert is out of view stays here until the next show.
    /// </summary>
    private readonly List<IFlyRewardItem> _rewardItems = [];
    private float _leftCurtainX;
    private float _rightCurtainX;
    /// <summary>
    /// The girl's resting place, null until FitToScreen has run; show and dismissal then fall back
    /// on where she stands.
    /// </summary>
    private float? _girlOriPosX;
    /// <summary>
    /// Starts as None, which BtnWatchUpdate does not pass on, so the first update that gets through
    /// differs from it and sets up the buttons.
    /// </summary>
    private BtnWatchState _currentBtnWatchState;
    private GirlMsgState _girlMsgState;
    private bool _isCircleRolling;
    private bool _isClaimingReward;
    private bool _isStarted;

    public enum BtnWatchState
    {
        None,
        Playable,
        Loading,
        Cooldown,
    }

    public enum GirlMsgState
    {
        None,
        Playable,
        Loading,
        Cooldown,
        DailyLimited,
    }

    /// <summary>Brings back the opener's wallets, without its buttons, for a prize to land on.</summary>
    public Action? ShowMainAllUI { get; set; }

    /// <summary>Hides the opener's menu; the argument says whether it slides away.</summary>
    public Action<bool>? HideMainAllUI { get; set; }

    /// <summary>The slot drawn by the last spin.</summary>
    public int CurrRewardIndex { get; private set; } = -1;

    /// <summary>The wheel's easing: a quick start and a long, slow stop exactly on the slot.</summary>
    public Ease RollCurve { get; set; } = new SlowStop();

    public float RollTime { get; set; } = 7;

    public int RollTurnNum { get; set; } = 3;

    public BtnWatchState WatchState => _currentBtnWatchState;

    public GirlMsgState MsgState => _girlMsgState;

    public TLNode Wheel => FindNode("PanelMain/PanelTop/PanelCenter/PanelRouletteCircle");

    public RouletteProgress Progress => Need<RouletteProgress>("PanelMain/PanelBottom/PanelProgress");

    public UIButton BtnWatch => FindBtn("PanelMain/PanelBottom/Buttons/BtnWatch");

    /// <summary>Showing, spinning or claiming: the periodic updates wait meanwhile.</summary>
    public bool IsBusy => IsAnimating || _isCircleRolling || _isClaimingReward;

    protected override bool IsFullScreen => true;

    private static DailyCountor VideoCountor => DataManager.CurrentUser.AdData.RouletteVideoCountor;

    private TLNode PanelMain => FindNode("PanelMain");

    private TLNode PanelTop => PanelMain.FindNode("PanelTop");

    private TLNode Arrow => PanelTop.FindNode("PanelCenter/ImgRouletteArrow");

    private RouletteLights Lights => PanelTop.Need<RouletteLights>("PanelRouletteBG");

    private TLNode BtnDisabledWatch => FindNode("PanelMain/PanelBottom/Buttons/BtnDisabledWatch");

    private TLNode Loading => BtnDisabledWatch.FindNode("ImgLoading");

    private LocalizedUIText TxtDisabled => BtnDisabledWatch.FindText("TxtDisabled");

    private PanelBubble Tips => PanelMain.Need<PanelBubble>("RouletteRewardsTips");

    private TLNode Consent => PanelMain.FindNode("ConsentBubble");

    private TLNode Curtain(string side) => FindNode($"PanelCurtains/{side}");

    private TLNode Girl => FindNode("PanelGirl");

    private UISpineAni GirlAni => Girl.Need<UISpineAni>("AniGirl");

    private TLNode GirlMsgBG => GirlAni.FindNode("ImgGirlMsgBG");

    private LocalizedUIText GirlMsg => GirlMsgBG.FindText("TxtGirlMsg");

    private UIButton BtnHelp => FindBtn("BtnHelp");

    public static RouletteAlert? Create() => CreateAlert<RouletteAlert>(Address);

    public override TLButton? GetBtnClose() => Find<TLButton>("BtnClose");

    public override TLNode? GetNodeBG() => PanelMain;

    public override void Init()
    {
        base.Init();
        ShadowOpacity = AlertShadowOpacity();
        Animation = AlertAnimation.None;
        BtnHelp.OnClickedEvent.Set(() =>
        {
            Tips.HideBubble();
            PushAlert(RouletteHelpAlert.Create());
        });
        BtnWatch.OnClickedEvent.Set(WatchAction);
        // The greyed button still takes taps: they replay the girl's message, which tells why no
        // video can be watched.
        BtnDisabledWatch.Entity.GetOrAdd<UIButton>().OnClickedEvent.Set(PopGirlMsg);
        foreach (var box in (ReadOnlySpan<string>)["BtnBox", "BtnBoxOpened"])
            PanelMain.FindBtn(box).OnClickedEvent.Set(() => Tips.ShowBubble());
        PanelMain.FindBtn("ConsentBubble/ConsentBtn").OnClickedEvent.Set(AdManager.Instance.ShowUMPConsentOptionsAlert);
        Tips.Init(false);
        Consent.Active = false;
        Progress.Init(this);
        Lights.Init();
        WriteTimeLabels();
        Progress.Refresh(force: false);
        BtnWatchUpdate(autoCacheVideo: true, periodic: false);
        // Held until OnDestroy rather than tied to enabling, because the claim can arrive while
        // this alert is hidden behind the prize pop-up.
        TLEventCenter.Instance.AddListener(GameEvents.MainClaimReward, OnClaimRewardsPlayAni);
    }

    /// <summary>Starts a video; the spin follows only when it is watched to its end.</summary>
    public void WatchAction()
    {
        Tips.HideBubble();
        // A tick could find the video still ready and turn the button's touch back on while the ad
        // is opening.
        this.CancelInvoke(PeriodicWatchUpdate);
        SetEnabled(false);
        BtnWatch.SetTouchEnable(false);
        ShowVideoAd();
    }

    public override void CloseAction()
    {
        Tips.HideBubble();
        base.CloseAction();
    }

    protected override float AlertShadowOpacity() => 0.8f;

    protected override void LoadResources()
    {
        LoadAlertResource(Atlas);
        LoadAlertResource("Icons/Rewards.png");
    }

    protected override void ClaimVideoAdReward()
    {
        this.CancelInvoke(PeriodicWatchUpdate);
        StartRoll();
        // Built after StartRoll, so the event carries the count as the spin left it.
        EventVideo = new TAEventVideoAd(TAVideoAdScene.LuckySpin, VideoCountor.Count);
    }

    protected override void UpdateVideoButton(bool autoCacheVideo)
    {
        if (!IsBusy)
            BtnWatch.SetTouchEnable(true);
        StartWatchUpdates(autoCacheVideo);
    }

    /// <summary>
    /// A tap on the alert closes only the tips bubble, and does nothing when none is open.
    /// </summary>
    protected override void OnAlertClicked(bool insideContainer)
    {
        if (!Tips.IsShow)
            return;

        SoundManager.PlayButtonEffect();
        Tips.HideBubble();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        AdManager.Instance.AddListener(AdListenerType.UMPConsentDidObtain, OnConsentObtained);
        AdManager.Instance.AddListener(AdListenerType.UMPConsentUpdateAlertDidCache, OnConsentFormReady);
    }

    protected override void OnDisable()
    {
        AdManager.Instance.RemoveListener(AdListenerType.UMPConsentDidObtain, OnConsentObtained);
        AdManager.Instance.RemoveListener(AdListenerType.UMPConsentUpdateAlertDidCache, OnConsentFormReady);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        TLEventCenter.Instance.RemoveListener(GameEvents.MainClaimReward, OnClaimRewardsPlayAni);
        base.OnDestroy();
    }

    protected override void FitToScreen()
    {
        base.FitToScreen();
        // Fitted afresh, the curtains are at rest at their edges, where they come back to on each show.
        (_leftCurtainX, _rightCurtainX) = (Curtain("Left").PositionX, Curtain("Right").PositionX);

        // The corners keep inside the screen's safe edges; each fit starts again from where the parts were built.
        var edge = DeviceHelper.GetHorizontalEdge();
        BtnHelp.AnchoredPositionX = Built(BtnHelp).AnchoredPosition.X + edge;
        if (GetBtnClose() is { } close)
            close.AnchoredPositionX = Built(close).AnchoredPosition.X - edge;

        var width = Container.Entity.EnsureRect().Size.X;
        var isTablet = DeviceHelper.IsPadDevice();
        // Resetting to the built position before reading PositionX keeps repeated fits from adding
        // up. She then moves right by 0.4 of the width beyond the design width: 300 extra units
        // give 120, or 90 on a tablet after its shift of 30.
        Girl.AnchoredPositionX = Built(Girl).AnchoredPosition.X;
        _girlOriPosX = Girl.PositionX + Math.Max(0, width - DeviceHelper.DesignWinWidth) * WideGirlShare - (isTablet ? TabletGirlShift : 0);
        Girl.Scale = isTablet ? TabletGirlScale : 1;
        PanelMain.Scale = isTablet ? TabletPanelScale : 1;

        // Refitted on screen, the girl moves to her new place at once; on a first show she slides in to it.
        if (IsFirstShowed)
            Girl.PositionX = _girlOriPosX.Value;
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        InitAlertScale();
        SoundManager.PlayEffect(SoundEffect.AlertShow);
        ShowShadow(0.2f, reset: true);
        SlideCurtains(Curtain("Left"), _leftCurtainX, 0.2f);
        SlideCurtains(Curtain("Right"), _rightCurtainX, 0.2f);
        BtnWatch.Text?.Reload();
        BtnHelp.Active = true;
        GetBtnClose()?.Active = true;
        PanelMain.Entity.KillTweens();
        PanelMain.PositionY = -DeviceHelper.DesignWinHeight;
        PanelMain.Entity.MoveYTo(0, ShowTime).Eased(Ease.InBack);
        PanelMain.Opacity = 0;
        PanelMain.DOFade(1, 0.07f);

        var restX = _girlOriPosX ?? Girl.PositionX;
        Girl.Entity.KillTweens();
        Girl.PositionX = restX - GirlSlide;
        Girl.Entity.MoveXTo(restX, 0.33f);
        GirlAni.Opacity = 0;
        GirlAni.DOFade(1, 0.15f);
        GirlAni.Play("Enter");
        GirlAni.AddAnimation("Idle", loop: true);
        GirlMsgBG.Opacity = 0;
        GirlMsgBG.Scale = 0.4f;
        GirlMsgBG.DOFade(1, 0.2f).Delayed(0.25f);
        GirlMsgBG.Entity.ScaleTo(1, 0.4f).Delayed(0.25f).Eased(Ease.InOutSine);

        // The alert can be shown again after being pushed back; the guard keeps the lights and
        // both timers from being started a second time.
        if (!_isStarted)
        {
            _isStarted = true;
            Lights.StartBlinking();
            this.InvokeRepeating(PeriodicWatchUpdate, 0, WatchUpdateEvery);
            this.InvokeRepeating(() => Progress.Refresh(force: false), 0, ProgressUpdateEvery);
        }

        // The entrance ends with the panel's 0.4-second slide, and the consent check follows a
        // second later, at 1.4 seconds, when IsBusy no longer reports the entrance.
        this.Invoke(() =>
        {
            AlertDidShow();
            this.Invoke(CheckConsent, ConsentDelay);
        }, ShowTime);
        HideMainAllUI?.Invoke(true);
        // Flies the prizes that were claimed while this alert was out of view.
        if (_rewardItems.Count > 0)
            StartClaimAni();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        Tween.After(0.1f, () =>
        {
            BtnHelp.Active = false;
            GetBtnClose()?.Active = false;
        }).For(this);
        SlideCurtains(Curtain("Left"), _leftCurtainX - CurtainOut, 0.2f);
        SlideCurtains(Curtain("Right"), _rightCurtainX + CurtainOut, 0.2f);
        var restX = _girlOriPosX ?? Girl.PositionX;
        Girl.Entity.MoveXTo(restX - GirlSlide, 0.25f).Delayed(0.2f);
        GirlAni.DOFade(0, 0.15f).Delayed(0.3f);
        GirlMsgBG.DOFade(0, 0.1f).Delayed(0.1f);
        GirlMsgBG.Entity.ScaleTo(0.3f, 0.2f);
        PanelMain.Entity.MoveYTo(-1.2f * DeviceHelper.DesignWinHeight, ShowTime).Eased(Ease.InBack);
        PanelMain.DOFade(0, 0.07f).Delayed(0.33f);
        if (!IsPushBack)
            HideShadow(0.2f, delay: 0.3f);
        // Waits for the longest parts of the exit: the girl is gone at 0.2 + 0.25 = 0.45 seconds
        // and the shadow at 0.3 + 0.2 = 0.5.
        this.Invoke(AlertDidDismiss, 0.5f);
    }

    private void SlideCurtains(TLNode curtain, float x, float delay) =>
        curtain.Entity.MoveXTo(x, 0.2f).Delayed(delay).Eased(Ease.InOutSine);

    /// <summary>
    /// Writes durations over the labels of unlimited rewards, whose Num is taken as minutes; other
    /// labels stay as built. Node names count from 1 and the lists from 0, so slot 0 writes to
    /// RouletteReward1.
    /// </summary>
    private void WriteTimeLabels()
    {
        foreach (var (slot, reward) in RouletteConstant.Rewards.Index())
        {
            if (reward.IsUnlimited())
                Wheel.FindText($"RouletteReward{slot + 1}/Text").TextStringWithClearKey = DateUtility.MinutesToRewardFormat(reward.Num);
        }

        foreach (var (item, reward) in RouletteConstant.PackRewards.Index())
        {
            if (reward.IsUnlimited())
                Tips.FindText($"TxtRewardNum{item + 1}").TextStringWithClearKey = DateUtility.MinutesToRewardFormat(reward.Num);
        }
    }

    private void PopGirlMsg()
    {
        // Ends a pop still running, so that quick taps restart the bounce from 0.6 instead of
        // having two tweens pull at the scale.
        GirlMsgBG.Entity.KillTweens();
        GirlMsgBG.Opacity = 0;
        GirlMsgBG.DOFade(1, 0.1f);
        GirlMsgBG.Scale = 0.6f;
        Tween.Sequence().For(GirlMsgBG.Entity)
            .Append(GirlMsgBG.Entity.ScaleTo(1.2f, 0.16f).Eased(Ease.InOutSine))
            .Append(GirlMsgBG.Entity.ScaleTo(1, 0.16f).Eased(Ease.InOutSine));
    }

    private void StartWatchUpdates(bool autoCacheVideo)
    {
        // Cancelling first leaves at most one timer running, and a new one starts only while there
        // is something to wait for.
        this.CancelInvoke(PeriodicWatchUpdate);
        BtnWatchUpdate(autoCacheVideo, periodic: false);
        if (_currentBtnWatchState != BtnWatchState.Playable)
            this.InvokeRepeating(PeriodicWatchUpdate, WatchUpdateEvery, WatchUpdateEvery);
    }

    private void PeriodicWatchUpdate() => BtnWatchUpdate(autoCacheVideo: false, periodic: true);

    /// <summary>
    /// Cooldown over and a video cached means playable; cooldown over without a video means
    /// loading; otherwise the countdown shows. Timer ticks pass autoCacheVideo as false, so a video
    /// is requested on a direct update and not again every half second.
    /// </summary>
    private void BtnWatchUpdate(bool autoCacheVideo, bool periodic)
    {
        if (IsBusy)
            return;

        var coolDown = VideoCountor.GetCDRemainTime();
        if (coolDown <= 0 && AdMgr.IsAdVideoCached)
        {
            UpdateBtnWatchState(BtnWatchState.Playable);
            UpdateGirlMsg(GirlMsgState.Playable);
            // Nothing is left to wait for once a video is ready. A tick that finds one also hides
            // the consent bubble, which CheckConsent shows only while no video is cached.
            this.CancelInvoke(PeriodicWatchUpdate);
            if (periodic)
                Consent.Active = false;
            BtnWatch.SetTouchEnable(true);
        }
        else if (coolDown <= 0)
        {
            UpdateBtnWatchState(BtnWatchState.Loading);
            UpdateGirlMsg(GirlMsgState.Loading);
            IsLoadingVideoAd = true;
            if (autoCacheVideo)
                AdMgr.PrepareAdVideoIfEnabled();
        }
        else
        {
            UpdateBtnWatchState(BtnWatchState.Cooldown);
            UpdateGirlMsg(VideoCountor.GetTodayRemainCount() <= 0 ? GirlMsgState.DailyLimited : GirlMsgState.Cooldown);
            // Written on each update, outside the state methods, because those return early while
            // the state is unchanged and the countdown would stand still.
            TxtDisabled.TextStringWithClearKey = DateUtility.SecondsToTime(coolDown, autoIgnoreHour: true);
        }
    }

    private void UpdateBtnWatchState(BtnWatchState state)
    {
        // Without this return each tick would restart the loading icon's rotation from 0.
        if (state == _currentBtnWatchState)
            return;

        // The rotation loops without end, so it has to be stopped when loading is left.
        if (_currentBtnWatchState == BtnWatchState.Loading)
            Loading.Entity.KillTweens();
        _currentBtnWatchState = state;
        BtnWatch.Active = state == BtnWatchState.Playable;
        BtnDisabledWatch.Active = !BtnWatch.Active;
        Loading.Active = state == BtnWatchState.Loading;
        if (state == BtnWatchState.Loading)
        {
            Loading.Rotation2D = 0;
            Loading.Entity.RotateBy(-360, 2).Eased(Ease.Linear).Loop();
            TxtDisabled.SpecifiedLanguageType = TLLanguageType.English;
            TxtDisabled.LocalizedKey = "MainLifeStoreAlert_Loading";
        }
        else if (state == BtnWatchState.Cooldown)
        {
            // Takes back the English set for the loading label, since the countdown uses the same
            // text node.
            TxtDisabled.SpecifiedLanguageType = TLLanguageType.None;
        }
    }

    private void UpdateGirlMsg(GirlMsgState state)
    {
        if (state == _girlMsgState)
            return;

        _girlMsgState = state;
        GirlMsg.TextStringWithClearKey = TextUtility.GetUIText(state switch
        {
            GirlMsgState.Loading => "RouletteAlert_GirlMsgLoading",
            GirlMsgState.Cooldown => "RouletteAlert_GirlMsgCD",
            GirlMsgState.DailyLimited => "RouletteAlert_GirlMsgDailyLimit",
            _ => "RouletteAlert_GirlMsgNormal",
        }, MsgColor);
    }

    private void CheckConsent()
    {
        // The bubble is offered only when consent could help: no video is cached, the user has
        // refused, and the form can be shown again.
        if (!IsBusy && !AdMgr.IsAdVideoCached && AdManager.Instance.IsUMPConsentRejectedAndReadyAgain())
            Consent.Active = true;
    }

    private void OnConsentFormReady() => this.Invoke(CheckConsent, ConsentRecheck);

    private void OnConsentObtained() => this.Invoke(() =>
    {
        // An answer may also be a refusal, and then the bubble stays as it is.
        if (!AdManager.Instance.IsUMPConsentObtainedAndAccepted())
            return;

        Consent.Active = false;
        if (!IsBusy && AdMgr.IsAdVideoCached)
            AdMgr.PrepareAdVideoIfEnabled();
    }, ConsentRecheck);

    /// <summary>Draws, counts and grants first; then the wheel turns, always the same way, and stops on the drawn slot.</summary>
    private void StartRoll()
    {
        // Raised before the draw, so that no timer tick changes the buttons during the roll.
        _isCircleRolling = true;
        SetEnabled(false);
        BtnWatch.SetTouchEnable(false);
        GirlAni.Play("Roll");
        GirlAni.AddAnimation("Idle", loop: true);

        var user = DataManager.CurrentUser;
        Progress.Refresh(force: true);
        var jitter = TLRandom.RandomFloat(-Jitter, Jitter);
        // The remainder in C# keeps the sign, so 360 is added and the remainder taken again: -30
        // becomes 330.
        var start = ((Wheel.Rotation2D % 360) + 360) % 360;
        var slot = user.RouletteData.Spin(VideoCountor);
        CurrRewardIndex = slot;
        // Taken after Spin and wrapped by the pack size, so the shown count returns to 0 when a
        // pack is completed.
        Progress.ShownCount = VideoCountor.Count % RouletteConstant.SpinsPerPack;
        var prize = RouletteConstant.Rewards[slot];

        // The wheel ends at 45 * slot - jitter, less whole turns; a jitter of at most 10 stays
        // inside the 22.5 degrees on each side of a slot's centre. With start 30, slot 2 and
        // jitter 5, b is 5 - 90 + 30 = -55 and turn is -(-55 + 1080) = -1025. The wheel stops at
        // -995, which is the same as 85, or 90 - 5. A positive b adds one more full turn, which
        // leaves the stopping angle unchanged.
        var b = jitter - RewardDAlpha * slot + start;
        var turn = -(b + 360 * RollTurnNum + (b > 0 ? 360 : 0));
        Wheel.Rotation2D = start;
        // Tweens the angle as a plain number, so the full turns are really made; only the end
        // value matters for the slot, so RollCurve must finish at 1.
        Tween.Float(start, start + turn, RollTime, angle => Wheel.Rotation2D = angle).Eased(RollCurve).For(Wheel.Entity)
            .OnComplete(() => OnRollOver(prize));

        var arrow = Tween.Sequence().For(Arrow.Entity);
        for (var step = 0; step < ArrowSteps; step++)
            arrow.Append(Arrow.Entity.RotateTo(step % 2 == 0 ? ArrowTilt : 0, ArrowStep));
    }

    private void OnRollOver(RewardCfg prize)
    {
        // Both flags change in one step, before the pop-up is pushed, so IsBusy stays true from
        // the roll into the claim.
        _isCircleRolling = false;
        _isClaimingReward = true;
        PushAlert(MainRewardAlert.Create([prize], MainRewardAlert.RewardType.Roulette));
    }

    private void OnClaimRewardsPlayAni(object payload)
    {
        if (payload is not IReadOnlyList<IFlyRewardItem> items)
            return;

        _rewardItems.AddRange(items);
        ShowMainAllUI?.Invoke();
        // Out of view, the items stay in the list and PlayShowAnimation starts their flight.
        if (Entity.ActiveInHierarchy && !IsPushBack)
            StartClaimAni();
    }

    private void StartClaimAni()
    {
        // The routine runs over later frames, so it gets its own copy; clearing the list keeps the
        // same prizes from flying again on the next show.
        var items = _rewardItems.ToList();
        _rewardItems.Clear();
        this.StartRoutine(Progress.PlayClaimRewardsAni(items, () => IsAnimating, OnFlightLanded, OnClaimOver));
    }

    private void OnFlightLanded()
    {
        // The flag must fall before StartWatchUpdates, whose update would otherwise return as
        // busy. The counter is stamped and saved first, so the cooldown is read from its new
        // state.
        _isClaimingReward = false;
        VideoCountor.SetLastTime();
        DataManager.SaveUserData();
        StartWatchUpdates(autoCacheVideo: true);
    }

    /// <summary>On the fifth spin of a day the pack follows the prize; it was granted with the spin.</summary>
    private void OnClaimOver(bool earnedPack)
    {
        // Without a pack the claim ends here, and the input that StartRoll switched off comes
        // back.
        if (!earnedPack)
        {
            SetEnabled(true);
            return;
        }

        // Its dismissal shows the bar again: empty, or full with the box opened after the day's last spin.
        var pack = MainRewardAlert.Create(RouletteConstant.PackRewards, MainRewardAlert.RewardType.RoulettePack);
        // Subscribed before the push, so the dismissal cannot be missed; if no pop-up was created,
        // the subscription is skipped.
        pack?.OnAlertDidDismiss += _ => Progress.Refresh(force: true);
        PushAlert(pack);
        Progress.OpenBox();
    }

    /// <summary>Fast at first, then ever slower, and exactly on the target at the end.</summary>
    private sealed class SlowStop : Ease
    {
        /// <summary>
        /// At half the time the value is 1 - 0.5^4 = 0.9375, so a 7-second roll spends its last 3.5
        /// seconds on about 6% of the way. The upper clamp matters because past 1 the even power
        /// would turn the wheel back.
        /// </summary>
        public override float Evaluate(float time) => time >= 1 ? 1 : time <= 0 ? 0 : 1 - MathF.Pow(1 - time, 4);
    }
}
