namespace Game;

/// <summary>The base of pop-ups that offer a video and sell one product, the latter as an <see cref="AlertBuyBase"/> does.</summary>
public abstract class VideoAndBuyAlert : VideoAdAlert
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
        Store.Start(IAPScene);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        Store.Stop(IAPScene);
        base.PlayDismissAnimation(animation);
    }

    protected override void OnDestroy()
    {
        Store.Stop(IAPScene);
        base.OnDestroy();
    }
}
