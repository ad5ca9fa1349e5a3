namespace Game;

/// <summary>A pop-up's ear to the store. What the pop-up shows is marked as handled, so that the home screen does not show it again.</summary>
internal sealed class StoreListener(Action pricesArrived, Action<IAPTransaction> completed, Action<IAPProduct?, TLIAPErrorCode> failed)
{
    /// <summary>For a pop-up that sells one product, and shows its purchase at once.</summary>
    public StoreListener(Func<IAPProduct?> product, Action pricesArrived, Action<int> bought, Action<IAPProduct?, TLIAPErrorCode> failed)
        : this(pricesArrived, transaction => Take(transaction, product(), bought), failed)
    {
    }

    public static void MarkHandled(IAPTransaction transaction)
    {
        DataManager.SharedAppPurchase.MarkHandled(transaction.TransactionID);
        DataManager.CurrentUser.PayData.MarkTransactionHandled(transaction);
        DataManager.SaveAppData();
    }

    public void Start(IAPScene scene)
    {
        var store = IAPManager.Instance;
        store.AddListener(IAPListenerType.OnRequestPricesCompleted, pricesArrived);
        store.AddListenerOnPurchaseCompleted(completed);
        store.AddListenerOnPurchaseFailed(failed);
        IAPMgr.Register(scene);
        if (!store.IsPricesUpdated)
            store.RequestAllPrices();
    }

    public void Stop(IAPScene scene)
    {
        var store = IAPManager.Instance;
        store.RemoveListener(IAPListenerType.OnRequestPricesCompleted, pricesArrived);
        store.RemoveListenerOnPurchaseCompleted(completed);
        store.RemoveListenerOnPurchaseFailed(failed);
        IAPMgr.Unregister(scene);
    }

    private static void Take(IAPTransaction transaction, IAPProduct? product, Action<int> bought)
    {
        if (product?.ID != transaction.ProductID)
        {
            Log.Warning("AlertBuyBase : ProductCfg is null or ProductCfg ID isn't equal");
            return;
        }

        MarkHandled(transaction);
        bought(transaction.Quantity);
    }
}
