namespace Tamblor3D;

/// <summary>A completed order of the platform's store.</summary>
public sealed record TLIAPTransaction(string TransactionID, IReadOnlyList<string> ProductIDs, int Quantity = 1)
{
    public bool IsSingleProduct => ProductIDs.Count == 1;

    public string? FirstProductID => ProductIDs is [var first, ..] ? first : null;
}
