namespace Game;

/// <summary>A pop-up's ear to the store. A purchase of its product is marked as handled, so that the home screen does not show it again.</summary>
internal sealed class StoreListener(
    Func<IAPProduct?> product, Action pricesArrived, Action<int> bought, Action<IAPProduct?, TLIAPErrorCode> failed)
{
    public void Start(IAPScene scene)
    {
        var store = IAPManager.Instance;
        store.AddListener(IAPListenerType.OnRequestPricesCompleted, pricesArrived);
        store.AddListenerOnPurchaseCompleted(PurchaseCompleted);
        store.AddListenerOnPurchaseFailed(failed);
        IAPMgr.Register(scene);
        if (!store.IsPricesUpdated)
            store.RequestAllPrices();
    }

    public void Stop(IAPScene scene)
    {
        var store = IAPManager.Instance;
        store.RemoveListener(IAPListenerType.OnRequestPricesCompleted, pricesArrived);
        store.RemoveListenerOnPurchaseCompleted(PurchaseCompleted);
        store.RemoveListenerOnPurchaseFailed(failed);
        IAPMgr.Unregister(scene);
    }

    private void PurchaseCompleted(IAPTransaction transaction)
    {
        if (product()?.ID != transaction.ProductID)
        {
            Log.Warning("AlertBuyBase : ProductCfg is null or ProductCfg ID isn't equal");
            return;
        }

        DataManager.SharedAppPurchase.MarkHandled(transaction.TransactionID);
        DataManager.CurrentUser.PayData.MarkTransactionHandled(transaction);
        DataManager.SaveAppData();
        bought(transaction.Quantity);
    }
}
