namespace Game;

/// <summary>
/// The unlimited levels' place at home, in a room's stead: a tent with the box that the keys are for. Each arrival runs
/// one chain of steps by itself: the keys won since the last visit fly in, every box that they pay for opens, and a
/// mode that is closing says goodbye; then the home pop-ups go on.
/// </summary>
public sealed class ULMainAlert : AlertBase
{
    public const string Address = "ULPrefabs/ULMainAlert.prefab";
    public const string TentBackground = "ULTextures/tent_bg.bytes";
    public const string Tent = "ULTextures/tent.bytes";
    public const string DoorBackground = "ULTextures/bg_1_2.bytes";

    private const float KeyFlightGuard = 5;
    private const float KeysAfter = 0.3f;
    private const float FlightTime = 0.7f;
    private const float NoFlightDelay = 0.8f;
    private const float BarFill = 0.2f;
    private const float FlightEnd = 0.4f;
    private const float NewBoxAfter = 0.68f;
    private const float NextStepAfter = 0.5f;
    private const float ChainGuard = 1;
    private const float ChainAfter = 0.42f;
    private const float TipStay = 2;
    private const float TipSlotWidth = 150;
    private const float TipMargin = 80;

    // Over the reward pop-up's shadow, under the rewards that come out of it.
    private const int BoxFrontOrder = -1;

    private ULData _ulData = null!;
    private MainScene? _mainScene;
    private bool _isAnimating;

    /// <summary>What the automatic step follows.</summary>
    public enum AutoActionAfter
    {
        None = 0,
        AfterInit = 1,
        AfterOpenDoor = 2,
        AfterKeyFly = 3,
        AfterClaimReward = 4,
        AfterClose = 5,
    }

    public Action? ShowAllUI { get; set; }

    public Action<bool>? HideAllUI { get; set; }

    public Action<bool>? DisableMenu { get; set; }

    /// <summary>Goes on with the home screen's pop-ups, once this view has nothing more to do.</summary>
    public Action<ULMainAlert>? DoAutoPop { get; set; }

    /// <summary>Flies an item from beside the Play button to a target, and gives the seconds that takes.</summary>
    public Func<IFlyRewardItem, Entity, float, float>? FlyFromLevel { get; set; }

    /// <summary>The box reward pop-up of the last opening, for whoever watches.</summary>
    public ULRewardAlert? RewardAlert { get; private set; }

    /// <summary>Whether a step of its own is under way, which keeps the box and the back key to itself.</summary>
    public bool IsRunningStep => _isAnimating;

    /// <summary>The entrance is never shown: its guide is always off.</summary>
    public bool IsOutDoor => OutDoor.Active;

    protected override bool IsFullScreen => true;

    // It stands in for a room, so it fills every screen as a room does.
    protected override float ScaleWithPad => 1;

    private UISpineAni BoxAni => Need<UISpineAni>("GuaBox/BoxAni");

    private TLNode OutDoor => FindNode("OutDoor");

    private TLNode InDoor => FindNode("InDoor");

    private PanelBubble RewardsTips => Need<PanelBubble>("InDoor/RewardsTips");

    private TLNode Progress => FindNode("InDoor/Progress");

    public static ULMainAlert? Create(bool isShowGuide, MainScene mainScene) =>
        CreateAlert<ULMainAlert>(Address, alert => alert._mainScene = mainScene);

    public override void Init()
    {
        _ulData = DataManager.CurrentUser.ULData;
        Animation = AlertAnimation.None;
        base.Init();
        foreach (var (path, picture) in new[] { ("TentBG", TentBackground), ("Tent", Tent), ("DoorBG", DoorBackground) })
            Find<UIImageWebp>(path)?.ReloadWebpTextureSync(picture);
        FindBtn("GuaBox/BtnBox").OnClickedEvent.Set(BoxAction);
        RewardsTips.Init(false);
        FindBtn("InDoor/BtnHelp").OnClickedEvent.Set(() => _mainScene?.Alerts.ShowULHelpAlert());
        OutDoor.Active = false;
    }

    /// <summary>Makes the view the one on show.</summary>
    public void Show(bool isShowGuide)
    {
        Active = true;
        if (!_ulData.IsULShowing)
        {
            _ulData.IsULShowing = true;
            DataManager.SaveUserData();
        }

        ShowAllUI?.Invoke();
        foreach (var tent in new[] { "MainAni", "MainLightAni", "MainAniUp" })
            Find<TLNode>(tent)?.Active = false;
        OutDoor.Active = false;
        InDoor.Active = true;
        FindNode("GuaBox").Active = true;
        ShowBox();
        RefreshProgressBar();
    }

    public void DoAutoAction(AutoActionAfter after)
    {
        _isAnimating = true;
        if (_ulData.UnlockingCount > 0)
        {
            SceneBase.Current?.SafeDisableEventSystem(KeyFlightGuard);
            DisableMenu?.Invoke(false);
            this.Invoke(FlyKeys, KeysAfter);
        }
        else if (_ulData.IsCanClaimReward())
        {
            OpenBox();
        }
        else if (_ulData.IsClosing)
        {
            HideAllUI?.Invoke(false);
            _mainScene?.Alerts.ShowULEndAlert();
        }
        else
        {
            ShowAllUI?.Invoke();
            _isAnimating = false;
            if (DoAutoPop is not { } chain || after == AutoActionAfter.AfterClose)
                return;

            if (after == AutoActionAfter.AfterClaimReward)
            {
                SceneBase.Current?.SafeDisableEventSystem(ChainGuard);
                Tween.After(ChainAfter, () =>
                {
                    SceneBase.Current?.EnableEventSystem();
                    chain(this);
                }).For(this);
            }
            else
            {
                chain(this);
            }
        }
    }

    /// <summary>The box's tip lists what it holds.</summary>
    public void BoxAction()
    {
        if (_isAnimating)
            return;

        RefreshRewards();
        RewardsTips.ShowBubble(TipStay);
    }

    public override bool OnKeyBackAction() => _isAnimating;

    // It stands in for a room: taps on it are the menu's business, and it never closes by itself.
    protected override void OnAlertClicked(bool insideContainer) { }

    protected override float AlertShadowOpacity() => 0;

    protected override void PlayShowAnimationCustom()
    {
        base.PlayShowAnimationCustom();
        DoAutoAction(AutoActionAfter.AfterInit);
    }

    protected override void LoadResources() => LoadAlertResource("Icons/BoosterSmall.png");

    private int ShownKeys
    {
        get
        {
            var shown = _ulData.Coin;
            return shown > 0 && _ulData.UnlockingCount > 0 ? shown - _ulData.UnlockingCount : shown;
        }
    }

    private int Cost => _ulData.CurrentBoxCfg?.Cost ?? 0;

    private void ShowBox()
    {
        SetBoxLayer(inFront: false);
        BoxAni.SetSkin($"box_{(int)_ulData.CurrentRewardIndex}");
        BoxAni.Play("Idle", loop: true);
    }

    /// <summary>In front, the box draws over the reward pop-up's shadow; at rest it draws with the view.</summary>
    private void SetBoxLayer(bool inFront)
    {
        var canvas = BoxAni.Entity.GetOrAdd<Canvas>();
        canvas.OverrideSorting = inFront;
        canvas.SetSorting(Layers.TopUI, BoxFrontOrder);
    }

    private void RefreshProgressBar() => ShowKeys(ShownKeys, animate: false);

    private void ShowKeys(int keys, bool animate)
    {
        var fill = Cost > 0 ? Math.Clamp((float)keys / Cost, 0, 1) : 0;
        var bar = Progress.FindImg("Bar").Image;
        if (animate)
            bar.FillTo(fill, BarFill);
        else
            bar.FillAmount = fill;
        Progress.FindText("Text").TextStringWithClearKey = $"{keys}/{Cost}";
    }

    private void FlyKeys()
    {
        _isAnimating = true;
        var count = Math.Min(_ulData.Coin, _ulData.UnlockingCount);
        _ulData.UnlockingCount = 0;
        var end = _ulData.Coin;
        var delay = NoFlightDelay;
        var icon = Progress.Entity.Need("Icon");
        if (ULEffectKey.Create(count, Entity) is { } key)
        {
            key.PrepareFly();
            delay = FlyFromLevel is { } fly ? fly(key, icon, FlightTime) + FlightTime : NoFlightDelay;
        }

        Tween.After(delay, () =>
        {
            Progress.Entity.Get<ClipPlayer>()?.Play("ULProgressHitAni");
            ShowKeys(end, animate: true);
        }).For(this);
        Tween.After(delay + FlightEnd, () =>
        {
            _isAnimating = false;
            _ulData.UnlockingCount = 0;
            DoAutoAction(AutoActionAfter.AfterKeyFly);
            ShowAllUI?.Invoke();
            SceneBase.Current?.EnableEventSystem();
        }).For(this);
    }

    private void OpenBox()
    {
        HideAllUI?.Invoke(true);
        SetBoxLayer(inFront: true);
        BoxAni.Play("Open");
        BoxAni.AddAnimation("Opened", loop: true);
        RewardAlert = ULRewardAlert.Create(_ulData.CurrentBoxCfg?.Rewards ?? [], MainRewardAlert.RewardType.UnlimitedLevels);
        RewardAlert?.OnUserClaimReward = OnUserClaimReward;
        _mainScene?.ShowAlert(RewardAlert);
    }

    private void OnUserClaimReward()
    {
        DataManager.CurrentUser.CoinData.StartShowTemp();
        _ulData.DidClaimReward();
        DataManager.SaveUserData();
        BoxAni.Play("Hide");
        Tween.After(NewBoxAfter, () =>
        {
            SetBoxLayer(inFront: false);
            BoxAni.SetSkin($"box_{(int)_ulData.CurrentRewardIndex}");
            RefreshProgressBar();
            BoxAni.Play("NewBox");
            BoxAni.AddAnimation("Idle", loop: true);
        }).For(this);
        Tween.After(NextStepAfter, () => DoAutoAction(AutoActionAfter.AfterClaimReward)).For(this);
    }

    private void RefreshRewards()
    {
        var rewards = _ulData.CurrentBoxCfg?.Rewards ?? [];
        for (var slot = 1; Find<TLNode>($"InDoor/RewardsTips/Rewards/Slot{slot}") is { } place; slot++)
        {
            place.Active = slot <= rewards.Count;
            if (!place.Active)
                continue;

            var (icon, text) = (place.FindImg($"RewardIcon{slot}"), place.FindText($"TxtRewardNum{slot}"));

            var reward = rewards[slot - 1];
            text.TextStringWithClearKey = reward switch
            {
                _ when reward.IsCoin() => $"{reward.Num}",
                { Type: RewardType.UnlimitedBooster } => DateUtility.MinutesToRewardFormat(reward.Num) + " ∞",
                _ => $"x{reward.Num}",
            };
            if (reward.Type is RewardType.Booster or RewardType.UnlimitedBooster)
                icon.ShowFitted($"BoosterSmall-Booster{reward.SubType}");
            else if (FlyRewardItem.IconOf(reward) is { } sprite)
                icon.ShowFitted(sprite);
        }

        RewardsTips.Width = Math.Max(1, rewards.Count) * TipSlotWidth + TipMargin;
        Layout.Rebuild(FindNode("InDoor/RewardsTips/Rewards").Entity);
    }
}
