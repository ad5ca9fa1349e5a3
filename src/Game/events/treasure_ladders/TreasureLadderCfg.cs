namespace Game;

/// <summary>Everything in which one treasure ladder differs from the other.</summary>
public sealed class TreasureLadderCfg : CfgBase
{
    private const int ProductCount = 8;

    private readonly int _firstProduct;

    public TreasureLadderCfg(string address, IAPProductID firstProduct)
    {
        _firstProduct = (int)firstProduct;
        Steps = new(address, firstID: 1, Read);
        FirstProductLevel = Steps.IDs.Order().FirstOrDefault(id => Steps[id]!.IsNeedBuy);
    }

    public StepTable<EndlessTreasureItemCfgs> Steps { get; }

    /// <summary>The first paid step; 0 when there is none.</summary>
    public int FirstProductLevel { get; }

    /// <summary>The steps that the pop-up shows at once.</summary>
    public required int ItemCount { get; init; }

    /// <summary>The text key of the title over the ladder's leftovers.</summary>
    public required string TitleKey { get; init; }

    /// <summary>The source of coins before the first paid step, for analytics.</summary>
    public required TACoinBonus FreeCoinBonus { get; init; }

    public required TACoinBonus PaidCoinBonus { get; init; }

    public bool Sells(int productID) => productID >= _firstProduct && productID < _firstProduct + ProductCount;

    private EndlessTreasureItemCfgs? Read(int id, TLDictionary row)
    {
        var product = row.TryToGetIntValue("ProductID");
        return TryToGetRewards(row, "Reward") is { Count: > 0 } rewards
            ? new(id, product, Sells(product) ? product : 0, rewards)
            : null;
    }
}
