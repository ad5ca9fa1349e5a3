namespace Tamblor3D;

/// <summary>A completed order of the platform's store.</summary>
public sealed record TLIAPTransaction(string TransactionID, IReadOnlyList<string> ProductIDs, int Quantity = 1)
{
    /// <summary>The longest order or product id that a saved record holds.</summary>
    /// <remarks>A store's ids run to a few dozen units (the local store's orders to 30), so this leaves ample room.</remarks>
    public const int IdLengthMax = 128;

    public bool IsSingleProduct => ProductIDs.Count == 1;

    public string? FirstProductID => ProductIDs is [var first, ..] ? first : null;
}
