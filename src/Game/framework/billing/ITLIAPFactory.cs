namespace Tamblor3D;

/// <summary>What the billing bridge must know of the game's products and past purchases.</summary>
public interface ITLIAPFactory
{
    bool IsTransactionGranted(TLIAPTransaction? transaction);

    /// <summary>Whether all goods granted so far are on file, after another try at saving them if they were not.</summary>
    bool EnsureGrantsSaved();

    IReadOnlyList<TLIAPProduct> GetAllProducts();

    TLIAPProduct? GetProduct(string productIdentifier);
}
