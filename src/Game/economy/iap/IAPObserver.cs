/*
 * Turns store results into granted goods and listener events. A completed or restored order goes
 * through GrantOnce, which skips an order already granted, records a new one, grants and reports
 * each product, and saves after the last. Failed and pending purchases only pass the matching
 * table product on to the listeners. The price callbacks also clear the manager's updating flag,
 * which lets the next request start.
 */
namespace Game.IAP;

/// <summary>Grants, records, saves and reports what the store has sold, and then tells the screens.</summary>
public sealed class IAPObserver(IAPManager manager) : ITLIAPObserver
{
    private IAPCallback Callback => manager.Callback;

    public static string ErrorCodeName(TLIAPErrorCode code) => Enum.GetName(code) ?? nameof(TLIAPErrorCode.Unknow);

    public void OnRequestPricesCompleted(IReadOnlyList<TLIAPProduct> products)
    {
        manager.IsUpdatingPrices = false;
        manager.IsPricesUpdated = true;
        Callback[IAPListenerType.OnRequestPricesCompleted].Run();
    }

    public void OnRequestPricesFailed()
    {
        manager.IsUpdatingPrices = false;
        Callback[IAPListenerType.OnRequestPricesFailed].Run();
    }

    public void OnPurchaseCompleted(TLIAPTransaction transaction)
    {
        foreach (var granted in GrantOnce(transaction, manager.EventPay))
        {
            Callback.PurchaseCompleted.Run(granted);
            Callback[IAPListenerType.OnPurchaseCompleted].Run();
        }
    }

    public void OnPurchaseFailed(TLIAPProduct? product, TLIAPErrorCode errorCode)
    {
        Callback.PurchaseFailed.Run(Listed(product), errorCode);
        Callback[IAPListenerType.OnPurchaseFailed].Run();
    }

    public void OnPurchasePending(TLIAPProduct? product)
    {
        Callback.PurchasePending.Run(Listed(product));
        Callback[IAPListenerType.OnPurchasePending].Run();
    }

    public void OnRestorePurchaseCompleted(IReadOnlyList<TLIAPTransaction> transactions)
    {
        // Building the list runs every grant before the first listener hears of any. The null
        // leaves each report to create its own event. Orders granted earlier add nothing, so the
        // list may be empty, and the listeners still run.
        List<IAPTransaction> granted = [.. transactions.SelectMany(order => GrantOnce(order, null))];
        Callback.RestoreCompleted.Run(granted);
        Callback[IAPListenerType.OnRestorePurchaseCompleted].Run();
    }

    public void OnRestorePurchaseFailed(TLIAPErrorCode errorCode)
    {
        Callback.RestoreFailed.Run(errorCode);
        Callback[IAPListenerType.OnRestorePurchaseFailed].Run();
    }

    private static void GrantTransaction(IAPTransaction transaction)
    {
        var user = DataManager.CurrentUser;
        // Read before the purchase is completed, because the report needs the balance and the paid
        // state from before it.
        var (coinsBefore, hadPaid) = (user.CoinData.Coin, user.PayData.IsPaid);
        user.PayData.CompleteTranscation(transaction);
        // A product missing from the table is still completed above, but gets no recharge and no
        // report.
        if (transaction.Product is not { } product)
            return;

        user.PayData.OnUserRechargeSucceed(product, transaction.Quantity);
        ReportEvents(transaction, product, coinsBefore, isFirstPay: !hadPaid);
    }

    private static void ReportEvents(IAPTransaction transaction, IAPProduct product, int userCoinsBeforePay, bool isFirstPay)
    {
        var user = DataManager.CurrentUser;
        // A transaction without a matching event, such as a restored one, gets a fresh event here.
        var pay = transaction.EventPay ??= new TAEventPay(product);
        pay.UserCoins = userCoinsBeforePay;
        pay.IsFirstPay = isFirstPay;
        pay.UserLevel = user.UnlockedLevelID;
        pay.Quantity = transaction.Quantity;

        var isInLevel = pay.PayScene is TAPayScene.PlayOn or TAPayScene.BuyProp or TAPayScene.NCPlayOn or TAPayScene.NCProp;
        // A level that the event already carries stays; otherwise an in-level purchase is booked
        // on the unlocked main level.
        if (isInLevel && pay.LevelType == TALevelType.None)
            pay.SetLevel(TALevelType.Main, user.UnlockedLevelID);

        if (product.IsPigReward())
            pay.PayCoins = user.PigData.GetBuyCoins(product.ID);

        TAManager.Pay(pay);
        if (product.IsDreamPass())
            user.GetDreamPassData().DreamPassPay();
    }

    // Lazy, so that the screens hear of each product of an order before the next is granted.
    private IEnumerable<IAPTransaction> GrantOnce(TLIAPTransaction order, TAEventPay? eventPay)
    {
        if (manager.IsTransactionGranted(order))
            yield break;

        foreach (var (index, identifier) in order.ProductIDs.Index())
        {
            var transaction = IAPTransaction.Of(order, identifier);
            // The event belongs to the purchase last started, which may be for another product
            // than this one.
            if (eventPay?.IsSameProduct(transaction.Product) == true)
                transaction.EventPay = eventPay;
            // The order is recorded once, with its first product. An order of three is recorded at
            // index 0 and saved at index 2, so a caller that stops reading early would leave out
            // the save.
            if (index == 0)
                DataManager.SharedAppPurchase.AddPurchased(transaction);

            GrantTransaction(transaction);
            if (index == order.ProductIDs.Count - 1)
                DataManager.SaveDataManager();
            yield return transaction;
        }
    }

    /// <summary>
    /// Swaps the store's product for the table's own; null when there is none or the table does not
    /// list it.
    /// </summary>
    private IAPProduct? Listed(TLIAPProduct? product) => product is null ? null : manager.GetProduct(product.ProductIdentifier);
}
