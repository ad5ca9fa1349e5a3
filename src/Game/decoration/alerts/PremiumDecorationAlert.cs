namespace Game;

/// <summary>
/// Offers a premium skin for coins or a video. Whichever pays, the skin is unlocked and saved at once, with the payment; the
/// room view puts it on once the pop-up has gone.
/// </summary>
public sealed class PremiumDecorationAlert : VideoAdAlert
{
    public const string Address = "Alert/PremiumDecorationAlert/PremiumDecorationAlert.prefab";

    /// <summary>The price of a skin whose table row has none.</summary>
    public const int DefaultPrice = 150;

    private const float SpinTime = 2;

    // Where the coin button stands beside the video choice; alone, it stands in the middle.
    private const float CoinBtnX = -210;
    private const float LoadingTextX = 40;

    private SkinItem? _skinItem;
    private bool _isBuildingSale;
    private Tween? _spinner;

    /// <summary>The room view's state while the pop-up is up, kept for it.</summary>
    public BuildingStatus Status { get; set; }

    /// <summary>Runs once the pop-up has gone without the skin.</summary>
    public Action<TLAlertBase>? OnClose { get; set; }

    /// <summary>Runs once the pop-up has gone with the skin paid for.</summary>
    public Action<TLAlertBase>? OnCloseWithPlay { get; set; }

    public SkinItem? SkinItem => _skinItem;

    public UIButton CoinBtn => FindBtn("PanelBase/CoinBtn");

    public UIButton VideoBtn => FindBtn("PanelBase/VideoBtn");

    public TLNode VideoLoading => FindNode("PanelBase/VideoLoading");

    public TLNode SaleNode => FindNode("PanelBase/SaleNode");

    public LocalizedUIText SaleNum => FindText("PanelBase/SaleNode/TxtPercentNum");

    public LocalizedUIText SaleOff => FindText("PanelBase/SaleNode/TxtPercentOff");

    /// <summary>Whether a coin price is offered at all: a skin that only a video unlocks has none.</summary>
    public bool HasCoinPrice => OffersCoins(_skinItem?.SkinItemCfg);

    private MainCoinItem CoinItem => Need<MainCoinItem>("MainCoinItem");

    private TLNode Spinner => FindNode("PanelBase/VideoLoading/Image");

    private LocalizedUIText LoadingText => FindText("PanelBase/VideoLoading/Text");

    public static PremiumDecorationAlert? Create(SkinItem skinItem) =>
        CreateAlert<PremiumDecorationAlert>(Address, alert => alert._skinItem = skinItem);

    /// <summary>The coins charged: the table's price, halved and rounded up while the building sale runs.</summary>
    public static int PriceOf(int extraPrice, bool isBuildingSale) => isBuildingSale ? (extraPrice + 1) / 2 : extraPrice;

    /// <summary>A skin that only a video unlocks has no price in coins, and so no coin button.</summary>
    public static bool OffersCoins(SkinItemCfg? cfg) => cfg is not { ExtraPrice: <= 0 };

    /// <summary>
    /// Whether the offer of a locked skin leads with a video, so that the skin choice marks it with one. Below the video
    /// level, or before any video has loaded, the offer is the coins alone, and the marks show a coin.
    /// </summary>
    public static bool LeadsWithVideo(SkinItemCfg? cfg) => AdMgr.IsAdVideoEnabled || !OffersCoins(cfg);

    /// <summary>Splits the sale's words at the first line break: the number, and what it is.</summary>
    public static (string Number, string? Off) SplitSale(string text) =>
        text.Split('\n') is [var number, var off, ..] ? (number, off) : (text, null);

    public int GetPrice() => PriceOf(_skinItem?.SkinItemCfg?.ExtraPrice ?? DefaultPrice, _isBuildingSale);

    public override void Init()
    {
        _isBuildingSale = DataManager.CurrentUser.ABTestData.IsBuildingSale;
        base.Init();
        FindText("PanelBase/CoinBtn/Text").TextString = TextUtility.GetUIText("PremiumDecorationAlert_CoinCost", "");
        FindText("PanelBase/CoinBtn/Num").TextString = GetPrice().ToString(System.Globalization.CultureInfo.InvariantCulture);
        CoinBtn.Active = HasCoinPrice;
        if (_skinItem is { } skin)
            Need<TLRawImageWebp>("PanelBase/IconWell/SkinIcon").ReloadWebpTextureSync(
                BuildingResManager.GetSkinIconAssetKey(skin.BuildingID, skin.RoomID, skin.SlotID, skin.ID));
        CoinItem.Init();
        RegisterEvent(GameEvents.CoinChanged, CoinItem.UpdateCoinCount);
        CoinBtn.OnClickedEvent.Set(BuyAction);
        VideoBtn.OnClickedEvent.Set(PlayAction);
        InitSale();
        Reload();
    }

    public void Reload()
    {
        // Below the video level no video ever loads: a spinner there would turn for good, so the coins stand alone. A
        // skin that only a video unlocks says when videos come instead.
        var isOffered = AdMgr.IsAdVideoEnabled;
        var isReady = isOffered && AdMgr.IsAdVideoCached;
        var isWaiting = !isOffered && !HasCoinPrice;
        FindNode("PanelBase/VideoBtn/Video").Active = VideoBtn.Active = isReady;
        FindNode("PanelBase/VideoGray").Active = VideoLoading.Active = !isReady && (isOffered || isWaiting);
        Spinner.Active = isOffered;
        LoadingText.AnchoredPositionX = isOffered ? LoadingTextX : 0;
        if (isWaiting)
            LoadingText.TextStringWithClearKey = TextUtility.GetUIText("Common_BoosterUnlockLevel", DataManager.CurrentUser.AdData.GetAdVideoLevel());
        else
            LoadingText.LocalizedKey = "Common_Loading";
        CoinBtn.AnchoredPositionX = isOffered ? CoinBtnX : 0;

        if (isReady || !isOffered)
            StopSpinner();
        else
            _spinner ??= Spinner.Entity.RotateBy(-360, SpinTime).Eased(Ease.Linear).Loop().For(this);

        if (!isReady)
        {
            // The first video of all may arrive while the pop-up is up, and with it the offer.
            IsLoadingVideoAd = true;
            AdMgr.PrepareAdVideoIfEnabled(true);
        }
    }

    public override void CloseAction()
    {
        if (IsVideoAdRunning)
            return;

        OnAlertDidDismiss += _ => OnClose?.Invoke(this);
        base.CloseAction();
    }

    protected override void LoadResources()
    {
        base.LoadResources();
        LoadAlertResource("Alert/CoinStoreAlert/CoinStoreAlert.png");
    }

    // The counter keeps inside the screen's safe edge; each fit starts again from where it was built.
    protected override void FitToScreen()
    {
        base.FitToScreen();
        CoinItem.AnchoredPositionX = Built(CoinItem).AnchoredPosition.X + DeviceHelper.GetHorizontalEdge(-1) / 2;
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        base.PlayShowAnimation(animation);
        AnimatedUIPanel.Show(CoinItem, ani: true, reset: true);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        base.PlayDismissAnimation(animation);
        AnimatedUIPanel.Hide(CoinItem, ani: true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Inited)
            CoinItem.UpdateCoinCount();
    }

    protected override void ClaimVideoAdReward()
    {
        var counter = DataManager.CurrentUser.AdData.BuildingSkinVideoCountor;
        counter.AddCount();
        if (_skinItem is { } skin)
            EventVideo = new TAEventVideoAd(TAVideoAdScene.BuildingSkin, counter.Count, RoomData.GetTAEventRoomID(skin.BuildingID, skin.RoomID));
        Obtain();
    }

    protected override void UpdateVideoButton(bool autoCacheVideo) => Reload();

    private void BuyAction()
    {
        var price = GetPrice();
        if (!DataManager.CurrentUser.CoinData.UseCoin(price, new TAEventCoins(TACoinConsume.BuildingSkin, price)))
        {
            PushAlert(CoinStoreAlert.Create(TAPayScene.BuyBuilding));
            return;
        }

        Obtain();
    }

    private void PlayAction() => ShowVideoAd();

    /// <summary>Unlocks the skin and saves it with whatever paid for it, so that quitting now loses neither.</summary>
    private void Obtain()
    {
        if (_skinItem is { } skin)
        {
            skin.AddVideoCount();
            DataManager.CurrentUser.StoryData.SaveRoomData(skin.BuildingType, skin.BuildingID, skin.RoomID);
        }

        DataManager.SaveUserData();
        OnAlertDidDismiss += _ => OnCloseWithPlay?.Invoke(this);
        DismissAlert();
    }

    private void StopSpinner()
    {
        _spinner?.Kill();
        _spinner = null;
    }

    /// <summary>The sale's badge, which says the same for as long as the pop-up is up.</summary>
    private void InitSale()
    {
        SaleNode.Active = _isBuildingSale;
        if (!_isBuildingSale)
            return;

        var (number, off) = SplitSale(TextUtility.GetUIText("SpecialOfferAlert_SaleOff50"));
        SaleNum.TextString = number;
        SaleOff.Active = off is not null;
        if (off is not null)
            SaleOff.TextString = off;
    }
}
