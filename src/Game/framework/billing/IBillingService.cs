namespace Tamblor3D;

/// <summary>Which results of a purchase the platform announces with a dialog of its own.</summary>
public enum TLIAPSystemAlert
{
    All,
    Success,
    Failure,
    None,
}

/// <summary>The platform's store. It answers through the listener, and reports a purchase again until it is finished.</summary>
public interface IBillingService
{
    void Init(IBillingListener listener);

    void SetSystemAlert(TLIAPSystemAlert alert);

    void SetDisplaySystemWaiting(bool systemWaiting);

    void RequestPrices(IReadOnlyList<TLIAPProduct> products);

    void Purchase(TLIAPProduct product);

    void FinishTransaction(string transactionID, TLIAPProductType type);

    void ShowAlertPurchaseSuccess(string message);
}
