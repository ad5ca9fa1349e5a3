namespace Game;

/// <summary>One pack of the buy-all sale, or a tier's bundle. <paramref name="Discount"/> is in per cent.</summary>
public sealed record BuyAllItemCfgs(int ID, int ProductID, int CoinsNum, int Discount, IReadOnlyList<RewardCfg> Rewards)
{
    /// <summary>A bundle grants the three rows before it, and nothing of its own.</summary>
    public bool IsBundle => ID % BuyAllConstant.RowsPerTier == 0;
}
