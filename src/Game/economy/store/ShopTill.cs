namespace Game;

/// <summary>
/// The till of a pop-up that sells several products. A purchase of one of them waits until the pop-up is free to show it;
/// any other is left for the screen that it belongs to.
/// </summary>
internal sealed class ShopTill : ITransient
{
    private readonly Queue<IAPTransaction> _waiting = [];
    private readonly AlertBase _host;
    private readonly IAPScene _scene;
    private readonly StoreListener _store;
    private Routine? _wait;

    public ShopTill(AlertBase host, IAPScene scene, Action pricesArrived) =>
        (_host, _scene, _store) = (host, scene, new StoreListener(pricesArrived, PurchaseCompleted, PurchaseFailed));

    public required Predicate<IAPProduct> Sells { get; init; }

    /// <summary>Told the product and the quantity of each purchase, once.</summary>
    public required Action<IAPProduct, int> Sold { get; init; }

    /// <summary>What else keeps the pop-up from showing a result, besides its input being off.</summary>
    public Func<bool>? IsBusy { get; init; }

    public bool HasWaiting => _waiting.Count > 0;

    private bool IsFree => _host.IsAlertEnabled && IsBusy?.Invoke() != true;

    public static void Buy(IAPProduct product, TAPayScene payScene, TALevelType levelType, int levelID)
    {
        var pig = DataManager.CurrentUser.PigData;
        if (product.IsPigReward())
            pig.SetBuyCoins(product.ID, pig.Coins);

        var record = new TAEventPay(product, payScene) { PayCoins = product.Coin };
        if (levelType != TALevelType.None)
            record.SetLevel(levelType, levelID);
        IAPManager.Instance.Purchase(product, record);
    }

    /// <summary>Holds the coin display until the result has gone. A piggy bank's own pop-up lets its coins land.</summary>
    public static void HoldCoins(IAPProduct product, params IEnumerable<TLAlertBase?> untilDismissed)
    {
        var coins = DataManager.CurrentUser.CoinData;
        coins.StartShowTemp();
        foreach (var alert in product.IsPigReward() ? [] : untilDismissed)
            alert?.OnAlertDidDismiss += _ => coins.EndShowTemp();
    }

    public void Open()
    {
        _store.Start(_scene);
        Serve();
    }

    public void Close() => _store.Stop(_scene);

    private void PurchaseCompleted(IAPTransaction transaction)
    {
        if (transaction.Product is not { } product || !Sells(product))
            return;

        _waiting.Enqueue(transaction);
        Serve();
    }

    private void PurchaseFailed(IAPProduct? product, TLIAPErrorCode errorCode)
    {
        if (product is not null && errorCode == TLIAPErrorCode.UserCancelled && _host.IsAlertEnabled)
            _host.PushAlert(BuyResultAlert.Create(product, BuyResultAlert.Failed));
    }

    private void Serve()
    {
        if (HasWaiting && _wait is not { IsRunning: true })
            _wait = _host.StartRoutine(ServeWhenFree());
    }

    private IEnumerator<Wait> ServeWhenFree()
    {
        while (!IsFree)
            yield return Wait.NextFrame;

        var transaction = _waiting.Dequeue();
        StoreListener.MarkHandled(transaction);
        Sold(transaction.Product!, transaction.Quantity);
    }
}
