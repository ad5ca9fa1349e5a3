namespace Platform;

/// <summary>
/// Stands in for the phone's store. It takes no money: it asks through the world's <see cref="IPurchasePrompt"/>,
/// and keeps each order on file until the game finishes it, reporting it again at every start.
/// </summary>
public sealed class LocalStore : IBillingService
{
    private IBillingListener? _listener;
    private TLIAPSystemAlert _alerts;
    private bool _isAsking;

    public IReadOnlyList<TLIAPTransaction> UnfinishedOrders => Orders.Unfinished;

    private OrderBook Orders => field ??= FileRecord.Load<OrderBook>();

    public void Init(IBillingListener listener)
    {
        _listener = listener;
        foreach (var order in Orders.Unfinished)
            listener.OnPurchaseCompleted(order);
    }

    public void SetSystemAlert(TLIAPSystemAlert alert) => _alerts = alert;

    public void SetDisplaySystemWaiting(bool systemWaiting)
    {
        // Every answer is immediate, so there is never a wait to show.
    }

    /// <summary>Answers without price texts, which leaves the game showing those of its own table.</summary>
    public void RequestPrices(IReadOnlyList<TLIAPProduct> products) =>
        _listener?.OnRequestPricesCompleted([.. products.Select(product => new TLIAPProduct(product.Type, product.ProductIdentifier))]);

    public void Purchase(TLIAPProduct product)
    {
        // A second tap on the buy button gets its answer from the question that is already open.
        if (_isAsking)
            return;

        if (product is not IAPProduct goods)
        {
            Fail(product, TLIAPErrorCode.InvalidProduct);
        }
        else if (Services.Find<IPurchasePrompt>() is not { } prompt)
        {
            Fail(product, TLIAPErrorCode.SystemUnavailable);
        }
        else
        {
            _isAsking = true;
            prompt.Ask(NameOf(goods), goods.Price, buy => Answer(product, buy));
        }
    }

    /// <summary>
    /// The name that this store lists the product by, in the game's language. A phone's store keeps its own list; this one's
    /// is in the texts, under "LocalStore_" and the table's name in words run together: "LocalStore_PocketfulOfCoins".
    /// </summary>
    public static string NameOf(IAPProduct product) => TextUtility.GetUIText(NameKeyOf(product));

    private static string NameKeyOf(IAPProduct product) => "LocalStore_" + string.Concat(product.ProductName
        .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => char.ToUpperInvariant(word[0]) + word[1..]));

    public void FinishTransaction(string transactionID, TLIAPProductType type) => Orders.Finish(transactionID);

    public void ShowAlertPurchaseSuccess(string message) =>
        TLSystemMessage.ShowMessage($"{TLLocalizedString.Localized("LocalStore.Success")} {message}".TrimEnd());

    private void Answer(TLIAPProduct product, bool buy)
    {
        if (!_isAsking)
            return;

        _isAsking = false;
        if (!buy)
            _listener?.OnPurchaseFailed(product, TLIAPErrorCode.UserCancelled);
        else if (Orders.Place(product.ProductIdentifier) is { } order)
            _listener?.OnPurchaseCompleted(order);
        else
            Fail(product, TLIAPErrorCode.SystemUnavailable);
    }

    private void Fail(TLIAPProduct product, TLIAPErrorCode reason)
    {
        if (_alerts is TLIAPSystemAlert.All or TLIAPSystemAlert.Failure)
            TLSystemMessage.ShowMessage(TLLocalizedString.Localized("LocalStore.Failure"));
        _listener?.OnPurchaseFailed(product, reason);
    }
}
