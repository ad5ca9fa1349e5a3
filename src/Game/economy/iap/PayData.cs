namespace Game;

/// <summary>What the player has paid for, the grant of a bought product, and the purchase results still to be shown.</summary>
public sealed class PayData : ITLCoding
{
    private readonly OrderedDictionary<string, IAPTransaction> _toHandle = [];

    /// <summary>Whether the player has ever bought anything.</summary>
    public bool IsVip { get; set; }

    public bool IsBoughtStarterPack { get; set; }

    public float MaxPaidUSDPrice { get; private set; }

    public bool IsPaid => MaxPaidUSDPrice > 0;

    /// <summary>Granted purchases that no screen has shown yet, oldest first. Rebuilt at each start from the app record.</summary>
    public IReadOnlyDictionary<string, IAPTransaction> TransactionsToHandle
    {
        get
        {
            for (var i = _toHandle.Count - 1; i >= 0; i--)
            {
                if (_toHandle.GetAt(i).Value.IsHandled)
                    _toHandle.RemoveAt(i);
            }

            return _toHandle;
        }
    }

    public void UpdateMaxPaidUSDPrice(float price) => MaxPaidUSDPrice = Math.Max(MaxPaidUSDPrice, price);

    /// <summary>Grants and saves a product's goods. Those of the pass, the ladders and the sale come from their own screens.</summary>
    public void OnUserRechargeSucceed(IAPProduct product, int count)
    {
        if (IAPManager.Instance.GetProduct(product.ID) is null)
            return;

        IsVip = true;
        IsBoughtStarterPack |= product.Kind == IAPProductID.Pack1;
        UpdateMaxPaidUSDPrice(product.PriceInUSD);
        if (product.IsDreamPass() || product.IsJungleTreasure() || product.IsMysteriousTreasure() || product.IsBuyAllPrize())
            return;

        var user = DataManager.CurrentUser;
        IReadOnlyList<RewardCfg> goods = product.Rewards;
        if (product.IsSpecialOffer())
            user.SpecialOfferData.DidBuy();
        if (product.IsPigReward())
        {
            user.CoinData.StartShowTemp();
            user.PigData.DidBuy(product.ID);
            goods = [RewardCfg.CreateWithCoin(user.PigData.GetBuyCoins(product.ID))];
        }

        user.AddRewards(goods, Math.Max(count, 1), TACoinBonus.Pay);
        DataManager.SaveDataManager();
    }

    public void CompleteTranscation(IAPTransaction transaction)
    {
        UpdateMaxPaidUSDPrice(transaction.Product?.PriceInUSD ?? 0);
        _toHandle.TryAdd(transaction.TransactionID, transaction);
    }

    public void InitTransactionsToHandle(IReadOnlyDictionary<string, IAPTransaction> allTransaction)
    {
        _toHandle.Clear();
        foreach (var transaction in allTransaction.Values.Where(transaction => !transaction.IsHandled))
            _toHandle[transaction.TransactionID] = transaction;
    }

    public void MarkTransactionHandled(IAPTransaction transaction) => _toHandle.Remove(transaction.TransactionID);

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeBoolForKey(IsVip, "1");
        coder.EncodeBoolForKey(IsBoughtStarterPack, "2");
        coder.EncodeFloatForKey(MaxPaidUSDPrice, "3");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        // What the player has paid for stays paid for.
        IsVip = decoder.DecodeKeptBoolForKey("1");
        IsBoughtStarterPack = decoder.DecodeKeptBoolForKey("2");
        MaxPaidUSDPrice = decoder.DecodeKeptFloatForKey("3");
    }
}
