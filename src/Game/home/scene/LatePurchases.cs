/*
 * Works through PayData.TransactionsToHandle on a repeating timer of the scene. StartListening and
 * each completed purchase start the timer unless it is running; a tick takes one transaction,
 * marks it handled, grants it, saves, and passes it to showResult. The timer cancels itself on
 * finding the queue empty, and a later purchase starts it again. StopListening undoes the listener
 * and the registration made by StartListening.
 */
namespace Game;

/// <summary>
/// Finishes the purchases whose selling pop-up was gone when they completed, one at a time, whenever the scene is quiet.
/// Home and the nightmare challenge's scene each keep one.
/// </summary>
public sealed class LatePurchases(SceneBase scene, IAPScene place, Func<bool> isBusy, Action<IAPProduct, int> showResult)
{
    private const float FirstDelay = 0.3f;
    private const float Interval = 1;

    private static UserData User => DataManager.CurrentUser;

    public void StartListening()
    {
        // Picks up transactions already queued, for which no completion event will come.
        StartHandling();
        IAPManager.Instance.AddListenerOnPurchaseCompleted(PurchaseCompleted);
        IAPMgr.Register(place);
    }

    public void StopListening()
    {
        IAPManager.Instance.RemoveListenerOnPurchaseCompleted(PurchaseCompleted);
        IAPMgr.Unregister(place);
    }

    /// <summary>The part of a purchase that its pop-up would have granted; the store has granted the rest.</summary>
    private static void Grant(IAPProduct product, int quantity)
    {
        // The first match wins; an ID that also has no treasure ladder grants nothing.
        if (product.IsPigReward())
            User.PigData.DidMainBuy(product.ID);
        else if (product.IsDreamPass())
            User.GetDreamPassData().GrantPurchase();
        else if (product.IsDesignFavor())
            User.AddReward(PlayOnConstant.DesignFavorReward, TACoinBonus.Unknow);
        else if (product.IsMatchPack())
            GrantEnergy(User.GetBatteryData(), product, quantity);
        else if (product.IsBuyAllPrize())
            GrantSale(User.GetBuyAllData(), product);
        else
            User.GetEndLessTreasureData().FindLadder(product.ID)?.GrantPurchase();
        DataManager.SaveUserData();
    }

    private static void GrantEnergy(EnergyData energy, IAPProduct product, int quantity)
    {
        const int DiscountedPack = 111;

        // Once true, the flag stays true whatever pack is bought next.
        energy.HasBuyDiscount |= product.ID == DiscountedPack;
        // A quantity of 2 adds twice the pack's number.
        energy.AddLife(EnergyData.GetRewardNumByIAPID(product.ID) * quantity);
        energy.Save();
    }

    private static void GrantSale(BuyAllData sale, IAPProduct product)
    {
        // Without a matching row, the sale is neither rewarded nor finished.
        if (sale.GetBuyAllItemCfgsByProductID(product.ID) is not { } row)
            return;

        sale.GetRewardsByItemCfg(row);
        sale.SetActivityFinished();
        sale.Save();
    }

    private void PurchaseCompleted(IAPTransaction transaction) => StartHandling();

    private void StartHandling()
    {
        // The IsInvoking test keeps a second purchase from adding a second timer.
        if (User.PayData.TransactionsToHandle.Count > 0 && !scene.IsInvoking(HandleTransactionUpdate))
            scene.InvokeRepeating(HandleTransactionUpdate, FirstDelay, Interval);
    }

    private void HandleTransactionUpdate()
    {
        if (User.PayData.TransactionsToHandle.Values.FirstOrDefault() is not { } transaction)
        {
            scene.CancelInvoke(HandleTransactionUpdate);
            return;
        }

        // The transaction stays queued and the timer runs on, so the next tick, one second later,
        // tries again.
        if (isBusy())
            return;

        DataManager.SharedAppPurchase.MarkHandled(transaction.TransactionID);
        User.PayData.MarkTransactionHandled(transaction);
        // A transaction without a product is still marked handled, but grants and shows nothing.
        if (transaction.Product is { } product)
            Grant(product, transaction.Quantity);
        DataManager.SaveAppData();
        if (transaction.Product is { } bought)
            showResult(bought, transaction.Quantity);
    }
}
