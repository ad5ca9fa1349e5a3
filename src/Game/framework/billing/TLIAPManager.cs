/*
 * Sends store requests through HostCall.Tell and turns one that could not be delivered into a
 * failure report on Bridge, the TLIAPObserver that Init places in Services. Init has to come
 * first: until then Bridge is null, so RegisterObserver does nothing and failures are reported to
 * nobody.
 */
namespace Tamblor3D;

/// <summary>The game's requests to the platform's store. Each is answered, also when there is no store or it fails.</summary>
public static class TLIAPManager
{
    private static TLIAPObserver? Bridge => Services.Find<TLIAPObserver>();

    public static void Init(ITLIAPFactory factory)
    {
        var bridge = Services.Provide(new TLIAPObserver(factory));
        HostCall.Tell<IBillingService>(store => store.Init(bridge));
    }

    public static void RegisterObserver(ITLIAPObserver observer) => Bridge?.Register(observer);

    public static void UnregisterObserver(ITLIAPObserver observer) => Bridge?.Unregister(observer);

    public static void SetSystemAlert(TLIAPSystemAlert alert)
    {
        Bridge?.SystemAlert = alert;
        HostCall.Tell<IBillingService>(store => store.SetSystemAlert(alert));
    }

    public static void SetDisplaySystemWaiting(bool systemWaiting) =>
        HostCall.Tell<IBillingService>(store => store.SetDisplaySystemWaiting(systemWaiting));

    public static void RequestPrices(IReadOnlyList<TLIAPProduct> products)
    {
        // An empty list is not sent to the store but answered as failed, so the caller still hears
        // a result.
        if (products.Count == 0 || !HostCall.Tell<IBillingService>(store => store.RequestPrices(products)))
            Bridge?.OnRequestPricesFailed();
    }

    public static void Purchase(TLIAPProduct? product)
    {
        // A null product is refused here as InvalidProduct, while a product that could not be sent
        // gives SystemUnavailable.
        if (product is null)
            Bridge?.OnPurchaseFailed(null, TLIAPErrorCode.InvalidProduct);
        else if (!HostCall.Tell<IBillingService>(store => store.Purchase(product)))
            Bridge?.OnPurchaseFailed(product, TLIAPErrorCode.SystemUnavailable);
    }
}
