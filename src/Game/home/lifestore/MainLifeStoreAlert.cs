/*
 * Ties the refill pop-up to the player's LifeData, a shop till and a carousel of offers. Init
 * fetches the life data before the base class runs, and a short delayed call then fills the
 * carousel. A tapped offer comes back through BuyAction, which opens the dream pass pop-up or
 * hands the product to ShopTill. A payment reported by the till ends in OnUserPaySucceed, which
 * reloads the pop-up and pushes the result. The till opens once the pop-up has shown and closes
 * before a refill or a dismissal.
 */
namespace Game;

/// <summary>
/// Gives lives back: all of them for coins, one for each video up to a daily limit, and unlimited lives or other packs
/// from the offers beside it. It shows the lives held and the time to the next, or the unlimited time left.
/// </summary>
public sealed class MainLifeStoreAlert : LifeRefillAlert
{
    public const string Address = "Alert/Main/MainLifeStoreAlert.prefab";

    private const int DaySeconds = 86_400;
    private const float StripDelay = 0.03f;

    private LifeData _lifeData = null!;
    /// <summary>
    /// Null until the first ReloadUnlimited, so that call sets the font whatever time is left.
    /// </summary>
    private TLLanguageType? _unlimitedFont;
    private Color _unlimitedColor;

    /// <summary>The price of a full refill.</summary>
    public override int CoinForLife => 900;

    public LifeStoreCarousel? Offers => Find<LifeStoreCarousel>("Offers");

    protected override LifeWallet? Wallet => _lifeData;

    protected override string CountIcon => "Heart";

    protected override float BasePanelX => -190;

    protected override TACoinConsume RefillConsume => TACoinConsume.RefillLives;

    private LocalizedUIText TextUnlimitedTime => FindText("PanelBase/PanelFullLife/TextUnlimitedTime");

    /// <summary>
    /// Built on first use and then kept; the price callback looks Offers up afresh, so it does
    /// nothing while there is no carousel.
    /// </summary>
    private ShopTill Till => field ??= new(this, IAPScene.LifeStore, () => Offers?.Rows.ToList().ForEach(row => row.RefreshIAPPrice()))
    {
        Sells = product => product.IsUnlimitLife(),
        Sold = OnUserPaySucceed,
        IsBusy = () => IsPushBack,
    };

    public static MainLifeStoreAlert? Create(TAPayScene payScene) => CreateAlert<MainLifeStoreAlert>(Address, store => store.PayScene = payScene);

    public void SetTAPayScene(TAPayScene payScene) => PayScene = payScene;

    public override void Init()
    {
        // Must precede base.Init, because Wallet returns this field and it is null until now.
        _lifeData = DataManager.CurrentUser.LifeData;
        base.Init();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsAnimating || !IsAlertEnabled)
            return;
        // A tap inside the carousel stops here, so the base class's tap handling does not run for
        // it.
        if (pointer.Target?.GetInParents<LifeStoreCarousel>() is not null)
            return;

        base.OnPointerClick(pointer);
    }

    protected override void InitBeforeReload()
    {
        Find<TLNode>("PanelBase/PanelNormal/BtnRefill/SaleNode")?.Active = false;
        // Kept so that OnStateChanged can give TextFull the same colour in the unlimited state.
        _unlimitedColor = TextUnlimitedTime.Text.Color;
        this.Invoke(() => Offers?.InitProducts(BuyAction), StripDelay);
    }

    protected override void BeforeRefill() => Till.Close();

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        Till.Open();
    }

    protected override void OnShowing()
    {
        if (IsFirstShowed)
            Offers?.Recheck(BuyAction);
    }

    protected override void OnDismissing(AlertAnimation animation)
    {
        Till.Close();
        // The dream pass route dismisses with AlertAnimation.None and so skips this step.
        if (animation != AlertAnimation.None)
            Offers?.WillHide();
    }

    protected override void OnStateChanged(ShowState state)
    {
        if (state == ShowState.Unlimited)
            TextFull.Text.Color = _unlimitedColor;
        // States other than these two leave the label's visibility as it was.
        if (state is ShowState.Unlimited or ShowState.FullLife)
            TextUnlimitedTime.Active = state == ShowState.Unlimited;
    }

    protected override void ClaimVideoAdReward()
    {
        // The life is recorded and saved before the event is built, so the event reads the count
        // as it stands after this video.
        _lifeData.DidVideoRecoverLife();
        DataManager.SaveUserData();
        EventVideo = new TAEventVideoAd(TAVideoAdScene.FreeLife, _lifeData.TodayWatchVideoForLivesTimes);
    }

    protected override void ReloadUnlimited()
    {
        base.ReloadUnlimited();
        var remain = _lifeData.GetUnlimitedLifeRemainTime();
        // 90,000 seconds left gives None and 86,399 gives English; the label is reloaded only when
        // the choice changes, not on each tick of the time.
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

        // The pig's current coins are stored under the product's ID before the purchase starts.
        if (product.IsPigReward())
            DataManager.CurrentUser.PigData.SetBuyCoins(product.ID, DataManager.CurrentUser.PigData.Coins);
        ShopTill.Buy(product, PayScene, TALevelType.None, 0);
    }

    /// <summary>The pass is sold by its own pop-up; once bought, its success pop-up closes the store behind it.</summary>
    private void OnClickDreamPassActivate()
    {
        if (DataManager.CurrentUser.GetDreamPassData().IsActivated || DreamPassBuyAlert.Create(PayScene) is not { } buy)
            return;

        buy.OnBuyCallBack = () =>
        {
            var success = DreamPassBuySuccessAlert.Create(0);
            // If no success pop-up could be created, no dismiss action is attached and the store
            // stays open.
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
