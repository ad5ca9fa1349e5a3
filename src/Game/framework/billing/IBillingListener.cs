namespace Tamblor3D;

/// <summary>What the platform's store reports. It may call from any thread.</summary>
public interface IBillingListener
{
    void OnRequestPricesCompleted(IReadOnlyList<TLIAPProduct> products);

    void OnRequestPricesFailed();

    void OnPurchaseCompleted(TLIAPTransaction transaction);

    void OnPurchaseFailed(TLIAPProduct? product, TLIAPErrorCode errorCode);

    void OnPurchasePending(TLIAPProduct? product);
}
