namespace Game;

/// <summary>The packs and bundles of the buy-all sale, tier by tier.</summary>
public sealed class BuyAllCfgs : CfgBase
{
    public StepTable<BuyAllItemCfgs> Items { get; } = new("Configs/BuyAllRewardCfg.json", firstID: 0, Read);

    public BuyAllItemCfgs? GetBuyAllItemCfgs(int id) => Items[id];

    private static BuyAllItemCfgs Read(int id, TLDictionary row) => new(
        id,
        row.TryToGetIntValue("ProductID", 1),
        row.TryToGetIntValue("CoinsNum", 1),
        row.TryToGetIntValue("Discount", 1),
        TryToGetRewards(row, "Reward"));
}
