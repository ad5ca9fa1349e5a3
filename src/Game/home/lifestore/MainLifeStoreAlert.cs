namespace Game;

/// <summary>
/// Gives lives back: all of them for coins, one for each video up to a daily limit, and unlimited lives or other packs
/// from the offers beside it. It shows the lives held and the time to the next, or the unlimited time left.
/// </summary>
public sealed class MainLifeStoreAlert : VideoAdAlert
{
    public const string Address = "Alert/Main/MainLifeStoreAlert.prefab";

    private const float RefreshInterval = 0.5f;
    private const float BasePanelX = -190;
    private const int DaySeconds = 86_400;
    private const float StripDelay = 0.03f;

    private static readonly Color FullTextColor = Color.FromBytes(179, 85, 38);

    private LifeData _lifeData = null!;
    private bool _enabledAd;
    private float _nextUpdateCD = -1;
    private TAPayScene _payScene;
    private TLLanguageType? _unlimitedFont;
    private Color _unlimitedColor;

    public enum ShowState
    {
        None,
        Normal,
        FullLife,
        Unlimited,
    }

    public ShowState CurrentState { get; private set; }

    /// <summary>The price of a full refill.</summary>
    public int CoinForLife { get; set; } = 900;

    /// <summary>Raised once the store has gone, when its Play button closed it.</summary>
    public event Action? ShowPlayAlert;

    public MainLifeVideoBtn VideoButton => Need<MainLifeVideoBtn>("PanelBase/PanelNormal/BtnVideo");

    public LifeStoreCarousel? Offers => Find<LifeStoreCarousel>("Offers");

    /// <summary>A video for a life may be watched now: the cooldown is over and today's limit not reached.</summary>
    private bool CanWatchVideo => MainLifeVideoBtn.CanWatch(_lifeData);

    private TLNode PanelNormal => FindNode("PanelBase/PanelNormal");

    private TLNode PanelFullLife => FindNode("PanelBase/PanelFullLife");

    private LocalizedUIText TextFull => FindText("PanelBase/PanelFullLife/TextFull");

    private LocalizedUIText TextUnlimitedTime => FindText("PanelBase/PanelFullLife/TextUnlimitedTime");

    private MainCoinItem CoinItem => Need<MainCoinItem>("MainCoinItem");

    private ShopTill Till => field ??= new(this, IAPScene.LifeStore, () => Offers?.Rows.ToList().ForEach(row => row.RefreshIAPPrice()))
    {
        Sells = product => product.IsUnlimitLife(),
        Sold = OnUserPaySucceed,
        IsBusy = () => IsPushBack,
    };

    public static MainLifeStoreAlert? Create(TAPayScene payScene) => CreateAlert<MainLifeStoreAlert>(Address, store => store._payScene = payScene);

    public void SetTAPayScene(TAPayScene payScene) => _payScene = payScene;

    public override void Init()
    {
        base.Init();
        _lifeData = DataManager.CurrentUser.LifeData;
        _enabledAd = AdMgr.IsAdVideoEnabled;
        if (!_enabledAd && AdMgr.IsAdVideoEnabledForLevel)
            AdMgr.PrepareAdVideo();

        FindText("PanelBase/PanelNormal/BtnRefill/Content/LabelCoinCost").TextString = CoinForLife.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Find<TLNode>("PanelBase/PanelNormal/BtnRefill/SaleNode")?.Active = false;
        VideoButton.Init();
        CoinItem.Init();
        _unlimitedColor = TextUnlimitedTime.Text.Color;
        this.Invoke(() => Offers?.InitProducts(BuyAction), StripDelay);

        Reload(autoCacheVideo: true);
        RegisterEvent(GameEvents.CoinChanged, CoinItem.UpdateCoinCount);
        FindBtn("PanelBase/PanelFullLife/BtnPlay").OnClickedEvent.Add(PlayAction);
        FindBtn("PanelBase/PanelNormal/BtnRefill").OnClickedEvent.Add(RefillAction);
        VideoButton.OnClickedEvent.Add(VideoAction);
    }

    public override Entity? GetAlertRewardTarget(RewardCfg reward, ref Entity? target)
    {
        if (!reward.IsCoin())
            return null;

        target = CoinItem.Entity;
        return CoinItem.GetIcon();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsAnimating || !IsAlertEnabled)
            return;
        if (pointer.Target?.GetInParents<LifeStoreCarousel>() is not null)
            return;

        base.OnPointerClick(pointer);
    }

    public void PlayAction()
    {
        DidClickPlay = true;
        OnAlertDidDismiss += _ => ShowPlayAlert?.Invoke();
        CloseAction();
    }

    public void RefillAction()
    {
        Till.Close();
        if (!DataManager.CurrentUser.CoinData.UseCoin(CoinForLife, new TAEventCoins(TACoinConsume.RefillLives, CoinForLife)))
        {
            PushAlert(CoinStoreAlert.Create(_payScene));
            return;
        }

        _lifeData.DidFillAllLife();
        DataManager.SaveUserData();
        Reload(autoCacheVideo: false);
        CloseAction();
    }

    public void VideoAction()
    {
        if (CanWatchVideo)
            ShowVideoAd();
    }

    protected override void LoadResources()
    {
        LoadAlertResource("Alert/MainLifeStoreAlert/MainLifeStoreAlert.png");
        LoadAlertResource("Numbers/CoinNumbers.png");
    }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        Till.Open();
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        Layout.Rebuild(FindNode("PanelBase/PanelNormal/BtnRefill/Content").Entity);
        if (IsFirstShowed)
            Offers?.Recheck(BuyAction);
        base.PlayShowAnimation(animation);
        AnimatedUIPanel.Show(CoinItem, ani: true, reset: true, delay: true);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        Till.Close();
        AnimatedUIPanel.Hide(CoinItem, ani: true, reset: true);
        if (animation != AlertAnimation.None)
            Offers?.WillHide();
        base.PlayDismissAnimation(animation);
    }

    protected override void InitAlertScale()
    {
        base.InitAlertScale();
        if (!IsFirstShowed)
            CoinItem.AnchoredPositionX += DeviceHelper.GetHorizontalEdge() / 2;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Inited)
            CoinItem.UpdateCoinCount();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (CurrentState == ShowState.FullLife || !Inited)
            return;

        _nextUpdateCD -= World.Time.Delta;
        if (_nextUpdateCD <= 0)
            Reload(autoCacheVideo: false);
    }

    protected override void ClaimVideoAdReward()
    {
        _lifeData.DidVideoRecoverLife();
        DataManager.SaveUserData();
        EventVideo = new TAEventVideoAd(TAVideoAdScene.FreeLife, _lifeData.TodayWatchVideoForLivesTimes);
    }

    protected override void UpdateVideoButton(bool autoCacheVideo) => VideoButton.Refresh(_lifeData, autoCacheVideo);

    private void Reload(bool autoCacheVideo)
    {
        if (IsDismissing)
            return;

        _nextUpdateCD = RefreshInterval;
        if (_lifeData.IsUnlimitedLife)
        {
            ChangeState(ShowState.Unlimited);
            ReloadUnlimited();
        }
        else if (_lifeData.Life < _lifeData.GetMaxLife())
        {
            ChangeState(ShowState.Normal);
            ReloadPanelNormal(autoCacheVideo);
        }
        else
        {
            ChangeState(ShowState.FullLife);
        }
    }

    private void ChangeState(ShowState state)
    {
        if (state == CurrentState)
            return;

        CurrentState = state;
        FindNode("PanelBase").AnchoredPositionX = BasePanelX;
        var isNormal = state == ShowState.Normal;
        PanelNormal.Active = isNormal;
        PanelFullLife.Active = !isNormal;
        var lives = FindText("PanelBase/PanelFullLife/Heart/LabelLifeNumFull");
        switch (state)
        {
            case ShowState.Unlimited:
                lives.TextString = "∞";
                TextFull.Text.Color = _unlimitedColor;
                TextUnlimitedTime.Active = true;
                break;
            case ShowState.FullLife:
                lives.TextString = _lifeData.Life.ToString(System.Globalization.CultureInfo.InvariantCulture);
                TextFull.LocalizedKey = "MainLifeStoreAlert_TipsFullLife";
                TextFull.Text.Color = FullTextColor;
                TextUnlimitedTime.Active = false;
                break;
        }
    }

    private void ReloadPanelNormal(bool autoCacheVideo)
    {
        FindText("PanelBase/PanelNormal/Heart/LabelLifeNum").TextString = _lifeData.Life.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var next = FindText("PanelBase/PanelNormal/PanelNextTime/TextNextTime");
        next.TextString = "  " + DateUtility.SecondsToTime(_lifeData.GetLifeRecoverRemainTime(), autoIgnoreHour: true);
        if (next.Entity.Parent is { } nextRow)
            Layout.Rebuild(nextRow);
        UpdateVideoButton(autoCacheVideo);
        if (VideoButton.Active && !_enabledAd)
        {
            VideoButton.Active = false;
            FindNode("PanelBase/PanelNormal/TextVideoTips").Active = false;
            FindNode("PanelBase/PanelNormal/PanelNextTime").AnchoredPositionY = -90;
            FindNode("PanelBase/PanelNormal/BtnRefill").AnchoredPositionY = -240;
            PanelNormal.AnchoredPosition = new Vector2(0, -30);
        }
    }

    private void ReloadUnlimited()
    {
        TextFull.TextStringWithClearKey = TextUtility.GetUIText("MainLifeStoreAlert_TipsUnlimitedRemain") + "\n";
        var remain = _lifeData.GetUnlimitedLifeRemainTime();
        var font = remain >= DaySeconds ? TLLanguageType.None : TLLanguageType.English;
        TextUnlimitedTime.TextStringWithClearKey = DateUtility.SecondsToTime(remain, autoIgnoreHour: true);
        if (_unlimitedFont != font)
        {
            _unlimitedFont = font;
            TextUnlimitedTime.SpecifiedLanguageType = font;
            TextUnlimitedTime.Reload();
        }
    }

    private void BuyAction(IAPProduct product)
    {
        if (IsAnimating)
            return;

        if (product.IsDreamPass())
        {
            OnClickDreamPassActivate();
            return;
        }

        if (product.IsPigReward())
            DataManager.CurrentUser.PigData.SetBuyCoins(product.ID, DataManager.CurrentUser.PigData.Coins);
        ShopTill.Buy(product, _payScene, TALevelType.None, 0);
    }

    /// <summary>The pass is sold by its own pop-up; once bought, its success pop-up closes the store behind it.</summary>
    private void OnClickDreamPassActivate()
    {
        if (DataManager.CurrentUser.GetDreamPassData().IsActivated || DreamPassBuyAlert.Create(_payScene) is not { } buy)
            return;

        buy.OnBuyCallBack = () =>
        {
            var success = DreamPassBuySuccessAlert.Create(0);
            success?.OnDisMissAction = () =>
            {
                ForgetPushAlert();
                Dismiss(AlertAnimation.None);
            };
            buy.ShowSuccessInstead(success);
        };
        PushAlert(buy);
    }

    private void OnUserPaySucceed(IAPProduct product, int quantity)
    {
        if (IsAnimating)
            return;

        Reload(autoCacheVideo: false);
        var result = BuyResultAlert.Create(product, quantity);
        ShopTill.HoldCoins(product, result);
        PushAlert(result);
    }
}
