/*
 * Loads the products from a JSON table and passes price requests and purchases on to TLIAPManager.
 * The platform must be set up with this object as its product factory before either;
 * RequestAllPrices and Purchase see to that through Init. Results come back through IAPObserver,
 * which resets the price flags, grants the goods and runs the events in Callback, where the
 * screens add their listeners.
 */
namespace Game.IAP;

/// <summary>The product table, its prices, and the start of every purchase.</summary>
public sealed class IAPManager : ITLIAPFactory
{
    public const string Address = "Configs/IAPProductCfg.json";

    private readonly OrderedDictionary<string, IAPProduct> _products = [];
    private readonly IAPObserver _observer;

    public IAPManager()
    {
        _observer = new IAPObserver(this);
        // A null table leaves the product list empty.
        foreach (var row in CfgBase.LoadList(Address)?.Rows ?? [])
        {
            var product = new IAPProduct(row);
            // A repeated identifier replaces the earlier product but keeps its place in the order.
            _products[product.ProductIdentifier] = product;
        }
    }

    public static IAPManager Instance => Services.Get<IAPManager>();

    /// <summary>The products by store identifier, in table order.</summary>
    public IReadOnlyDictionary<string, IAPProduct> AllProducts => _products;

    public IAPCallback Callback { get; } = new();

    public bool IsInitialized { get; private set; }

    public bool IsRegistered { get; private set; }

    public bool IsUpdatingPrices { get; internal set; }

    public bool IsPricesUpdated { get; internal set; }

    /// <summary>The analytics record of the purchase last started.</summary>
    public TAEventPay? EventPay { get; private set; }

    /// <summary>
    /// Attaches the observer on first use only. After Unregister it does nothing, and Register is
    /// what attaches the observer again.
    /// </summary>
    public void Init()
    {
        if (!IsInitialized)
            Register();
    }

    /// <summary>
    /// Sets up the platform once, before the observer is attached, and attaches the observer
    /// whenever it is detached. A call while both flags are set does nothing.
    /// </summary>
    public void Register()
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            TLIAPManager.Init(this);
        }

        if (IsRegistered)
            return;

        IsRegistered = true;
        TLIAPManager.RegisterObserver(_observer);
    }

    public void Unregister()
    {
        if (!IsRegistered)
            return;

        IsRegistered = false;
        TLIAPManager.UnregisterObserver(_observer);
    }

    public void RequestAllPrices()
    {
        Init();
        if (IsUpdatingPrices)
            return;

        // Stays set until the observer hears of success or failure; requests in between are
        // dropped.
        IsUpdatingPrices = true;
        TLIAPManager.RequestPrices(GetAllProducts());
    }

    /// <summary>Asks the platform to sell the product. The outcome reaches the listeners in a later frame.</summary>
    public void Purchase(IAPProduct? product, TAEventPay? eventPay)
    {
        // Kept until the next purchase starts, so the observer compares its product before using
        // it.
        EventPay = eventPay;
        Init();
        TLIAPManager.Purchase(product);
    }

    public void SetSystemAlert(TLIAPSystemAlert mode) => TLIAPManager.SetSystemAlert(mode);

    public void SetSystemWaiting(bool on) => TLIAPManager.SetDisplaySystemWaiting(on);

    /// <summary>
    /// Scans in table order, so the first of several products with the same ID wins.
    /// </summary>
    public IAPProduct? GetProduct(int productID) => _products.Values.FirstOrDefault(product => product.ID == productID);

    public IAPProduct? GetProduct(IAPProductID productID) => GetProduct((int)productID);

    public IAPProduct? GetProduct(string productIdentifier) => _products.GetValueOrDefault(productIdentifier);

    /// <summary>
    /// 0 is the answer for an identifier that the table does not have.
    /// </summary>
    public int GetProductID(string productIdentifier) => GetProduct(productIdentifier)?.ID ?? 0;

    public IReadOnlyList<TLIAPProduct> GetAllProducts() => [.. _products.Values];

    public bool IsTransactionGranted(TLIAPTransaction? transaction) => DataManager.SharedAppPurchase.IsAlreadyRewarded(transaction);

    public void AddListener(IAPListenerType type, Action action) => Callback[type].AddListener(action);

    public void RemoveListener(IAPListenerType type, Action action) => Callback[type].RemoveListener(action);

    public void AddListenerOnPurchaseCompleted(Action<IAPTransaction> action) => Callback.PurchaseCompleted.AddListener(action);

    public void RemoveListenerOnPurchaseCompleted(Action<IAPTransaction> action) => Callback.PurchaseCompleted.RemoveListener(action);

    public void AddListenerOnPurchaseFailed(Action<IAPProduct?, TLIAPErrorCode> action) => Callback.PurchaseFailed.AddListener(action);

    public void RemoveListenerOnPurchaseFailed(Action<IAPProduct?, TLIAPErrorCode> action) =>
        Callback.PurchaseFailed.RemoveListener(action);

    /// <summary>
    /// True without a save while IsCoderNeed is false; otherwise SaveAppData runs and its result is
    /// the answer.
    /// </summary>
    bool ITLIAPFactory.EnsureGrantsSaved() => !DataManager.SharedAppPurchase.IsCoderNeed || DataManager.SaveAppData();

    TLIAPProduct? ITLIAPFactory.GetProduct(string productIdentifier) => GetProduct(productIdentifier);
}
