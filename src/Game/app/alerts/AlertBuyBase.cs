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

    protected void AddIAPListener()
    {
        var store = IAPManager.Instance;
        store.AddListener(IAPListenerType.OnRequestPricesCompleted, RequestPricesCompleted);
        store.AddListenerOnPurchaseCompleted(PurchaseCompleted);
        store.AddListenerOnPurchaseFailed(PurchaseFailed);
        IAPMgr.Register(IAPScene);
        if (!store.IsPricesUpdated)
            store.RequestAllPrices();
    }

    protected void RemoveIAPListener()
    {
        var store = IAPManager.Instance;
        store.RemoveListener(IAPListenerType.OnRequestPricesCompleted, RequestPricesCompleted);
        store.RemoveListenerOnPurchaseCompleted(PurchaseCompleted);
        store.RemoveListenerOnPurchaseFailed(PurchaseFailed);
        IAPMgr.Unregister(IAPScene);
    }

    private void PurchaseCompleted(IAPTransaction transaction)
    {
        if (ProductCfg?.ID != transaction.ProductID)
        {
            Log.Warning("AlertBuyBase : ProductCfg is null or ProductCfg ID isn't equal");
            return;
        }

        DataManager.SharedAppPurchase.MarkHandled(transaction.TransactionID);
        DataManager.CurrentUser.PayData.MarkTransactionHandled(transaction);
        DataManager.SaveAppData();
        OnPurchaseSuccessAction(transaction.Quantity);
    }
}
