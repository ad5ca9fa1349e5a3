namespace Tamblor3D;

/// <summary>The game's side of the store. It hears the platform's reports on the main thread, with its own products in them.</summary>
public interface ITLIAPObserver : IBillingListener
{
    void OnRestorePurchaseCompleted(IReadOnlyList<TLIAPTransaction> transactions);

    void OnRestorePurchaseFailed(TLIAPErrorCode errorCode);
}
