namespace Game.IAP;

/// <summary>The store's events, for listeners that take no arguments.</summary>
public enum IAPListenerType
{
    OnRequestPricesCompleted,
    OnRequestPricesFailed,
    OnPurchaseCompleted,
    OnPurchaseFailed,
    OnPurchasePending,
    OnRestorePurchaseCompleted,
    OnRestorePurchaseFailed,
}

/// <summary>The screens' listeners to the store. The typed ones of an event run before those without arguments.</summary>
public sealed class IAPCallback
{
    private readonly Dictionary<IAPListenerType, TLEvent> _untyped =
        Enum.GetValues<IAPListenerType>().ToDictionary(type => type, _ => new TLEvent());

    /// <summary>Runs once the goods are granted and saved.</summary>
    public TLEvent<IAPTransaction> PurchaseCompleted { get; } = new();

    public TLEvent<IAPProduct?, TLIAPErrorCode> PurchaseFailed { get; } = new();

    public TLEvent<IAPProduct?> PurchasePending { get; } = new();

    public TLEvent<IReadOnlyList<IAPTransaction>> RestoreCompleted { get; } = new();

    public TLEvent<TLIAPErrorCode> RestoreFailed { get; } = new();

    public TLEvent this[IAPListenerType type] => _untyped[type];
}
