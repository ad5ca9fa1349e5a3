namespace Game;

/// <summary>
/// The base of pop-ups that sell one product. It listens to the store exactly while it is on screen.
/// A subclass starts the purchase; the store has granted the goods by the time that it hears of success.
/// </summary>
public abstract class AlertBuyBase : AlertBase
{
    public IAPProduct? ProductCfg { get; set; }

    /// <summary>The store place that is registered while the pop-up shows.</summary>
    protected abstract IAPScene IAPScene { get; }

    private StoreListener Store => field ??= new(() => ProductCfg, RequestPricesCompleted, OnPurchaseSuccessAction, PurchaseFailed);

    public override void Init()
    {
        base.Init();
        InitBuyAlertData();
    }

    protected virtual void InitBuyAlertData() { }

    protected virtual void RequestPricesCompleted() { }

    protected virtual void OnPurchaseSuccessAction(int quantity) { }

    /// <summary>The player cancelled a purchase.</summary>
    protected virtual void OnPurchaseFailAction() { }

    protected virtual void PurchaseFailed(IAPProduct? product, TLIAPErrorCode errorCode)
    {
        if (product is not null && errorCode == TLIAPErrorCode.UserCancelled)
            OnPurchaseFailAction();
    }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        AddIAPListener();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        RemoveIAPListener();
        base.PlayDismissAnimation(animation);
    }

    // A change of scene takes the pop-up away without dismissing it.
    protected override void OnDestroy()
    {
        RemoveIAPListener();
        base.OnDestroy();
    }

    protected void AddIAPListener() => Store.Start(IAPScene);

    protected void RemoveIAPListener() => Store.Stop(IAPScene);
}
