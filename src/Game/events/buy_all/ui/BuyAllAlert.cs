/*
 * Shows the player's tier and carries a purchase from the tap to the result. Init binds the three
 * packs, the bundle button and the countdown; each buy button leads to BuyAction, which notes the
 * row and hands its product to the till. The success handler grants that row, finishes the sale
 * and saves, then takes one of two ways out. Over the coin store the pop-up hides, pushes the
 * result and leaves when it is shown again; elsewhere it closes and the scene shows the result.
 */
namespace Game;

/// <summary>
/// The holiday sale: three packs of the player's tier, the bundle of all three, and the time left. It sells one product,
/// and grants it itself: the store leaves the sale's goods to it.
/// </summary>
public sealed class BuyAllAlert : AlertBuyBase
{
    public const string Address = "BuyAllPrefab/BuyAllAlert.prefab";
    public const string Background = "BuyAllTexture/ImgBack.bytes";
    public const string Atlas = "Alert/BuyAllAlert.png";

    private const int BundleIndex = 4;
    private const float CountdownDelay = 0.05f;
    private const string TagColour = "#FFEE34";

    private BuyAllData _buyAllData = null!;
    private BuyAllItemCfgs? _itemCfg;
    /// <summary>
    /// Set when a purchase over the store succeeds, so that AlertDidShow can tell the return from
    /// the result from a first showing.
    /// </summary>
    private bool _buySucceed;

    /// <summary>The row being bought.</summary>
    public BuyAllItemCfgs? ClickBuyItemCfg { get; private set; }

    /// <summary>Opened by the home chain, which a purchase ends.</summary>
    public bool IsNeedAutoPop { get; set; }

    /// <summary>Opened over the coin store, which a purchase closes.</summary>
    public bool IsNeedBack { get; set; }

    /// <summary>
    /// Runs once the result has been closed.
    /// </summary>
    public Action? OnBuySuccess { get; set; }

    /// <summary>
    /// Runs as the result opens over the store; elsewhere it runs after the result has closed, just
    /// before OnBuySuccess.
    /// </summary>
    public Action? OnBuyClose { get; set; }

    protected override IAPScene IAPScene => IAPScene.BuyAll;

    private CountdownPanel Countdown => Need<CountdownPanel>("PanelBase/CountdownPanel");

    private UIButton BtnBuyAll => FindBtn("PanelBase/BtnBuyAll");

    private IEnumerable<BuyAllItem> Items => Enumerable.Range(1, 3).Select(index => Need<BuyAllItem>($"PanelBase/BuyAllItem{index}"));

    public static BuyAllAlert? Create() => CreateAlert<BuyAllAlert>(Address);

    public override void Init()
    {
        base.Init();
        _buyAllData = DataManager.CurrentUser.GetBuyAllData();
        _itemCfg = _buyAllData.GetBuyAllItemCfgs(BundleIndex);
        // Index() counts from 0, while the rows of a tier count from 1.
        foreach (var (index, item) in Items.Index())
            item.Init(index + 1, BuyAction);
        Countdown.GetCountdown = _buyAllData.GetActivityRemainTime;
        Countdown.CountEndAction = UpdateCountDown;
        BtnBuyAll.OnClickedEvent.Set(OnClickBuyAll);
        Find<UIImageWebp>("PanelBase/BG")?.ReloadWebpTextureSync(Background);
        FindText("PanelBase/BtnBuyAll/ImageTag/TextDesc").TextStringWithClearKey = TextUtility.GetUIText("BuyAll_Discount", TagColour);
        BtnBuyAll.Text?.TextStringWithClearKey = ProductOf(_itemCfg)?.Price ?? "";
        // Starts the countdown, or closes the sale right away if its time is already up.
        UpdateCountDown();
    }

    /// <summary>Counts down while the sale runs; at its end closes the sale, and this pop-up with it.</summary>
    public void UpdateCountDown()
    {
        if (_buyAllData.GetActivityRemainTime() > 0)
        {
            Countdown.StartUpdate();
            return;
        }

        // Closed and saved before the pop-up goes, so the sale no longer counts as open even if
        // the dismissal has to wait.
        _buyAllData.SetActivityClosed();
        _buyAllData.Save();
        Countdown.StopUpdate();
        // During an animation the dismissal is put off until the pop-up has been shown.
        if (IsAnimating)
            OnAlertDidShow += _ => DismissAlert();
        else
            DismissAlert();
    }

    public void OnClickBuyAll() => BuyAction(_itemCfg);

    public void BuyAction(BuyAllItemCfgs? row)
    {
        // Ignores taps while the pop-up is moving or disabled, and rows whose product the store
        // does not know.
        if (row is null || IsAnimating || !IsAlertEnabled || ProductOf(row) is not { } product)
            return;

        // Row and product must be set before the till is called, because the success handler
        // returns without granting if either is missing.
        ClickBuyItemCfg = row;
        ProductCfg = product;
        ShopTill.Buy(product, TAPayScene.BuyAll, TALevelType.None, 0);
    }

    protected override void LoadResources() => LoadAlertResource(Atlas);

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        base.PlayShowAnimation(animation);
        Countdown.WillShow(CountdownDelay);
    }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        if (!_buySucceed)
            return;

        // Back from the result over the store: the store closes itself behind this pop-up.
        ParentAlert = null;
        // Goes without an animation, since the container was already scaled to nothing when the
        // result was pushed.
        Dismiss(AlertAnimation.None);
        OnBuySuccess?.Invoke();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        base.PlayDismissAnimation(animation);
        Countdown.WillHide(CountdownDelay);
        foreach (var item in Items)
            item.DoFadeOut();
    }

    protected override void OnPurchaseSuccessAction(int quantity)
    {
        if (ClickBuyItemCfg is not { } row || ProductCfg is not { } product)
            return;

        // The store has counted the payment already; the sale's goods are this pop-up's to grant.
        DataManager.CurrentUser.CoinData.StartShowTemp();
        // The coin display was frozen just before, so the counter keeps the old balance while the
        // grant raises the real one.
        _buyAllData.GetRewardsByItemCfg(row);
        _buyAllData.SetActivityFinished();
        _buyAllData.Save();
        if (IsNeedAutoPop)
            DidClickPlay = true;

        var result = BuyResultAlert.Create(product, quantity);
        if (IsNeedBack)
        {
            // Set before the push, since AlertDidShow reads it when the result gives way. The
            // pop-up stays beneath the result, scaled to 0 and without animations, so its return
            // is not seen.
            _buySucceed = true;
            Container.Scale = 0;
            Animation = PushAnimation = AlertAnimation.None;
            OnBuyClose?.Invoke();
            PushAlert(result);
            return;
        }

        // The callbacks hang on the result, so they do not run if none could be created.
        result?.OnAlertDidDismiss += _ =>
        {
            OnBuyClose?.Invoke();
            OnBuySuccess?.Invoke();
        };
        DismissAlert();
        ShowResult(result);
    }

    protected override void OnPurchaseFailAction()
    {
        // The row is forgotten but the product is kept for the failure message. The sale's status
        // is untouched, so the player can try again.
        ClickBuyItemCfg = null;
        if (ProductCfg is { } product)
            PushAlert(BuyResultAlert.Create(product, BuyResultAlert.Failed));
    }

    private static IAPProduct? ProductOf(BuyAllItemCfgs? row) => row is null ? null : IAPManager.Instance.GetProduct(row.ProductID);

    private void ShowResult(BuyResultAlert? result)
    {
        // At home the result joins the alert queue with the same auto-pop flag as the sale;
        // otherwise the challenge scene shows it, or failing that the current scene.
        if (MainScene.Instance is { } home)
            home.Alerts.Show(result, IsNeedAutoPop);
        else if (NCScene.Instance is { } challenge)
            challenge.ShowAlertHideAllUI(result);
        else
            SceneBase.Current?.AlertLayer.ShowAlert(result);
    }
}
