namespace Game;

/// <summary>
/// The refill store of one kind of lives: those held and the wait for the next, all of them back for coins, or one
/// for each video up to a daily limit; with all held, a Play button. The main lives and the challenge's roses each
/// have one, which differ in their wallet, their records and what sits beside the panel.
/// </summary>
public abstract class LifeRefillAlert : VideoAdAlert
{
    private const float RefreshInterval = 0.5f;

    private static readonly Color FullTextColor = Color.FromBytes(179, 85, 38);

    private bool _enabledAd;
    private float _nextUpdateCD = -1;

    public enum ShowState
    {
        None,
        Normal,
        FullLife,
        Unlimited,
    }

    public ShowState CurrentState { get; private set; }

    /// <summary>The price of a full refill.</summary>
    public abstract int CoinForLife { get; }

    /// <summary>Raised once the pop-up has gone, when its Play button closed it.</summary>
    public event Action? ShowPlayAlert;

    public MainLifeVideoBtn VideoButton => Need<MainLifeVideoBtn>("PanelBase/PanelNormal/BtnVideo");

    protected TAPayScene PayScene { get; set; }

    /// <summary>The lives this store refills, once the pop-up is initialised.</summary>
    protected abstract LifeWallet? Wallet { get; }

    /// <summary>The name of the picture that holds the count, in both panels.</summary>
    protected abstract string CountIcon { get; }

    protected abstract float BasePanelX { get; }

    protected abstract TACoinConsume RefillConsume { get; }

    /// <summary>The text of the full panel when every life is held.</summary>
    protected virtual string FullTextKey => "MainLifeStoreAlert_TipsFullLife";

    protected LocalizedUIText TextFull => FindText("PanelBase/PanelFullLife/TextFull");

    protected MainCoinItem CoinItem => Need<MainCoinItem>("MainCoinItem");

    private LifeWallet Lives => Wallet!;

    private TLNode PanelNormal => FindNode("PanelBase/PanelNormal");

    private TLNode PanelFullLife => FindNode("PanelBase/PanelFullLife");

    public override void Init()
    {
        base.Init();
        _enabledAd = AdMgr.IsAdVideoEnabled;
        if (!_enabledAd && AdMgr.IsAdVideoEnabledForLevel)
            AdMgr.PrepareAdVideo();

        FindText("PanelBase/PanelNormal/BtnRefill/Content/LabelCoinCost").TextString = TLString.ToString(CoinForLife);
        VideoButton.Init();
        CoinItem.Init();
        InitBeforeReload();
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

    public void PlayAction()
    {
        DidClickPlay = true;
        OnAlertDidDismiss += _ => ShowPlayAlert?.Invoke();
        CloseAction();
    }

    /// <summary>All lives back for coins, or the coin store when they are short.</summary>
    public void RefillAction()
    {
        BeforeRefill();
        if (!DataManager.CurrentUser.CoinData.UseCoin(CoinForLife, new TAEventCoins(RefillConsume, CoinForLife)))
        {
            PushAlert(CoinStoreAlert.Create(PayScene));
            return;
        }

        Lives.DidFillAllLife();
        SaveRefill();
        Reload(autoCacheVideo: false);
        CloseAction();
    }

    public void VideoAction()
    {
        if (MainLifeVideoBtn.CanWatch(Lives))
            ShowVideoAd();
    }

    /// <summary>Runs after the counters are set up and before the panels are first filled.</summary>
    protected virtual void InitBeforeReload()
    {
    }

    protected virtual void BeforeRefill()
    {
    }

    /// <summary>Saves what a refill changed: the coins live in the user's record, the lives maybe in another.</summary>
    protected virtual void SaveRefill() => DataManager.SaveUserData();

    /// <summary>Fills the full panel while lives are unlimited.</summary>
    protected virtual void ReloadUnlimited() =>
        TextFull.TextStringWithClearKey = TextUtility.GetUIText("MainLifeStoreAlert_TipsUnlimitedRemain") + "\n";

    protected virtual void OnStateChanged(ShowState state)
    {
    }

    protected virtual void OnShowing()
    {
    }

    protected virtual void OnDismissing(AlertAnimation animation)
    {
    }

    protected override void LoadResources()
    {
        LoadAlertResource("Alert/MainLifeStoreAlert/MainLifeStoreAlert.png");
        LoadAlertResource("Numbers/CoinNumbers.png");
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        Layout.Rebuild(FindNode("PanelBase/PanelNormal/BtnRefill/Content").Entity);
        OnShowing();
        base.PlayShowAnimation(animation);
        AnimatedUIPanel.Show(CoinItem, ani: true, reset: true, delay: true);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        OnDismissing(animation);
        AnimatedUIPanel.Hide(CoinItem, ani: true, reset: true);
        base.PlayDismissAnimation(animation);
    }

    // The counter keeps inside the screen's safe edge; each fit starts again from where it was built.
    protected override void FitToScreen()
    {
        base.FitToScreen();
        CoinItem.AnchoredPositionX = Built(CoinItem).AnchoredPosition.X + DeviceHelper.GetHorizontalEdge() / 2;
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

    protected override void UpdateVideoButton(bool autoCacheVideo)
    {
        if (Wallet is { } lives)
            VideoButton.Refresh(lives, autoCacheVideo);
    }

    protected void Reload(bool autoCacheVideo)
    {
        if (IsDismissing)
            return;

        _nextUpdateCD = RefreshInterval;
        if (Lives.IsUnlimitedLife)
        {
            ChangeState(ShowState.Unlimited);
            ReloadUnlimited();
        }
        else if (Lives.Life < Lives.GetMaxLife())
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
        var count = FindText($"PanelBase/PanelFullLife/{CountIcon}/LabelLifeNumFull");
        if (state == ShowState.Unlimited)
        {
            count.TextString = "∞";
        }
        else if (state == ShowState.FullLife)
        {
            count.TextString = TLString.ToString(Lives.Life);
            TextFull.LocalizedKey = FullTextKey;
            TextFull.Text.Color = FullTextColor;
        }

        OnStateChanged(state);
    }

    private void ReloadPanelNormal(bool autoCacheVideo)
    {
        FindText($"PanelBase/PanelNormal/{CountIcon}/LabelLifeNum").TextString = TLString.ToString(Lives.Life);
        var next = FindText("PanelBase/PanelNormal/PanelNextTime/TextNextTime");
        next.TextString = "  " + DateUtility.SecondsToTime(Lives.GetLifeRecoverRemainTime(), autoIgnoreHour: true);
        if (next.Entity.Parent is { } nextRow)
            Layout.Rebuild(nextRow);
        UpdateVideoButton(autoCacheVideo);
        if (VideoButton.Active && !_enabledAd)
            CloseUpWithoutVideo();
    }

    /// <summary>
    /// Without a video the rows stand as the full store's do, so the panel holds no hole: the count in its place and at its
    /// size, the time to the next where the full store's words are, and the refill on the frame's lower edge, as Play is.
    /// </summary>
    private void CloseUpWithoutVideo()
    {
        VideoButton.Active = false;
        FindNode("PanelBase/PanelNormal/TextVideoTips").Active = false;
        var (count, fullCount) = (FindNode($"PanelBase/PanelNormal/{CountIcon}"), FindNode($"PanelBase/PanelFullLife/{CountIcon}"));
        (count.AnchoredPositionY, count.Entity.LocalScale) = (fullCount.AnchoredPositionY, fullCount.Entity.LocalScale);
        FindNode("PanelBase/PanelNormal/PanelNextTime").AnchoredPositionY = TextFull.AnchoredPositionY;
        FindNode("PanelBase/PanelNormal/BtnRefill").AnchoredPositionY = FindNode("PanelBase/PanelFullLife/BtnPlay").AnchoredPositionY;
    }
}
