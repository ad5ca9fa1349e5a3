namespace Platform;

/// <summary>The local store's file: how many orders it has taken, and those that the game has not finished.</summary>
internal sealed class OrderBook : FileRecord
{
    private List<Order> _unfinished = [];
    private int _ordersTaken;

    public IReadOnlyList<TLIAPTransaction> Unfinished => [.. _unfinished.Select(order => order.ToTransaction())];

    protected override SaveFile File => new(TLFileHelper.PathIn(TLFileHelper.DocumentPath, "localstore.json"), BackupPath: "", Key: null);

    /// <summary>A new order, or null when it could not be put on file and so was not taken.</summary>
    public TLIAPTransaction? Place(string productIdentifier)
    {
        // The time keeps ids unique when this file is lost, and the count when the clock is set back.
        var id = $"local-{World.Current.Clock.GetUtcNow().ToUnixTimeMilliseconds()}-{++_ordersTaken}";
        var order = new Order { ID = id, Product = productIdentifier };
        _unfinished.Add(order);
        DataChanged();
        if (Save())
            return order.ToTransaction();

        _unfinished.Remove(order);
        return null;
    }

    public void Finish(string transactionID)
    {
        if (_unfinished.RemoveAll(order => order.ID == transactionID) > 0)
            DataChanged();
        Save();
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey(_ordersTaken, "taken");
        coder.EncodeArrayForKey(_unfinished, "unfinished");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        _ordersTaken = decoder.DecodeIntForKey("taken");
        _unfinished = decoder.DecodeArrayForKey("unfinished", _unfinished);

        // The game cannot record an order without an id, and would grant it at every start.
        _unfinished.RemoveAll(order => order.ID == "");
    }

    private sealed class Order : ITLCoding
    {
        public string ID { get; set; } = "";

        public string Product { get; set; } = "";

        public TLIAPTransaction ToTransaction() => new(ID, [Product]);

        public void EncodeWithCoder(TLEncoder coder)
        {
            coder.EncodeStringForKey(ID, "id");
            coder.EncodeStringForKey(Product, "product");
        }

        public void InitWithCoder(TLDecoder decoder)
        {
            ID = decoder.DecodeStringForKey("id", ID, Held.ToLength(TLIAPTransaction.IdLengthMax));
            Product = decoder.DecodeStringForKey("product", Product, Held.ToLength(TLIAPTransaction.IdLengthMax));
        }
    }
}
