/*
 * Moves the store's reports onto the main queue with Hop, swaps the store's products for the
 * game's own through Listed, and passes them to one observer. Completed purchases go through
 * HandleTransaction, which parks them in _pending or reports them and then finishes them at the
 * store; Register replays the parked ones. Register and the queued actions share _pending and
 * _observer without a lock, so Register belongs on the main thread.
 */
namespace Tamblor3D;

/// <summary>
/// Carries the platform store's reports to the game's observer on the main thread. A completed purchase waits here
/// while no observer is registered, is granted once, and is finished at the store only when its goods are saved.
/// </summary>
public sealed class TLIAPObserver(ITLIAPFactory factory) : IBillingListener
{
    private const float HopDelay = 0.05f;

    private readonly TLThread _queue = TLThread.Instance;
    private readonly OrderedDictionary<string, TLIAPTransaction> _pending = [];
    private ITLIAPObserver? _observer;

    public bool IsRegistered { get; private set; }

    /// <summary>
    /// Starts as All, the enum's zero value, so success alerts are shown until another value is
    /// set.
    /// </summary>
    public TLIAPSystemAlert SystemAlert { get; set; }

    private ITLIAPObserver? Registered => IsRegistered ? _observer : null;

    public void Register(ITLIAPObserver observer)
    {
        _observer = observer;
        IsRegistered = true;
        // Iterates over a copy, because HandleTransaction removes entries from _pending.
        foreach (var transaction in _pending.Values.ToArray())
            HandleTransaction(transaction);
    }

    /// <summary>The observer still hears of prices afterwards.</summary>
    public void Unregister(ITLIAPObserver observer) => IsRegistered &= observer != _observer;

    public void OnRequestPricesCompleted(IReadOnlyList<TLIAPProduct> products) => Hop(() => TakePrices(products));

    public void OnRequestPricesFailed() => Hop(() => _observer?.OnRequestPricesFailed());

    public void OnPurchaseCompleted(TLIAPTransaction? transaction)
    {
        if (transaction is null)
            OnPurchaseFailed(null, TLIAPErrorCode.InvalidProduct);
        else
            Hop(() => HandleTransaction(transaction));
    }

    public void OnPurchaseFailed(TLIAPProduct? product, TLIAPErrorCode errorCode) =>
        Hop(() => Registered?.OnPurchaseFailed(Listed(product?.ProductIdentifier), errorCode));

    public void OnPurchasePending(TLIAPProduct? product) => Hop(() => Registered?.OnPurchasePending(Listed(product?.ProductIdentifier)));

    private void Hop(Action action) => _queue.AddToMainQueue(action, HopDelay);

    private TLIAPProduct? Listed(string? identifier) => identifier is null ? null : factory.GetProduct(identifier);

    /// <summary>
    /// Writes the store's price text into the game's own product objects and reports those.
    /// Identifiers unknown to the factory are dropped, so the reported list can be shorter than the
    /// received one, or empty.
    /// </summary>
    private void TakePrices(IReadOnlyList<TLIAPProduct> received)
    {
        var priced = new List<TLIAPProduct>();
        foreach (var product in received)
        {
            if (Listed(product.ProductIdentifier) is not { } listed)
                continue;

            listed.LocalizedPrice = product.LocalizedPrice;
            priced.Add(listed);
        }

        _observer?.OnRequestPricesCompleted(priced);
    }

    private void HandleTransaction(TLIAPTransaction transaction)
    {
        // Read before the observer is told, since its handling may change the answer and the later
        // choices depend on how things stood on arrival.
        var wasGranted = factory.IsTransactionGranted(transaction);
        if (!wasGranted && Registered is null)
        {
            // A repeated report of the same order keeps the first entry, so Register replays it
            // once.
            _pending.TryAdd(transaction.TransactionID, transaction);
            return;
        }

        var product = Listed(transaction.FirstProductID);
        var type = product?.Type ?? TLIAPProductType.NonConsumable;
        // A repeated consumable or subscription is reported as ProductRewarded. A non-consumable,
        // or a product the factory does not know, which counts as one, goes to OnPurchaseCompleted
        // even when granted before.
        if (wasGranted && type != TLIAPProductType.NonConsumable)
            Registered?.OnPurchaseFailed(product, TLIAPErrorCode.ProductRewarded);
        else
            Registered?.OnPurchaseCompleted(transaction);
        _pending.Remove(transaction.TransactionID);

        // An unfinished purchase comes back at the next start, which is what makes up for a failed save.
        if (factory.EnsureGrantsSaved())
            HostCall.Tell<IBillingService>(store => store.FinishTransaction(transaction.TransactionID, type));
        if (!wasGranted && SystemAlert is TLIAPSystemAlert.All or TLIAPSystemAlert.Success)
            HostCall.Tell<IBillingService>(store => store.ShowAlertPurchaseSuccess(product?.RewardDescription ?? ""));
    }
}
