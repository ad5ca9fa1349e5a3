/*
 * Keeps granted transactions by ID, in the order they were added. A grant is recorded with
 * AddPurchased, which makes IsAlreadyRewarded answer true for that ID from then on; MarkHandled
 * later flips a flag on the stored entry.
 */
namespace Game;

/// <summary>Every store transaction that has been granted, so that none is granted twice.</summary>
public sealed class AppPurchase : TLCoding
{
    private readonly OrderedDictionary<string, IAPTransaction> _transactions = [];

    public IReadOnlyDictionary<string, IAPTransaction> PurchasedTransactions => _transactions;

    /// <summary>
    /// Null counts as rewarded, so a caller that tests this first grants nothing for it.
    /// </summary>
    public bool IsAlreadyRewarded(TLIAPTransaction? transaction) => transaction is null || IsAlreadyRewarded(transaction.TransactionID);

    public bool IsAlreadyRewarded(string transactionID) => _transactions.ContainsKey(transactionID);

    public void AddPurchased(IAPTransaction transaction)
    {
        // Stored under an empty ID, one transaction would make the next one without an ID look
        // already rewarded.
        if (transaction.TransactionID == "")
            return;

        _transactions[transaction.TransactionID] = transaction;
        DataChanged();
    }

    /// <summary>Notes that the transaction's goods have been shown to the player.</summary>
    public void MarkHandled(string transactionID)
    {
        if (_transactions.GetValueOrDefault(transactionID) is not { IsHandled: false } transaction)
            return;

        transaction.IsHandled = true;
        DataChanged();
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        if (_transactions.Count > 0)
            coder.EncodeArrayForKey(_transactions.Values, "1");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        _transactions.Clear();
        decoder.DecodeArrayForKey<IAPTransaction>("1", []).ForEach(AddPurchased);
        // AddPurchased marks a change for each entry read, so the flag is cleared only after the
        // loop.
        CoderCompleted();
    }
}
