using Game.ActivityData;

namespace Game;

/// <summary>
/// Sells the paid track: what it holds over the whole season, the price, and, from a continue offer, the moves it adds. A bought
/// pass is applied here, once, and the pop-up closes itself.
/// </summary>
public sealed class DreamPassBuyAlert : AlertBuyBase
{
    public const string Address = "DreamPassPrefab/DreamPassBuyAlert.prefab";

    private const int MinutesInHour = 60;

    private readonly List<IAPTransaction> _transactionsToHandle = [];
    private TAPayScene _payScene;
    private bool _isAddedIAPListener;
    private bool _isOnScreen;
    private DreamPassData _dpData = null!;

    /// <summary>Runs once, after the pass is applied; openers show the success pop-up from it.</summary>
    public Action? OnBuyCallBack { get; set; }

    /// <summary>Runs once, just before the pass is applied, so that an opener can remember the pass as it was.</summary>
    public Action? OnSaveOldDataCallBack { get; set; }

    public TAPayScene PayScene => _payScene;

    protected override IAPScene IAPScene => IAPScene.DreamPass;

    private LocalizedUIText StepsText => FindText("PanelBase/ImgTagBg/TextSteps");

    public static DreamPassBuyAlert? Create(TAPayScene payScene) => CreateAlert<DreamPassBuyAlert>(Address, alert => alert._payScene = payScene);

    /// <summary>Formats minutes of the paid track as whole hours.</summary>
    public static string Hours(int minutes) => DateUtility.HoursShort(minutes / MinutesInHour);

    public override void Init()
    {
        _dpData = DataManager.CurrentUser.GetDreamPassData();
        ProductCfg = _dpData.Product;
        base.Init();
        FindBtn("PanelBase/EnterBtn").OnClickedEvent.Set(BuyAction);
        FindText("PanelBase/TipText").TextStringWithClearKey = TextUtility.GetUIText("DreamPass_BuyRemind", DreamPassActivityAlert.ColorString);
        FindNode("PanelBase/ImgTagBg").Active = _payScene is TAPayScene.PlayOn or TAPayScene.PlayOnSpecial;
        RequestPricesCompleted();
        ShowRewards();
    }

    public void ShowStep(int step)
    {
        if (StepsText.IsHidden)
            return;

        StepsText.TextString = $"+{step}";
    }

    public void BuyAction()
    {
        if (_dpData.Product is not { } product)
            return;

        IAPManager.Instance.Purchase(product, new TAEventPay(product, _payScene));
    }

    /// <summary>Applies a bought pass: the paid track, its first card, and the larger store of lives, filled.</summary>
    public void DidBuyDreamPass(IAPProduct? product, int quantity)
    {
        if (product is null)
            return;

        var saveOld = OnSaveOldDataCallBack;
        OnSaveOldDataCallBack = null;
        saveOld?.Invoke();
        _dpData.GrantPurchase();
        var bought = OnBuyCallBack;
        OnBuyCallBack = null;
        bought?.Invoke();
        DismissAlert();
    }

    /// <summary>
    /// Shows the success pop-up in this one's place; closing it brings back whatever opened this one, and this one goes.
    /// </summary>
    public void ShowSuccessInstead(AlertBase? success)
    {
        if (success is null)
            return;

        var opener = ParentAlert;
        PushAlert(success);
        success.ParentAlert = opener;
        success.OnAlertDidDismiss += _ => Entity.Destroy();
    }

    protected override void RequestPricesCompleted() =>
        FindText("PanelBase/EnterBtn/ConfirmText").TextString = _dpData.Product?.Price ?? "";

    protected override void OnPurchaseSuccessAction(int quantity) => DidBuyDreamPass(ProductCfg, quantity);

    protected override void PurchaseFailed(IAPProduct? product, TLIAPErrorCode errorCode)
    {
        if (product is not null && errorCode == TLIAPErrorCode.UserCancelled && IsAlertEnabled)
            PushAlert(DreamPassBuyErrorAlert.Create());
    }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        _isOnScreen = true;
        if (_isAddedIAPListener)
            return;

        _isAddedIAPListener = true;
        IAPManager.Instance.AddListenerOnPurchaseCompleted(PurchaseCompleted);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        _isOnScreen = false;
        Find<UISpineAni>("PanelBase/BoxLightSkeleton")?.DoFadeOut(0.03f);
        base.PlayDismissAnimation(animation);
    }

    protected override void OnDestroy()
    {
        IAPManager.Instance.RemoveListenerOnPurchaseCompleted(PurchaseCompleted);
        base.OnDestroy();
    }

    // While on screen the base hears the store; this hears what completes while the pop-up is under its error pop-up.
    private void PurchaseCompleted(IAPTransaction transaction)
    {
        if (transaction.ProductID != (int)IAPProductID.DreamPass || _isOnScreen)
            return;

        _transactionsToHandle.Add(transaction);
        this.StartRoutine(HandleWhenEnabled());
    }

    private IEnumerator<Wait> HandleWhenEnabled()
    {
        yield return Wait.Until(() => IsAlertEnabled && !IsPushBack && !IsAnimating);
        if (_transactionsToHandle.Count > 0)
            Handle(_transactionsToHandle[0]);
    }

    private void Handle(IAPTransaction transaction)
    {
        _transactionsToHandle.Remove(transaction);
        StoreListener.MarkHandled(transaction);
        DidBuyDreamPass(transaction.Product, transaction.Quantity);
    }

    private void ShowRewards()
    {
        var sums = _dpData.GetBuyRewardItemData();
        string Sum(int key, Func<int, string> form) => sums.TryGetValue(key, out var reward) ? form(reward.Num) : form(0);
        FindText("PanelBase/PanelRewards/Rewards2/TxtNum").TextString = Sum(DreamPassConstant.UnlimitedBoostersKey, Hours);
        FindText("PanelBase/PanelRewards/Rewards3/TxtNum").TextString = Sum(DreamPassConstant.UnlimitedLivesKey, Hours);
        FindText("PanelBase/PanelRewards/Rewards4/TxtNum").TextString = Sum(DreamPassConstant.InLevelBoostersKey, count => $"x{count}");
        FindText("PanelBase/PanelRewards/Rewards5/TxtNum").TextString = Sum(DreamPassConstant.PreLevelBoostersKey, count => $"x{count}");
    }
}
