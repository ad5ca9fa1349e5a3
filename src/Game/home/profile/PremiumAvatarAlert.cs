namespace Game;

/// <summary>Offers a premium avatar for coins or for a video. Whoever opened it unlocks the avatar when it has been paid for.</summary>
public sealed class PremiumAvatarAlert : VideoAdAlert
{
    public const string Address = "Alert/PremiumAvatar/PremiumAvatarAlert.prefab";

    private const int Price = 450;
    private const float RefreshInterval = 0.5f;
    private const float TurnTime = 2;

    private int _headID;
    private bool _isRefreshing;
    private Tween? _spin;

    public Action<PremiumAvatarAlert>? OnClose { get; set; }

    public Action<PremiumAvatarAlert>? OnCloseWithPlay { get; set; }

    /// <summary>Runs as soon as the avatar is paid for, before the pop-up goes: unlock and save it there.</summary>
    public Action<PremiumAvatarAlert>? OnPaySucceed { get; set; }

    public int HeadID => _headID;

    /// <summary>The wheel's turn while a video loads; none once one is ready.</summary>
    public Tween? Spin => _spin;

    private UIButton CoinBtn => FindBtn("PanelBase/CoinBtn");

    private UIButton VideoBtn => FindBtn("PanelBase/VideoBtn");

    private TLNode VideoLoading => FindNode("PanelBase/VideoLoading");

    private MainCoinItem CoinItem => Need<MainCoinItem>("MainCoinItem");

    public static int GetPrice() => Price;

    public static PremiumAvatarAlert? Create(int headID) => CreateAlert<PremiumAvatarAlert>(Address, alert => alert._headID = headID);

    public override void Init()
    {
        base.Init();
        CoinBtn.FindText("Num").TextString = Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        CoinBtn.Text?.TextStringWithClearKey = TextUtility.GetUIText("PremiumDecorationAlert_CoinCost", "");
        CoinItem.Init();
        // The offered face in the player's own frame, as it would look.
        Need<HeadItem>("PanelBase/Well/HeadItem").ShowFrame(DataManager.CurrentUser.GetHeadData().FrameIndex);
        RegisterEvent(GameEvents.CoinChanged, CoinItem.UpdateCoinCount);
        CoinBtn.OnClickedEvent.Add(BuyAction);
        VideoBtn.OnClickedEvent.Add(PlayAction);
        StartRefresh();
    }

    public void BuyAction()
    {
        if (!DataManager.CurrentUser.CoinData.UseCoin(Price, new TAEventCoins(TACoinConsume.Avatar, Price)))
        {
            PushAlert(CoinStoreAlert.Create(TAPayScene.Avatar));
            return;
        }

        GetAvatar();
    }

    public void PlayAction()
    {
        StopRefresh();
        ShowVideoAd();
    }

    public override void CloseAction()
    {
        OnAlertDidDismiss += _ => OnClose?.Invoke(this);
        base.CloseAction();
    }

    protected override void ClaimVideoAdReward()
    {
        var counter = DataManager.CurrentUser.AdData.AvatarVideoCountor;
        counter.AddCount();
        StopRefresh();
        EventVideo = new TAEventVideoAd(TAVideoAdScene.Avatar, counter.Count);
        GetAvatar();
    }

    protected override void UpdateVideoButton(bool autoCacheVideo) => StartRefresh();

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        base.PlayShowAnimation(animation);
        AnimatedUIPanel.Show(CoinItem, ani: true, reset: true, delay: true);
        HorizontalLayout.ForceRebuildLayoutImmediateAll(Container);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        AnimatedUIPanel.Hide(CoinItem, ani: true, reset: true);
        base.PlayDismissAnimation(animation);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Inited)
            CoinItem.UpdateCoinCount();
    }

    /// <summary>The payment and the unlock are saved together by <see cref="OnPaySucceed"/>, before the pop-up leaves.</summary>
    private void GetAvatar()
    {
        StopRefresh();
        OnPaySucceed?.Invoke(this);
        DataManager.SaveUserData();
        OnAlertDidDismiss += _ => OnCloseWithPlay?.Invoke(this);
        DismissAlert();
    }

    private void StartRefresh()
    {
        if (_isRefreshing || IsDismissing)
            return;

        _isRefreshing = true;
        Reload();
        if (_isRefreshing)
            this.InvokeRepeating(Reload, RefreshInterval, RefreshInterval);
    }

    private void StopRefresh()
    {
        _isRefreshing = false;
        this.CancelInvoke(Reload);
        StopSpin();
    }

    private void Reload()
    {
        Need<HeadItem>("PanelBase/Well/HeadItem").ShowHead(_headID);
        if (!AdMgr.IsAdVideoEnabled)
        {
            VideoBtn.Active = VideoLoading.Active = false;
            CoinBtn.Active = true;
            CoinBtn.AnchoredPositionX = 0;
            // Videos count as enabled once the first has been ready, which may happen while the pop-up is open: keep looking.
        }
        else if (AdMgr.IsAdVideoCached)
        {
            VideoBtn.Active = true;
            VideoLoading.Active = false;
            VideoBtn.Text?.LocalizedKey = "Common_Watch";
            HorizontalLayout.ForceRebuildLayoutImmediateAll(VideoBtn);
            StopRefresh();
        }
        else
        {
            VideoBtn.Active = false;
            VideoLoading.Active = true;
            // One endless turn, however often the refresh runs.
            _spin ??= VideoLoading.Entity.Need("Image").RotateBy(-360, TurnTime).Eased(Ease.Linear).Loop().For(this);
            AdMgr.PrepareAdVideoIfEnabled(true);
        }
    }

    private void StopSpin()
    {
        _spin?.Kill();
        _spin = null;
    }
}
