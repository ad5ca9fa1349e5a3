namespace Tamblor3D;

/// <summary>How the store treats a product once it is bought.</summary>
public enum TLIAPProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>A product as the platform's store knows it.</summary>
public class TLIAPProduct(TLIAPProductType type, string productIdentifier)
{
    public TLIAPProductType Type => type;

    public string ProductIdentifier => productIdentifier;

    /// <summary>The price as the store writes it in the player's currency; null until prices arrive.</summary>
    public string? LocalizedPrice { get; set; }

    public virtual string RewardDescription => "";
}
