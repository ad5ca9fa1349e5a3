namespace Game;

/// <summary>
/// The challenge's rose store: the roses held and the wait for the next, all of them back for 900 coins, or one for
/// each video up to a daily limit. With all three held, a Play button.
/// </summary>
public sealed class NCRoseAlert : VideoAdAlert
{
    public const string Address = "NCPrefab/NCRoseAlert.prefab";

    private const float RefreshInterval = 0.5f;
    private const float BasePanelX = -65;

    private static readonly Color FullTextColor = Color.FromBytes(179, 85, 38);

    private RoseData? _roseData;
    private bool _enabledAd;
    private float _nextUpdateCD = -1;
    private TAPayScene _payScene;

    public enum ShowState
    {
        None,
        Normal,
        FullLife,
        Unlimited,
    }

    public ShowState CurrentState { get; private set; }

    public int CoinForLife => RoseConstant.CoinForRecoverAllLife;

    /// <summary>Raised once the pop-up has gone, when its Play button closed it.</summary>
    public event Action? ShowPlayAlert;

    public MainLifeVideoBtn VideoButton => Need<MainLifeVideoBtn>("PanelBase/PanelNormal/BtnVideo");

    private RoseData Roses => _roseData!;

    private TLNode PanelNormal => FindNode("PanelBase/PanelNormal");

    private TLNode PanelFullLife => FindNode("PanelBase/PanelFullLife");

    private MainCoinItem CoinItem => Need<MainCoinItem>("MainCoinItem");

    public static NCRoseAlert? Create(TAPayScene payScene) => CreateAlert<NCRoseAlert>(Address, alert => alert._payScene = payScene);

    public override void Init()
    {
        base.Init();
        _roseData ??= DataManager.CurrentUser.GetNCData().RoseData ?? new RoseData();
        _enabledAd = AdMgr.IsAdVideoEnabled;
        if (!_enabledAd && AdMgr.IsAdVideoEnabledForLevel)
            AdMgr.PrepareAdVideo();

        FindText("PanelBase/PanelNormal/BtnRefill/Content/LabelCoinCost").TextString = TLString.ToString(CoinForLife);
        VideoButton.Init();
        CoinItem.Init();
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

    /// <summary>All roses back for coins, or the coin store when they are short. Both records are saved, as the coins live in the user's.</summary>
    public void RefillAction()
    {
        if (!DataManager.CurrentUser.CoinData.UseCoin(CoinForLife, new TAEventCoins(TACoinConsume.RefillRose, CoinForLife)))
        {
            PushAlert(CoinStoreAlert.Create(_payScene));
            return;
        }

        Roses.DidFillAllLife();
        DataManager.SaveUserData();
        DataManager.CurrentUser.GetNCData().Save();
        Reload(autoCacheVideo: false);
        CloseAction();
    }

    public void VideoAction()
    {
        if (MainLifeVideoBtn.CanWatch(Roses))
            ShowVideoAd();
    }

    protected override void LoadResources()
    {
        LoadAlertResource("Alert/MainLifeStoreAlert/MainLifeStoreAlert.png");
        LoadAlertResource("Numbers/CoinNumbers.png");
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        Layout.Rebuild(FindNode("PanelBase/PanelNormal/BtnRefill/Content").Entity);
        base.PlayShowAnimation(animation);
        AnimatedUIPanel.Show(CoinItem, ani: true, reset: true, delay: true);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        AnimatedUIPanel.Hide(CoinItem, ani: true, reset: true);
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
        Roses.DidVideoRecoverLife();
        DataManager.CurrentUser.GetNCData().Save();
        EventVideo = new TAEventVideoAd(TAVideoAdScene.FreeRose, Roses.TodayWatchVideoForLivesTimes);
    }

    protected override void UpdateVideoButton(bool autoCacheVideo)
    {
        if (_roseData is not null)
            VideoButton.Refresh(_roseData, autoCacheVideo);
    }

    private void Reload(bool autoCacheVideo)
    {
        if (IsDismissing)
            return;

        _nextUpdateCD = RefreshInterval;
        if (Roses.IsUnlimitedLife)
            ChangeState(ShowState.Unlimited);
        else if (Roses.Life < Roses.GetMaxLife())
            ChangeState(ShowState.Normal);
        else
            ChangeState(ShowState.FullLife);

        if (CurrentState == ShowState.Normal)
            ReloadPanelNormal(autoCacheVideo);
        else if (CurrentState == ShowState.Unlimited)
            FindText("PanelBase/PanelFullLife/TextFull").TextStringWithClearKey = TextUtility.GetUIText("MainLifeStoreAlert_TipsUnlimitedRemain") + "\n";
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
        var count = FindText("PanelBase/PanelFullLife/Rose/LabelLifeNumFull");
        if (state == ShowState.Unlimited)
        {
            count.TextString = "∞";
        }
        else if (state == ShowState.FullLife)
        {
            count.TextString = TLString.ToString(Roses.Life);
            var full = FindText("PanelBase/PanelFullLife/TextFull");
            full.LocalizedKey = "MainLifeStoreAlert_TipsFullLife";
            full.Text.Color = FullTextColor;
        }
    }

    private void ReloadPanelNormal(bool autoCacheVideo)
    {
        FindText("PanelBase/PanelNormal/Rose/LabelLifeNum").TextString = TLString.ToString(Roses.Life);
        var next = FindText("PanelBase/PanelNormal/PanelNextTime/TextNextTime");
        next.TextString = "  " + DateUtility.SecondsToTime(Roses.GetLifeRecoverRemainTime(), autoIgnoreHour: true);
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
}
