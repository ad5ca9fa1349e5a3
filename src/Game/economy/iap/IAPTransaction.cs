namespace Game.IAP;

/// <summary>One granted purchase, as the app record keeps it.</summary>
public sealed class IAPTransaction : ITLCoding
{
    /// <summary>0 for a product that the table does not have.</summary>
    public int ProductID { get; private set; }

    /// <summary>The store's order id.</summary>
    public string TransactionID { get; private set; } = "";

    public int Quantity { get; private set; } = 1;

    /// <summary>Whether its result has been shown to the player, which is also when its extras are granted.</summary>
    public bool IsHandled { get; set; }

    public IAPProduct? Product => field ??= IAPManager.Instance.GetProduct(ProductID);

    public string? ProductIdentifier { get => field ??= Product?.ProductIdentifier; private init; }

    public TAEventPay? EventPay { get; set; }

    /// <summary>The part of a store order that bought one of its products.</summary>
    public static IAPTransaction Of(TLIAPTransaction order, string productIdentifier) => new()
    {
        TransactionID = order.TransactionID,
        ProductID = IAPManager.Instance.GetProductID(productIdentifier),
        ProductIdentifier = productIdentifier,
        Quantity = order.Quantity,
    };

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey(ProductID, "a");
        coder.EncodeStringForKey(TransactionID, "b");
        coder.EncodeUnlessDefault(Quantity, "c", 1);
        coder.EncodeUnlessDefault(IsHandled, "d", true);
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        ProductID = decoder.DecodeIntForKey("a");
        TransactionID = decoder.DecodeStringForKey("b", "", Held.ToLength(TLIAPTransaction.IdLengthMax));
        Quantity = decoder.DecodeIntForKey("c", 1);
        IsHandled = decoder.DecodeBoolForKey("d", true);
    }
}
